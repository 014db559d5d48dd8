namespace Herencia.Minigames;

/// <summary>
/// The minigame menu (three stakes and four games) with the round casino button that opens it, and the four result
/// panels: money won, gold won, money recovered and money lost.
/// </summary>
public static class MinijuegosPlantillas
{
    public const string Menu = MenuMinigames.Plantilla;

    /// <summary>The menu sits above the game screen and under the games it opens.</summary>
    public const int ProfundidadMenu = 50;
    /// <summary>
    /// Results come over whatever reported them: a game, and also the options' boxes a prize can come from (a promo
    /// code, the debug menu), whose backdrops would otherwise hide the prize's claim button. Under the tutorial and the
    /// rewarded break.
    /// </summary>
    public const int ProfundidadResultado = 89;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color Fieltro = Color.FromRgb(0x1f6b45);
    private static readonly Color FieltroOscuro = Color.FromRgb(0x124a2f);

    private static readonly (string nombre, string icono, string clave, Color color)[] Juegos =
    {
        ("Ruleta", "ruleta", "mini.ruleta", Color.FromRgb(0xc0392b)),
        ("SlotMachine", "tragaperras", "mini.slot", Color.FromRgb(0x8a56c9)),
        ("CarreraDeCaballos", "caballo", "mini.caballos", Color.FromRgb(0xd68a2b)),
        ("Inversion", "grafica", "mini.inversion", Color.FromRgb(0x2b7bd6)),
    };

    public static void Register(World world)
    {
        world.Templates.Register(Menu, ConstruyeMenu);
        world.Templates.Register(HasGanado.Plantilla, ConstruyeHasGanado);
        world.Templates.Register(HasGanadoOro.Plantilla, ConstruyeHasGanadoOro);
        world.Templates.Register(HasRecuperado.Plantilla, ConstruyeHasRecuperado);
        world.Templates.Register(HasPerdido.Plantilla, ConstruyeHasPerdido);
    }

    // ---- the casino button ----

    /// <summary>The round casino button of the bottom bar, with its caption under it; it opens the minigame menu.</summary>
    public static GameObject ConstruyeBotonMinijuegos(GameObject parent, float x, float y)
    {
        var boton = UiKit.BotonIcono(parent, "Minijuegos", "casino", 96, x, y, null, 2);
        if (boton.GameObject.Find("Icono")?.GetComponent<Sprite>() is { } sp)
        {
            sp.Color = UiKit.Blanco;
            sp.Size = new Vector2(66, 66);
        }
        UiKit.TextoTraducido(boton.GameObject, "Minijuegos Label", "mini.barra", 22, 150, 32, 0, -66, UiKit.Blanco, bold: true, depth: 3);
        boton.Click += b => AbreMenu(b.World);
        return boton.GameObject;
    }

    /// <summary>Opens the menu unless one is already open.</summary>
    public static GameObject? AbreMenu(World world)
    {
        foreach (var m in world.FindComponents<MenuMinigames>(includeInactive: false))
            if (!m.GameObject.IsDestroyed) return null;
        ZSM.Play("boton3");
        return Q.ff?.InstPanel(Menu);
    }

    // ---- the menu ----

    /// <summary>The casino: a green felt card with the three stakes, then a tile per game.</summary>
    public static GameObject ConstruyeMenu(GameObject? parent)
    {
        const float w = 660, h = 1040;
        var panel = UiKit.Ventana(parent, Menu, ProfundidadMenu, w, h);
        var (root, _, ventana) = panel;

        var cerrar = UiKit.Cabecera(ventana, w, h / 2 - 55, "mini.titulo", "casino", colorIcono: UiKit.Oro).Cerrar!;

        var menu = root.Add(new MenuMinigames());

        // The stakes, on felt.
        var mesa = UiKit.Nodo(ventana, "Apuestas", 0, 225);
        UiKit.Imagen(mesa, "Fieltro", "input", 600, 300, 0, 0, Fieltro, depth: 2);
        UiKit.Imagen(mesa, "Borde", "input", 580, 280, 0, 0, FieltroOscuro, depth: 2).Alpha = 0.35f;
        UiKit.TextoTraducido(mesa, "Elige", "mini.eligeApuesta", 28, 540, 40, 0, 112, UiKit.Blanco, TextAlignment.Center, true, 3);
        string[] porcentajes = [NumberFormat.Percent(5, "0"), NumberFormat.Percent(10, "0"), NumberFormat.Percent(25, "0")];
        for (int k = 0; k < 3; k++)
        {
            float x = -190 + 190 * k;
            var b = UiKit.Boton(mesa, "Cantidad" + (k + 1), "", 170, 150, x, -10, Estilo.Secundario, 26, 4);
            var l = b.GameObject.Find("Label")!.GetComponent<Label>()!;
            // "Bet" over the amount: the lines are the text's own, and a long amount shrinks rather than breaks.
            l.Wrap = false;
            l.ShrinkToFit = true;
            l.MinFontSize = 16;
            b.GameObject.Add(new BotonCantidad { menu = menu, numero = k + 1 });
            UiKit.Imagen(b.GameObject, "Ficha", "moneda", 40, 40, 0, 70, depth: 6);
            UiKit.Texto(mesa, "Porcentaje" + (k + 1), porcentajes[k], 22, 160, 30, x, -112, UiKit.Oro, TextAlignment.Center, true, 3);
            menu.botonesCantidad[k] = b;
            if (k == 0) menu.cantidad1L = l;
            else if (k == 1) menu.cantidad2L = l;
            else menu.cantidad3L = l;
        }
        // The smallest stake is chosen on each showing: the safest bet is the one a quick tap plays.
        menu.botonPreseleccionado = menu.botonesCantidad[0]!.GameObject;

        // The games.
        UiKit.TextoTraducido(ventana, "EligeJuego", "mini.eligeJuego", 28, 560, 40, 0, 40, UiKit.Tinta, TextAlignment.Center, true, 2);
        for (int k = 0; k < Juegos.Length; k++)
        {
            float x = k % 2 == 0 ? -150 : 150;
            float y = k < 2 ? -105 : -345;
            var b = TileJuego(ventana, Juegos[k].nombre, Juegos[k].icono, Juegos[k].clave, Juegos[k].color, x, y);
            menu.botonesJuegoGO[k] = b;
        }
        menu.botonesJuegoGO[0]!.Click += _ => menu.MiniGames_Ruleta();
        menu.botonesJuegoGO[1]!.Click += _ => menu.MiniGames_SlotMachine();
        menu.botonesJuegoGO[2]!.Click += _ => menu.MiniGames_CarreraDeCaballos();
        menu.botonesJuegoGO[3]!.Click += _ => menu.MiniGames_Inversion();

        var aviso = UiKit.TextoTraducido(ventana, "Aviso", "mini.aviso", 20, 580, 40, 0, -478, TextoSuave, depth: 2);
        aviso.Wrap = true;

        var fx = UiKit.Aparicion(panel);
        cerrar.Click += _ => fx.CerrarOnClick();
        root.Add(new ConmutadorDestroy_Back { destruyeObj = root });
        return root;
    }

    // A game tile: a coloured card with the game's icon in a ring and its name; locked while the game is missing.
    private static Button TileJuego(GameObject parent, string nombre, string icono, string clave, Color color, float x, float y)
    {
        var go = UiKit.Nodo(parent, nombre, x, y);
        var fondo = go.Add(new Sprite { SpriteName = "input", Width = 280, Height = 220, Color = color, Depth = 2 });
        var boton = go.Add(new Button { TintTarget = fondo });
        UiKit.Imagen(go, "Brillo", "input", 264, 90, 0, 55, UiKit.Blanco, depth: 3).Alpha = 0.12f;
        UiKit.Imagen(go, "Aro", "circle", 120, 120, 0, 28, UiKit.Blanco, depth: 3);
        UiKit.Imagen(go, "Icono", icono, 84, 84, 0, 28, depth: 4);
        var l = UiKit.TextoTraducido(go, "Nombre", clave, 28, 250, 44, 0, -72, UiKit.Blanco, TextAlignment.Center, true, 4);
        l.Effect = TextEffect.Shadow;
        l.EffectColor = new Color(0, 0, 0, 0.3f);
        var bloqueado = UiKit.Nodo(go, MenuMinigames.Bloqueado);
        UiKit.Imagen(bloqueado, "Velo", "input", 280, 220, 0, 0, UiKit.MarinoOscuro, depth: 5).Alpha = 0.55f;
        UiKit.Imagen(bloqueado, "Candado", "lock", 64, 64, 0, 40, UiKit.Blanco, depth: 6);
        UiKit.TextoTraducido(bloqueado, "Pronto", "mini.pronto", 24, 250, 36, 0, -18, UiKit.Blanco, TextAlignment.Center, true, 6);
        bloqueado.SetActive(false);
        return boton;
    }

    // ---- the result panels ----

    // What every result panel has: the dark background, the window with its ribbon, the turning rays behind the
    // big icon, and the amount.
    private static GameObject Resultado(GameObject? parent, string nombre, string titulo, string icono, Color cinta,
        out GameObject fondo, out GameObject ventana, out Label cantidad)
    {
        const float w = 580, h = 700;
        // The fade runs from 1 to 0 on the background's own group; the window draws in its own group over it.
        (var root, fondo, ventana) = UiKit.VentanaEnGrupos(parent, nombre, ProfundidadResultado, w, h, 0.8f, "Negro", 20, grupoAjustado: true);
        var banda = UiKit.Imagen(ventana, "Cinta", "panel-header", w + 40, 110, 0, h / 2 - 30, cinta, depth: 4).GameObject;
        var t = UiKit.TextoTraducido(banda, "Titulo", titulo, 46, w - 60, 80, 0, 3, UiKit.Blanco, bold: true, depth: 5);
        t.Effect = TextEffect.Shadow;
        t.EffectColor = new Color(0, 0, 0, 0.35f);

        var rayos = UiKit.Nodo(ventana, "Rayos", 0, 110);
        for (int k = 0; k < 8; k++)
        {
            var r = UiKit.Imagen(rayos, "Rayo" + k, "blanco", 30, 330, 0, 0, UiKit.Oro, depth: 2);
            r.Alpha = 0.45f;
            r.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 8 * k);
        }
        rayos.Add(new TweenRotation { From = 0, To = 360, Duration = 8f, Style = TweenStyle.Loop });
        UiKit.Imagen(ventana, "Aro", "circle", 190, 190, 0, 110, UiKit.Blanco, depth: 3);
        var ic = UiKit.Imagen(ventana, "Icono", icono, 140, 140, 0, 110, depth: 3).GameObject;
        ic.Add(new TweenScale { From = Vector3.One, To = new Vector3(1.08f, 1.08f, 1), Duration = 0.6f, Style = TweenStyle.PingPong, Curve = Ease.EaseInOut });

        UiKit.Imagen(ventana, "Marco cantidad", "input", 480, 110, 0, -75, Tarjeta, depth: 2);
        cantidad = UiKit.Texto(ventana, "Cantidad", "", 56, 440, 90, 0, -75, UiKit.Marino, TextAlignment.Center, true, 3);
        cantidad.Wrap = false;
        return root;
    }

    public static GameObject ConstruyeHasGanado(GameObject? parent)
    {
        var root = Resultado(parent, HasGanado.Plantilla, "mini.hasGanado", "dinero", UiKit.Verde, out var fondo, out var ventana, out var premio);
        var claim = UiKit.BotonTraducido(ventana, "BotonClaim", "mini.cobrar", 360, 100, 0, -250, Estilo.Oro, 34, 4);
        root.Add(new HasGanado { ventanaGO = ventana, fondoNegroGO = fondo, premioL = premio, botonClaimGO = claim.GameObject });
        return root;
    }

    public static GameObject ConstruyeHasRecuperado(GameObject? parent)
    {
        var root = Resultado(parent, HasRecuperado.Plantilla, "mini.hasRecuperado", "dinero", UiKit.Marino, out var fondo, out var ventana, out var dinero);
        var claim = UiKit.BotonTraducido(ventana, "BotonClaim", "mini.cobrar", 360, 100, 0, -250, Estilo.Oro, 34, 4);
        root.Add(new HasRecuperado { ventanaGO = ventana, fondoNegroGO = fondo, dineroRecuperadoL = dinero, botonClaimGO = claim.GameObject });
        return root;
    }

    public static GameObject ConstruyeHasGanadoOro(GameObject? parent)
    {
        var root = Resultado(parent, HasGanadoOro.Plantilla, "mini.hasGanadoOro", "oro", UiKit.Oro, out var fondo, out var ventana, out var premio);
        // The gold bar stands for the bars before the count.
        premio.Width = 240;
        premio.Transform.LocalPosition = new Vector3(80, -75, 0);
        premio.Alignment = TextAlignment.Left;
        UiKit.Imagen(ventana, "Lingote", "oro", 80, 80, -60, -75, depth: 3);
        var claim = UiKit.BotonTraducido(ventana, "BotonClaim", "mini.cobrar", 360, 100, 0, -250, Estilo.Oro, 34, 4);

        // Bars that fly up towards the gold counter as the panel closes.
        var volando = UiKit.Nodo(root, "OroVolando");
        volando.Add(new Panel { Depth = ProfundidadResultado + 2, Width = 720, Height = 1280 });
        for (int k = 0; k < 6; k++)
        {
            float x0 = -100 + 40 * k;
            var bar = UiKit.Imagen(volando, "Oro" + k, "oro", 60, 60, x0, -80, depth: 1).GameObject;
            bar.Add(new TweenPosition
            {
                From = new Vector3(x0, -80, 0),
                To = new Vector3(250 + 8 * k, 560, 0),
                Duration = 0.7f + 0.06f * k,
                Delay = 0.05f * k,
                Curve = Ease.EaseIn,
            });
        }
        root.Add(new HasGanadoOro { ventanaGO = ventana, fondoNegroGO = fondo, premioL = premio, botonClaimGO = claim.GameObject, oroVolandoGO = volando });
        return root;
    }

    public static GameObject ConstruyeHasPerdido(GameObject? parent)
    {
        var root = Resultado(parent, HasPerdido.Plantilla, "mini.hasPerdido", "cross", UiKit.Rojo, out var fondo, out var ventana, out var dinero);
        if (ventana.Find("Icono")?.GetComponent<Sprite>() is { } cruz) cruz.Color = UiKit.Rojo;
        dinero.Color = UiKit.Rojo;
        // Side by side with a clear gap inside the 580 window: OK from -265 to -65, the video button from -40 to 270.
        var ok = UiKit.BotonTraducido(ventana, "BotonOk", "mini.ok", 200, 100, -165, -250, Estilo.Secundario, 34, 4);
        var avoid = UiKit.BotonTraducido(ventana, "BotonAvoid", "mini.evitar", 310, 100, 115, -250, Estilo.Primario, 28, 4);
        var avoidL = avoid.GameObject.Find("Label")!;
        avoidL.GetComponent<Label>()!.Width = 200;
        avoidL.Transform.LocalPosition = new Vector3(30, 3, 0);
        UiKit.Imagen(avoid.GameObject, "Video", "video", 56, 56, -110, 2, UiKit.Blanco, depth: 6);
        root.Add(new HasPerdido { ventanaGO = ventana, fondoNegroGO = fondo, dineroApostadoL = dinero, botonOkGO = ok.GameObject, botonAvoidGO = avoid.GameObject });
        return root;
    }
}
