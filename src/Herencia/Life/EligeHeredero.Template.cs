namespace Herencia.Life;

/// <summary>The dynasty's hard moments: the divorce, the heir choice after a death, and the murder.</summary>
public static class HerederosPlantillas
{
    /// <summary>Panels sit above the game screen and its toasts' blockers.</summary>
    private const int Profundidad = 60;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color Luto = Color.FromRgb(0x3a3f4b);
    private static readonly Color Sangre = Color.FromRgb(0xb3261e);

    public static void Register(World world)
    {
        world.Templates.Register(DivorcioC.Panel, ConstruyeDivorcio);
        world.Templates.Register(EligeHeredero.Panel, ConstruyeHeredero);
        world.Templates.Register(Asesinado.Panel, ConstruyeAsesinado);
    }

    // ---- divorce ----

    /// <summary>The divorce: the couple parted by a broken heart, what the spouse keeps, and the way to the new family.</summary>
    public static GameObject ConstruyeDivorcio(GameObject? parent)
    {
        var (go, _, ventana) = UiKit.Ventana(parent, DivorcioC.Panel, Profundidad, 640, 940);

        UiKit.CabeceraPlana(ventana, 640, 415, "herederos.divorcio.titulo", UiKit.Rojo, anchoTitulo: 520);

        var d = go.Add(new DivorcioC());
        // Who is who, for the panel's player: the husband's card says "You" for a man.
        bool hombre = Q.genero != Genero.femenino;
        d.marido = Retrato(ventana, "Marido", -150, 200, UiKit.Marino, hombre ? "You" : "Your Husband");
        d.mujer = Retrato(ventana, "Mujer", 150, 200, UiKit.Rojo, hombre ? "Your Wife" : "You");
        // The heart between them, split in two halves that lean apart.
        // The heart between them, cracked in two.
        var corazon = UiKit.Nodo(ventana, "Corazon", 0, 220);
        UiKit.Imagen(corazon, "Aro", "circle", 100, 100, 0, 0, UiKit.Blanco, depth: 5);
        UiKit.Imagen(corazon, "Corazon", "corazon", 62, 62, 0, 0, UiKit.Rojo, depth: 6);
        var grieta = UiKit.Imagen(corazon, "Grieta", "blanco", 8, 74, 0, 0, UiKit.Blanco, depth: 7);
        grieta.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 0.35f);

        UiKit.Imagen(ventana, "Franja", "input", 570, 330, 0, -130, Tarjeta, depth: 2);
        d.teQuitaEstoL = UiKit.Texto(ventana, "TeQuitaEsto", "", 34, 520, 300, 0, -135, UiKit.Tinta, bold: true, depth: 3);

        var ok = UiKit.BotonTraducido(ventana, "VerNuevaFamilia", "herederos.divorcio.boton", 420, 96, 0, -385, Estilo.Primario, 32, depth: 3);
        ok.Click += _ =>
        {
            ZSM.Play("boton3");
            d.VerTuNuevaFamilia();
            d.Destruyeme();
        };
        return go;
    }

    // ---- heir ----

    /// <summary>The heir choice: the death notice with the tax, and the son's and the daughter's cards.</summary>
    public static GameObject ConstruyeHeredero(GameObject? parent)
    {
        var (go, _, ventana) = UiKit.Ventana(parent, EligeHeredero.Panel, Profundidad, 660, 980, alphaFondo: 0.85f);

        UiKit.CabeceraPlana(ventana, 660, 435, "herederos.heredero.titulo", Luto, anchoTitulo: 540);

        var e = go.Add(new EligeHeredero());
        UiKit.Imagen(ventana, "Silueta", Quien.Silueta, 150, 150, 0, 290, Luto, depth: 3);
        UiKit.Imagen(ventana, "Franja", "input", 590, 150, 0, 135, Tarjeta, depth: 2);
        e.hasMuertoLabel = UiKit.Texto(ventana, "HasMuerto", "", 32, 550, 130, 0, 135, UiKit.Tinta, bold: true, depth: 3);

        UiKit.TextoTraducido(ventana, "Elige", "herederos.heredero.elige", 32, 590, 50, 0, 22, TextoSuave, bold: true, depth: 3);

        var hijo = Heredero(ventana, "Hijo", -155, UiKit.Verde, "familia.hijo", "herederos.heredero.hijo", Estilo.Secundario,
            out e.hijoEdadLabel);
        var hija = Heredero(ventana, "Hija", 155, UiKit.Oro, "familia.hija", "herederos.heredero.hija", Estilo.Peligro,
            out e.hijaEdadLabel);
        e.hijo = hijo.retrato;
        e.hija = hija.retrato;
        foreach (var b in hijo.botones) b.Click += _ => { ZSM.Play("boton3"); e.Masculino(); };
        foreach (var b in hija.botones) b.Click += _ => { ZSM.Play("boton3"); e.Femenino(); };
        return go;
    }

    /// <summary>One child's card: a band, the portrait, who and how old, and the button that makes them the heir.</summary>
    private static (Sprite retrato, Button[] botones) Heredero(GameObject parent, string nombre, float x, Color banda, string quien,
        string clave, Estilo estilo, out Label? edad)
    {
        var carta = UiKit.Nodo(parent, nombre, x, -255);
        var fondo = UiKit.Imagen(carta, "Fondo", "panel", 290, 420, 0, 40, Tarjeta, depth: 2);
        var tocar = carta.Add(new Button { TintTarget = fondo });
        UiKit.Imagen(carta, "Banda", "progress-fill", 230, 14, 0, 232, banda, depth: 3);
        var retrato = UiKit.Imagen(carta, "Retrato", Quien.Silueta, 160, 160, 0, 120, depth: 4);
        UiKit.TextoTraducido(carta, "Nombre", quien, 32, 260, 44, 0, 5, UiKit.Tinta, bold: true, depth: 4);
        edad = UiKit.Texto(carta, "Edad", "", 26, 260, 40, 0, -40, TextoSuave, depth: 4);
        var boton = UiKit.BotonTraducido(carta, "Boton", clave, 250, 86, 0, -120, estilo, 30, depth: 4);
        return (retrato, [tocar, boton]);
    }

    // ---- murder ----

    /// <summary>The murder: the robber's portrait over a blood-red band, the news, and OK to choose the heir.</summary>
    public static GameObject ConstruyeAsesinado(GameObject? parent)
    {
        // The background fades as a whole on the way out: its own drawing group carries the alpha.
        var (go, fondo, ventana) = UiKit.VentanaEnGrupos(parent, Asesinado.Panel, Profundidad, 620, 760, 0.88f);

        UiKit.CabeceraPlana(ventana, 620, 325, "herederos.asesinado.titulo", Sangre, anchoTitulo: 520);
        UiKit.Imagen(ventana, "Aro", "circle", 250, 250, 0, 130, Sangre, depth: 2);
        UiKit.Imagen(ventana, "Ladron", "ladron", 210, 210, 0, 130, depth: 3);
        UiKit.Imagen(ventana, "Franja", "input", 550, 200, 0, -130, Tarjeta, depth: 2);
        UiKit.TextoTraducido(ventana, "Texto", "herederos.asesinado.texto", 32, 510, 180, 0, -130, UiKit.Tinta, bold: true, depth: 3);
        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 300, 90, 0, -300, Estilo.Peligro, depth: 3);

        go.Add(new Asesinado { ventanaGO = ventana, fondoNegroGO = fondo, botonOkGO = ok.GameObject });
        return go;
    }

    private static Sprite Retrato(GameObject parent, string nombre, float x, float y, Color aro, string quien)
    {
        var nodo = UiKit.Nodo(parent, nombre, x, y);
        UiKit.Imagen(nodo, "Fondo", "panel", 250, 290, 0, 0, Tarjeta, depth: 2);
        UiKit.Imagen(nodo, "Banda", "progress-fill", 200, 12, 0, 125, aro, depth: 3);
        var retrato = UiKit.Imagen(nodo, "Retrato", Quien.Silueta, 160, 160, 0, 20, depth: 4);
        UiKit.TextoTraducido(nodo, "Nombre", quien, 30, 220, 44, 0, -95, UiKit.Tinta, bold: true, depth: 4);
        return retrato;
    }
}
