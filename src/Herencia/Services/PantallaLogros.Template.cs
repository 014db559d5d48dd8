/*
 * Builds the achievements screen and the fortune chip. Register ties Construye to
 * PantallaLogros.Plantilla, the name under which PantallaLogros.Abre asks for the screen.
 * Construye lays out rows and labels with their texts still empty and hands them to
 * PantallaLogros, whose Rellena writes the player's state into them. Buttons act through GPG_Panel
 * or Q.gpg. The leaderboards screen reuses Cabecera and Profundidad, so changes to those affect
 * both screens.
 */
namespace Herencia.Services;

/// <summary>
/// The achievements screen: a header, the fortune card, a scrolling list of the achievements, and the buttons to the
/// leaderboards and to sign in or out of the local profile.
/// </summary>
public static class PantallaLogrosPlantilla
{
    /// <summary>Over the game screen, like the options.</summary>
    public const int Profundidad = 80;
    /// <summary>
    /// Height of one table cell. The row background is 10 less, which leaves a gap between rows,
    /// and the list's starting offset is worked out from it too.
    /// </summary>
    public const float AltoFila = 118f;

    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);

    public static void Register(World world) => world.Templates.Register(PantallaLogros.Plantilla, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        var root = UiKit.Grupo(parent, PantallaLogros.Plantilla, Profundidad).GameObject;
        UiKit.FondoNegro(root, depth: 0);
        var ventana = UiKit.Marco(root, "Ventana", 660, 1180, 0, 0, depth: 1).GameObject;
        var cerrar = Cabecera(ventana, "trofeo", "logros.titulo");
        // Holds the root as the object to destroy; the close button goes through this component
        // instead of destroying the root itself.
        var back = root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        cerrar.Click += _ =>
        {
            ZSM.Play("panel cierra");
            back.Cierra();
        };
        var panel = root.Add(new GPG_Panel());

        // The fortune and its level.
        var tarjeta = UiKit.Nodo(ventana, "Fortuna", 0, 400);
        UiKit.Imagen(tarjeta, "Fondo", "panel-header", 600, 110, 0, 0, depth: 2);
        UiKit.Imagen(tarjeta, "Circulo", "circle", 84, 84, -245, 0, UiKit.Oro, depth: 3);
        UiKit.Imagen(tarjeta, "Icono", "star", 56, 56, -245, 2, UiKit.Blanco, depth: 4);
        UiKit.TextoTraducido(tarjeta, "Titulo", "fortuna.nivel", 20, 220, 28, -80, 24, UiKit.Oro, TextAlignment.Left, true, 3);
        var nivel = UiKit.Texto(tarjeta, "Nivel", "", 30, 240, 44, -70, -14, UiKit.Blanco, TextAlignment.Left, true, 3);
        UiKit.TextoTraducido(tarjeta, "FortunaTitulo", "fortuna.titulo", 20, 200, 28, 170, 24, UiKit.Oro, TextAlignment.Right, true, 3);
        var fortuna = UiKit.Texto(tarjeta, "FortunaLabel", "", 28, 230, 44, 155, -14, UiKit.Blanco, TextAlignment.Right, true, 3);
        // Takes both empty labels, the fortune and its level; the chip built further down passes
        // only the level.
        tarjeta.Add(new FortunaTotal { fortunaL = fortuna, millonarioL = nivel });

        var resumen = UiKit.Texto(ventana, "Resumen", "", 24, 580, 36, 0, 318, TextoSuave, TextAlignment.Left, true, 2);

        // The list.
        const float arriba = 290, abajo = -410;
        // The midpoint of the edges is (290 - 410) / 2 = -60, and the height below is 700, so the
        // view spans exactly from 290 down to -410.
        var vista = UiKit.Nodo(ventana, "Lista", 0, (arriba + abajo) / 2);
        vista.Add(new Panel { Depth = Profundidad + 2, Width = 620, Height = arriba - abajo, Clipping = true });
        // Puts the content's origin half a row plus 4 below the top of the view: 350 - 59 - 4 =
        // 287 above its centre.
        var contenido = UiKit.Nodo(vista, "Contenido", 0, (arriba - abajo) / 2 - AltoFila / 2 - 4);
        contenido.Add(new Table { Columns = 1, CellSize = new Vector2(600, AltoFila), Sorted = true });
        // Row k belongs to achievement k of the catalogue. Rellena pairs the two arrays by index
        // alone, so they must keep the same order.
        var filas = new PantallaLogros.FilaLogro[CatalogoGPG.Logros.Length];
        for (int k = 0; k < filas.Length; k++) filas[k] = Fila(contenido, k, CatalogoGPG.Logros[k]);
        vista.Add(new ScrollView { Content = contenido });
        vista.Add(new Reset_ScrollView_OnEnable()); // the list opens at its top once its rows are filled in

        // To the leaderboards, and the local profile's sign-in switch.
        var marcadores = UiKit.BotonTraducido(ventana, "Marcadores", "logros.verMarcadores", 320, 84, -140, -475, Estilo.Oro, 28, depth: 3);
        // Enters the leaderboards at the Top Fortunes board; the tabs of that screen lead to the
        // others.
        marcadores.Click += _ => panel.TopFortunes();
        // Shares its place with the sign-in button below. GPG_SignIn_SignOut_OnClick activates one
        // and deactivates the other, so they don't cover each other.
        var salir = UiKit.BotonTraducido(ventana, "SignOut", "logros.cerrarSesion", 250, 84, 175, -475, Estilo.Secundario, 26, depth: 3);
        var entrar = UiKit.BotonTraducido(ventana, "SignIn", "logros.iniciarSesion", 250, 84, 175, -475, Estilo.Primario, 26, depth: 3);
        // The click only makes the request. The buttons swap when the switch component sees
        // Q.identificado change, so a sign-in that fails leaves them as they were.
        salir.Click += _ => Core.Q.gpg?.SignOut();
        entrar.Click += _ => Core.Q.gpg?.SignIn();
        root.Add(new GPG_SignIn_SignOut_OnClick { signin = entrar.GameObject, signout = salir.GameObject });
        UiKit.TextoTraducido(ventana, "Perfil", "logros.perfilLocal", 20, 600, 30, 0, -548, TextoSuave, depth: 2);

        // Added with its fields already set, because its OnEnable calls Rellena, which writes into
        // these rows and would have nothing to fill if the array were still empty.
        root.Add(new PantallaLogros { filas = filas, resumenL = resumen });
        return root;
    }

    /// <summary>
    /// The fortune chip of the game screen: a trophy and the fortune level's name. A tap opens the achievements, and
    /// the leaderboards from there.
    /// </summary>
    public static GameObject ConstruyeBotonFortuna(GameObject parent, float x, float y)
    {
        var go = UiKit.Nodo(parent, "Boton Fortuna", x, y);
        var fondo = go.Add(new Sprite { SpriteName = "progress-fill", Width = 160, Height = 56, Color = UiKit.Crema, Depth = 1 });
        var boton = go.Add(new Button { TintTarget = fondo });
        UiKit.Imagen(go, "Icono", "trofeo", 46, 46, -54, 1, depth: 2);
        var nivel = UiKit.Texto(go, "Nivel Label", "", 18, 104, 44, 22, 1, UiKit.Marino, TextAlignment.Center, true, 2);
        // One line that shrinks to fit: a long single word ("Desempleado") must not break in the middle.
        nivel.Wrap = false;
        nivel.ShrinkToFit = true;
        // Only the level label is given, so the chip shows the level's name without the amount.
        go.Add(new FortunaTotal { millonarioL = nivel });
        var panel = go.Add(new GPG_Panel());
        boton.Click += _ =>
        {
            ZSM.Play("boton3");
            panel.Achievements();
        };
        return go;
    }

    /// <summary>The screen's header band with an icon, the title and the close button.</summary>
    internal static Button Cabecera(GameObject ventana, string icono, string clave)
    {
        // At y 535 a band 110 high reaches from 480 to 590, the top edge of a window 1180 high
        // centred on 0.
        var cabecera = UiKit.Nodo(ventana, "Cabecera", 0, 535);
        UiKit.Imagen(cabecera, "Banda", "panel-header", 660, 110, 0, 0, depth: 2);
        UiKit.Imagen(cabecera, "Icono", icono, 70, 70, -250, 2, depth: 3);
        var titulo = UiKit.TextoTraducido(cabecera, "Titulo", clave, 44, 380, 70, 0, 3, UiKit.Blanco, bold: true, depth: 3);
        titulo.Effect = TextEffect.Shadow;
        titulo.EffectColor = new Color(0, 0, 0, 0.3f);
        // Returned without a click handler: each screen attaches its own, which closes its own
        // root.
        return UiKit.BotonIcono(cabecera, "Cerrar", "cross", 76, 265, 2, UiKit.Crema, depth: 4);
    }

    /// <summary>
    /// Takes only the icon from the catalogue entry. Name and description stay empty here because
    /// Rellena translates them each time it runs. Tick and lock are both built, and Rellena shows
    /// one of them according to the state.
    /// </summary>
    private static PantallaLogros.FilaLogro Fila(GameObject contenido, int k, CatalogoGPG.Logro logro)
    {
        // The two-digit number keeps the names in catalogue order when compared as text: "Logro
        // 02" comes before "Logro 10", which "Logro 2" would not.
        var fila = UiKit.Nodo(contenido, $"Logro {k + 1:00}");
        var fondo = fila.Add(new Sprite { SpriteName = "input", Width = 596, Height = AltoFila - 10, Depth = Profundidad + 3 });
        UiKit.Imagen(fila, "Circulo", "circle", 84, 84, -245, 0, UiKit.Blanco, depth: Profundidad + 4);
        var icono = UiKit.Imagen(fila, "Icono", logro.Icono, 66, 66, -245, 0, depth: Profundidad + 5);
        var nombre = UiKit.Texto(fila, "Nombre", "", 26, 380, 36, -10, 28, UiKit.Tinta, TextAlignment.Left, true, Profundidad + 4);
        // The 56 units of height also have to hold the line with the unlock date that Rellena
        // appends once the achievement is done.
        var desc = UiKit.Texto(fila, "Descripcion", "", 20, 380, 56, -10, -18, TextoSuave, TextAlignment.Left, false, Profundidad + 4);
        desc.Wrap = true;

        var hecho = UiKit.Nodo(fila, "Hecho", 245, 0);
        hecho.Add(new Sprite { SpriteName = "circle", Width = 60, Height = 60, Color = UiKit.Verde, Depth = Profundidad + 4 });
        UiKit.Imagen(hecho, "Check", "check", 40, 40, 0, 0, UiKit.Blanco, depth: Profundidad + 5);
        // Raised to y 18 to leave room for the progress bar at -22, since an unfinished
        // incremental achievement shows both.
        var candado = UiKit.Imagen(fila, "Candado", "lock", 44, 44, 245, 18, UiKit.Gris, depth: Profundidad + 4).GameObject;

        // This sprite is the part whose FillAmount Rellena sets. Its parent is kept as barraGO, so
        // hiding the bar takes the whole group and not just the fill.
        var barra = UiKit.Barra(fila, "Barra", 110, 22, UiKit.Oro, 245, -22, Profundidad + 4);
        // Centred on the bar and deeper by 3, so the count is drawn over the fill. It isn't part
        // of barraGO, which is why Rellena switches it separately.
        var progreso = UiKit.Texto(fila, "Progreso", "", 18, 110, 24, 245, -22, UiKit.Tinta, bold: true, depth: Profundidad + 7);
        return new PantallaLogros.FilaLogro
        {
            fondo = fondo,
            icono = icono,
            nombreL = nombre,
            descripcionL = desc,
            barra = barra,
            barraGO = barra.GameObject.Parent,
            progresoL = progreso,
            hechoGO = hecho,
            candadoGO = candado,
        };
    }
}
