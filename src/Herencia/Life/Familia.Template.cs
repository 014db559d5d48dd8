namespace Herencia.Life;

/// <summary>The family panel and the first game's husband-or-wife choice.</summary>
public static class FamiliaPlantillas
{
    public const string Familia = "Familia_PF";
    public const string EligeGenero = "ChooseYourGender_PF";

    /// <summary>Panels sit above the game screen and its toasts' blockers.</summary>
    private const int Profundidad = 60;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);

    public static void Register(World world)
    {
        world.Templates.Register(Familia, ConstruyeFamilia);
        world.Templates.Register(EligeGenero, ConstruyeEligeGenero);
    }

    /// <summary>The family panel: four portrait cards, the heirs and divorces line, and two ways to close.</summary>
    public static GameObject ConstruyeFamilia(GameObject? parent)
    {
        var (go, _, ventana) = UiKit.Ventana(parent, Familia, Profundidad, 660, 1040);

        var cerrar = UiKit.CabeceraPlana(ventana, 660, 465, "familia.titulo", tamTitulo: 44, anchoTitulo: 420, icono: "family", xIcono: -250,
            cerrar: true, xCerrar: 265).Cerrar!;

        var f = go.Add(new Familia());
        f.marido = Carta(ventana, "Marido", -160, 215, UiKit.Marino, out f.maridoLabel, out f.maridoEdadLabel);
        f.mujer = Carta(ventana, "Mujer", 160, 215, UiKit.Rojo, out f.mujerLabel, out f.mujerEdadLabel);
        f.hijo = Carta(ventana, "Hijo", -160, -150, UiKit.Verde, out var hijoLabel, out f.hijoEdadLabel);
        f.hija = Carta(ventana, "Hija", 160, -150, UiKit.Oro, out var hijaLabel, out f.hijaEdadLabel);
        hijoLabel.GameObject.Add(new LabelTraducido { LocKey = "familia.hijo" });
        hijaLabel.GameObject.Add(new LabelTraducido { LocKey = "familia.hija" });
        UiKit.Imagen(ventana, "Corazon", "corazon", 52, 52, 0, 250, depth: 5);

        UiKit.Imagen(ventana, "Franja", "panel", 600, 84, 0, -362, Tarjeta, depth: 2);
        UiKit.Imagen(ventana, "Trofeo", "trofeo", 44, 44, -250, -362, depth: 3);
        f.campo1L = UiKit.Texto(ventana, "Campo1", "", 30, 460, 56, 15, -362, UiKit.Tinta, bold: true, depth: 3);

        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 270, 90, 145, -455, Estilo.Primario, depth: 3);
        var botonCronica = UiKit.BotonTraducido(ventana, "Cronica", "cronica.boton", 270, 90, -145, -455, Estilo.Oro, depth: 3);
        botonCronica.Click += _ => Cronica.PanelCronica.Abre();
        cerrar.Click += _ => f.Cierra();
        ok.Click += _ => f.Cierra();
        return go;
    }

    /// <summary>One member's card: a coloured band, the portrait, a name and an age.</summary>
    private static Sprite Carta(GameObject parent, string nombre, float x, float y, Color banda, out Label nombreL, out Label edadL)
    {
        var carta = UiKit.Nodo(parent, nombre, x, y);
        UiKit.Imagen(carta, "Fondo", "panel", 300, 340, 0, 0, Tarjeta, depth: 2);
        UiKit.Imagen(carta, "Banda", "progress-fill", 240, 14, 0, 150, banda, depth: 3);
        var retrato = UiKit.Imagen(carta, "Retrato", Quien.Silueta, 160, 160, 0, 45, depth: 4);
        nombreL = UiKit.Texto(carta, "Nombre", "", 32, 270, 44, 0, -68, UiKit.Tinta, bold: true, depth: 4);
        edadL = UiKit.Texto(carta, "Edad", "", 26, 270, 40, 0, -115, TextoSuave, depth: 4);
        return retrato;
    }

    /// <summary>
    /// Husband or wife: two portrait cards, each with its button. Usable as a panel of its own or built into the
    /// welcome panel; the object returned carries <see cref="ChooseYourGender"/> and is destroyed on the choice.
    /// </summary>
    public static GameObject ConstruyeEligeGenero(GameObject? parent)
    {
        var panel = UiKit.Grupo(parent, EligeGenero, Profundidad);
        var go = panel.GameObject;
        var eleccion = go.Add(new ChooseYourGender());
        UiKit.FondoNegro(go, depth: 0);
        var ventana = UiKit.Marco(go, "Ventana", 640, 620, 0, 0, depth: 1).GameObject;

        UiKit.CabeceraPlana(ventana, 640, 255, "familia.elige.titulo", tamTitulo: 44, anchoTitulo: 560);
        var texto = UiKit.TextoTraducido(ventana, "Texto", "familia.elige.texto", 28, 560, 80, 0, 150, UiKit.Tinta, depth: 3);
        texto.ShrinkToFit = true;

        var hombre = Opcion(ventana, "Masculino", -150, "hombres-1", "familia.elige.marido", Estilo.Secundario);
        var mujer = Opcion(ventana, "Femenino", 150, "mujeres-1", "familia.elige.mujer", Estilo.Peligro);
        foreach (var b in hombre) b.Click += _ => eleccion.Masculino();
        foreach (var b in mujer) b.Click += _ => eleccion.Femenino();
        return go;
    }

    /// <summary>A tappable portrait card with a button under it; both choose.</summary>
    private static Button[] Opcion(GameObject parent, string nombre, float x, string retrato, string clave, Estilo estilo)
    {
        var opcion = UiKit.Nodo(parent, nombre, x, 0);
        var fondo = UiKit.Imagen(opcion, "Fondo", "panel", 250, 250, 0, -30, Tarjeta, depth: 2);
        var carta = opcion.Add(new Button { TintTarget = fondo });
        UiKit.Imagen(opcion, "Retrato", retrato, 180, 180, 0, -30, depth: 3);
        var boton = UiKit.BotonTraducido(opcion, "Boton", clave, 250, 86, 0, -210, estilo, 30, depth: 3);
        return [carta, boton];
    }
}
