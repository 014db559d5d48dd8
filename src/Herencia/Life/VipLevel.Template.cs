namespace Herencia.Life;

/// <summary>
/// The VIP bars strip, the gold counter button, the gold offers panel and the VIP information panel.
/// </summary>
public static class VipPlantillas
{
    /// <summary>Template name of the gold offers panel.</summary>
    public const string OfertasOroPanel = "OfertasOro_PF";

    /// <summary>Template name of the VIP information panel.</summary>
    public const string VipInfoPanel = "VipInfo_PF";

    /// <summary>Size of the VIP bars strip.</summary>
    public const float AnchoBarras = 330, AltoBarras = 60;

    private static readonly Color Morado = Color.FromRgb(0x8e5bd8);
    private static readonly Color Rosa = Color.FromRgb(0xe8578f);
    private static readonly Color GrisTexto = new(0.42f, 0.46f, 0.53f);

    public static void Register(World world)
    {
        world.Templates.Register(OfertasOroPanel, ConstruyePanelOro);
        world.Templates.Register(VipInfoPanel, ConstruyeVipInfo);
    }

    private static GameObject? Abre(World world, string nombre) =>
        Q.ff is { } ff ? ff.InstPanel(nombre) : ServicioUi.InstPanel(world, nombre);

    /// <summary>Opens the gold offers panel under the UI root.</summary>
    public static GameObject? AbrePanelOro(World world) => Abre(world, OfertasOroPanel);

    /// <summary>Opens the VIP information panel under the UI root.</summary>
    public static GameObject? AbreVipInfo(World world) => Abre(world, VipInfoPanel);

    // ---- VIP bars strip ----

    /// <summary>
    /// The two VIP bars, the player's and the spouse's, each with its face, in a strip of about 330 x 60 centred
    /// at (x, y) under <paramref name="parent"/>. A tap opens the VIP information panel. Carries the scene's
    /// <see cref="VipLevel"/>.
    /// </summary>
    public static VipLevel ConstruyeBarrasVip(GameObject parent, float x, float y)
    {
        var tira = UiKit.Nodo(parent, "Barras VIP", x, y);
        var fondo = tira.Add(new Sprite
        {
            SpriteName = "progress-fill",
            Width = AnchoBarras,
            Height = AltoBarras,
            Color = UiKit.MarinoOscuro,
            Alpha = 0.85f,
            Depth = 1,
        });
        var boton = tira.Add(new Button { TintTarget = fondo });
        boton.Click += _ => AbreVipInfo(tira.World);

        // The low-VIP warning: a red glow round the strip that pulses, with a badge.
        var aviso = UiKit.Nodo(tira, "VipAviso");
        aviso.Add(new Sprite { SpriteName = "progress-fill", Width = AnchoBarras + 10, Height = AltoBarras + 10, Color = UiKit.Rojo, Depth = 0 });
        var pulso = aviso.Add(new TweenAlpha { From = 1f, To = 0.25f, Duration = 0.6f, Style = TweenStyle.PingPong, Curve = Ease.EaseInOut });
        pulso.Play(true);
        // Each time the warning shows again its pulse starts over, from full red.
        aviso.Add(new ResetTweener_OnEnable());
        UiKit.Imagen(aviso, "Insignia", "circle", 30, 30, AnchoBarras / 2 - 6, AltoBarras / 2 - 4, UiKit.Rojo, 8);
        UiKit.Texto(aviso, "Signo", "!", 22, 24, 26, AnchoBarras / 2 - 6, AltoBarras / 2 - 3, UiKit.Blanco, bold: true, depth: 9);

        var vip = Mitad(tira, "Jugador", -AnchoBarras / 4, "VIP_TU", "vip", Morado);
        var pareja = Mitad(tira, "Pareja", AnchoBarras / 4, "VIP_PAREJA", "corazon", Rosa);
        UiKit.Imagen(tira, "Separador", "blanco", 2, AltoBarras - 18, 0, 0, new Color(1, 1, 1, 0.18f), 2);

        // The pointing hint: a finger-like arrow below the strip, bobbing up at it.
        var dedo = UiKit.Nodo(tira, "VipAvisoDedo", 0, -AltoBarras / 2 - 34);
        UiKit.Imagen(dedo, "Circulo", "circle", 44, 44, 0, 0, UiKit.Oro, 10);
        UiKit.Imagen(dedo, "Flecha", "arrow-up", 26, 26, 0, 1, UiKit.Tinta, 11);
        var bote = dedo.Add(new TweenPosition
        {
            From = dedo.Transform.LocalPosition,
            To = dedo.Transform.LocalPosition + new Vector3(0, 10, 0),
            Duration = 0.45f,
            Style = TweenStyle.PingPong,
            Curve = Ease.EaseInOut,
        });
        bote.Play(true);
        dedo.Add(new Reset_Tweener_OnEnable()); // and the finger's bounce from its resting place

        // The notice after an excessive request was refused.
        var excesiva = UiKit.Nodo(tira, "ExcesivaOK", 0, -AltoBarras / 2 - 30);
        excesiva.Add(new Sprite { SpriteName = "progress-fill", Width = 330, Height = 44, Color = UiKit.Verde, Depth = 12 });
        var texto = UiKit.TextoTraducido(excesiva, "Texto", "VIP_EXCESIVA", 20, 310, 34, 0, 1, UiKit.Blanco, bold: true, depth: 13);
        texto.Effect = TextEffect.Shadow;
        texto.EffectColor = new Color(0, 0, 0, 0.3f);

        return tira.Add(new VipLevel
        {
            barraVip = vip.Barra,
            barraVipPareja = pareja.Barra,
            vipL = vip.Texto,
            vipParejaL = pareja.Texto,
            retratoJugador = vip.Retrato,
            retratoPareja = pareja.Retrato,
            vipAvisoAlphaGO = aviso,
            vipAvisoDedoGO = dedo,
            excesivaOKGO = excesiva,
        });
    }

    private readonly record struct MitadVip(Sprite Barra, Label Texto, Sprite Retrato);

    // One bar: the face in a ring with a small badge, the caption over the bar and the percentage on it.
    private static MitadVip Mitad(GameObject tira, string nombre, float cx, string titulo, string insignia, Color color)
    {
        var mitad = UiKit.Nodo(tira, nombre, cx, 0);
        const float xCara = -56;
        UiKit.Imagen(mitad, "Aro", "circle", 50, 50, xCara, 0, color, 3);
        var retrato = UiKit.Imagen(mitad, "Retrato", Quien.Silueta, 44, 44, xCara, 0, depth: 4);
        UiKit.Imagen(mitad, "InsigniaFondo", "circle", 22, 22, xCara + 18, -17, UiKit.Blanco, 5);
        UiKit.Imagen(mitad, "Insignia", insignia, 17, 17, xCara + 18, -17, depth: 6);

        const float xBarra = 22, anchoBarra = 98;
        UiKit.TextoTraducido(mitad, "Titulo", titulo, 16, anchoBarra, 20, xBarra, 13, UiKit.Blanco, TextAlignment.Left, true, 3);
        var barra = UiKit.Barra(mitad, "Barra", anchoBarra, 22, color, xBarra, -10, 3);
        var pct = UiKit.Texto(mitad, "Porcentaje", "", 15, anchoBarra - 8, 18, xBarra, -9, UiKit.Blanco, bold: true, depth: 6);
        pct.Effect = TextEffect.Shadow;
        pct.EffectColor = new Color(0, 0, 0, 0.45f);
        return new MitadVip(barra, pct, retrato);
    }

    // ---- gold button ----

    /// <summary>
    /// The gold count in a pill with a plus, centred at (x, y); a tap opens the gold offers panel. About 160 x 56.
    /// </summary>
    public static Oro ConstruyeBotonOro(GameObject parent, float x, float y)
    {
        var go = UiKit.Nodo(parent, "Boton Oro", x, y);
        var fondo = go.Add(new Sprite { SpriteName = "progress-fill", Width = 160, Height = 56, Color = UiKit.Crema, Depth = 1 });
        var boton = go.Add(new Button { TintTarget = fondo });
        boton.Click += _ => AbrePanelOro(go.World);
        UiKit.Imagen(go, "Icono", "oro", 48, 48, -56, 1, depth: 2);
        var cuenta = UiKit.Texto(go, "Oro Label", "0", 28, 72, 40, 0, 1, UiKit.Tinta, bold: true, depth: 2);
        UiKit.Imagen(go, "Mas Fondo", "circle", 34, 34, 58, 0, UiKit.Verde, 2);
        UiKit.Imagen(go, "Mas", "plus", 20, 20, 58, 0, UiKit.Blanco, 3);
        return cuenta.GameObject.Add(new Oro { miL = cuenta });
    }

    // ---- gold offers panel ----

    private const float AnchoFila = 620, AltoFila = 128;

    /// <summary>Gold paid by one rewarded break from the gold offers panel.</summary>
    public const int OroPorPausa = 5;

    private static GameObject ConstruyePanelOro(GameObject? parent)
    {
        var (root, _, marco) = UiKit.Ventana(parent, OfertasOroPanel, 40, 680, 1150, -10, "Marco");
        var cerrar = UiKit.Cabecera(marco, 680, 520, "ORO_TITULO", "oro", 64, -200, 4, alto: 104, colorBanda: UiKit.Marino,
            tamTitulo: 44, anchoTitulo: 340, xTitulo: 20, yTitulo: 4, xCerrar: 280, yCerrar: 4).Cerrar!;

        // The gold the player has.
        var tengo = UiKit.Nodo(marco, "Tengo", 0, 428);
        UiKit.Imagen(tengo, "Fondo", "progress-fill", 300, 56, 0, 0, new Color(1f, 0.95f, 0.8f), 2);
        UiKit.TextoTraducido(tengo, "Texto", "ORO_TIENES", 22, 140, 40, -70, 0, GrisTexto, TextAlignment.Right, true, 3);
        UiKit.Imagen(tengo, "Icono", "oro", 40, 40, 22, 1, depth: 3);
        var cuenta = UiKit.Texto(tengo, "Oro Label", "0", 30, 100, 44, 96, 1, UiKit.Tinta, TextAlignment.Left, true, 3);
        cuenta.GameObject.Add(new Oro { miL = cuenta });

        var ofertas = new OfertasOro { offerOroPanelGO = root };
        var filas = UiKit.Nodo(marco, "Filas", 0, 330);
        filas.Add(new Table { Columns = 1, CellSize = new Vector2(AnchoFila, AltoFila + 12) });

        var problema = Fila(filas, 1, ofertas, OfertaOro.FreeProblema, "problema-maquinas", UiKit.Rojo, "ORO_FREE_PROBLEMA", "ORO_FREE_PROBLEMA_INFO");
        var marketing = Fila(filas, 2, ofertas, OfertaOro.FreeMarketing, "marketing", Color.FromRgb(0x2f6fd6), "ORO_FREE_MARKETING", "ORO_FREE_MARKETING_INFO");
        var doble = Fila(filas, 3, ofertas, OfertaOro.FreeDoubleSpeed, "doble-velocidad", UiKit.Verde, "ORO_DOBLE", "ORO_DOBLE_INFO");
        var vip = Fila(filas, 4, ofertas, OfertaOro.VipATope, "vip", Morado, "ORO_VIP_TOPE", "ORO_VIP_TOPE_INFO");
        var pareja = Fila(filas, 5, ofertas, OfertaOro.VipParejaATope, "corazon", Rosa, "ORO_VIPPAREJA_TOPE", "ORO_VIPPAREJA_TOPE_INFO");
        var dinero = Fila(filas, 6, ofertas, OfertaOro.OroPorDinero, "dinero", UiKit.Oro, "ORO_DINERO", "ORO_DINERO_INFO");

        // Under the exchange's price: how many are left.
        var quedan = UiKit.Texto(dinero.GameObject.Parent!, "VecesQuedan", "", 17, 150, 22, 222, -50, GrisTexto, bold: true, depth: 5);

        ofertas.ahorroFreeProblemaL = problema;
        ofertas.ahorroFreeMarketingL = marketing;
        ofertas.obtienesDineroPorOroL = dinero;
        ofertas.vecesQuedanDineroPorOroL = quedan;
        var estado = new EstadoOfertasOro { dobleL = doble, vipL = vip, vipParejaL = pareja };

        UiKit.TextoTraducido(marco, "Pie", "ORO_PIE", 20, 600, 30, 0, -462, GrisTexto, depth: 2);

        // Gold a player can earn: a short rewarded break pays it.
        var gratis = UiKit.Boton(marco, "Oro Gratis", "", 520, 60, 0, -516, Estilo.Oro, 24, depth: 3);
        var gratisL = gratis.GameObject.Find("Label")!.GetComponent<Label>()!;
        gratis.GameObject.Add(new LabelTraducidoFormato { miLabel = gratisL, clave = "oro.gratis", valor = OroPorPausa });
        gratis.GameObject.Add(new Premio_Boton { premio = Premios.Premio.oro, cantidadONumero = OroPorPausa, necesitaVerVideo = true });

        root.Add(ofertas);
        root.Add(estado);
        cerrar.Click += _ => ofertas.Oculta();
        return root;
    }

    // One offer: the icon in a coloured ring, its name, one line of help, the amount it is worth and the price button.
    // Returns the amount's label.
    private static Label Fila(GameObject filas, int n, OfertasOro ofertas, OfertaOro oferta, string icono, Color color, string nombre, string info)
    {
        var fila = UiKit.Nodo(filas, $"Fila {n} {oferta}");
        fila.Add(new Sprite
        {
            SpriteName = "input",
            Width = AnchoFila,
            Height = AltoFila,
            Color = n % 2 == 1 ? UiKit.Blanco : new Color(0.96f, 0.97f, 1f),
            Depth = 2,
        });
        UiKit.Imagen(fila, "Aro", "circle", 96, 96, -248, 0, color, 3);
        UiKit.Imagen(fila, "AroInterior", "circle", 84, 84, -248, 0, UiKit.Blanco, 4);
        UiKit.Imagen(fila, "Icono", icono, 62, 62, -248, 0, depth: 5);

        UiKit.TextoTraducido(fila, "Nombre", nombre, 27, 300, 36, -42, 34, UiKit.Tinta, TextAlignment.Left, true, 4);
        var ayuda = UiKit.TextoTraducido(fila, "Info", info, 19, 300, 44, -42, -2, GrisTexto, TextAlignment.Left, depth: 4);
        ayuda.Wrap = true;
        ayuda.MinFontSize = 16;
        var valor = UiKit.Texto(fila, "Valor", "", 23, 300, 30, -42, -40, UiKit.Verde, TextAlignment.Left, true, 4);

        var comprar = UiKit.Boton(fila, "Comprar", "", 148, 76, 222, 8, Estilo.Oro, depth: 5);
        UiKit.Imagen(comprar.GameObject, "OroFondo", "circle", 46, 46, -36, 4, new Color(1f, 0.97f, 0.88f), 6);
        UiKit.Imagen(comprar.GameObject, "Oro", "oro", 36, 36, -36, 4, depth: 7);
        var precio = comprar.GameObject.Find("Label")!.GetComponent<Label>()!;
        precio.Transform.LocalPosition = new Vector3(20, 3, 0);
        precio.Width = 70;
        precio.FontSize = 32;
        precio.Text = ofertas.Precio(oferta).ToString(System.Globalization.CultureInfo.InvariantCulture);
        comprar.Click += _ => ofertas.Compra(oferta);
        return valor;
    }

    // ---- VIP information panel ----

    private static GameObject ConstruyeVipInfo(GameObject? parent)
    {
        var (root, _, marco) = UiKit.Ventana(parent, VipInfoPanel, 40, 640, 820, nombreMarco: "Marco");
        var cerrar = UiKit.Cabecera(marco, 640, 356, "VIP_INFO_TITULO", "vip", 60, -170, 4, alto: 104, colorBanda: UiKit.Marino,
            anchoTitulo: 300, xTitulo: 20, yTitulo: 4, xCerrar: 262, yCerrar: 4).Cerrar!;

        BloqueInfo(marco, "Jugador", 178, "vip", Morado, "VIP_INFO_TU", "VIP_INFO_TU_TEXTO");
        BloqueInfo(marco, "Pareja", -30, "corazon", Rosa, "VIP_INFO_PAREJA", "VIP_INFO_PAREJA_TEXTO");

        var consejo = UiKit.TextoTraducido(marco, "Consejo", "VIP_INFO_CONSEJO", 22, 560, 80, 0, -200, GrisTexto, depth: 2);
        consejo.Wrap = true;
        var ok = UiKit.BotonTraducido(marco, "OK", "VIP_INFO_OK", 260, 90, 0, -320, Estilo.Primario, 34);

        root.Add(new VipInfoVecesVisto());
        cerrar.Click += _ => root.World.Destroy(root);
        ok.Click += _ => root.World.Destroy(root);
        return root;
    }

    private static void BloqueInfo(GameObject marco, string nombre, float y, string icono, Color color, string titulo, string texto)
    {
        var b = UiKit.Nodo(marco, nombre, 0, y);
        b.Add(new Sprite { SpriteName = "input", Width = 580, Height = 190, Color = UiKit.Blanco, Depth = 2 });
        UiKit.Imagen(b, "Aro", "circle", 96, 96, -226, 0, color, 3);
        UiKit.Imagen(b, "AroInterior", "circle", 84, 84, -226, 0, UiKit.Blanco, 4);
        UiKit.Imagen(b, "Icono", icono, 60, 60, -226, 0, depth: 5);
        UiKit.TextoTraducido(b, "Titulo", titulo, 28, 420, 40, 50, 62, color, TextAlignment.Left, true, 4);
        var t = UiKit.TextoTraducido(b, "Texto", texto, 21, 420, 110, 50, -18, UiKit.Tinta, TextAlignment.Left, depth: 4);
        t.Wrap = true;
        t.MinFontSize = 15;
    }
}
