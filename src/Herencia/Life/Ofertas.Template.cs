namespace Herencia.Life;

/// <summary>
/// The free offers panel (ten rows of each kind, one prize button that grants them after a video), the button that
/// opens it and the three count badges of the main screen.
/// </summary>
public static class OfertasPlantillas
{
    /// <summary>
    /// Name of the free offers panel. It is no template: the game screen builds it once, hidden, wired to its
    /// <see cref="Ofertas"/>, and a second copy would answer for the same offers.
    /// </summary>
    public const string OfertasPanel = "Ofertas_PF";

    public const float AnchoFila = 620, AltoFila = 82;

    private static readonly Color GrisTexto = new(0.42f, 0.46f, 0.53f);
    private static readonly Color Azul = Color.FromRgb(0x2f6fd6);

    /// <summary>
    /// Puts the offers and prizes services on the main object (when missing) and builds the hidden offers panel
    /// under <paramref name="uiRoot"/>. Returns the offers component.
    /// </summary>
    public static Ofertas Coloca(GameObject juego, GameObject uiRoot)
    {
        var ofertas = juego.GetComponent<Ofertas>() ?? juego.Add(new Ofertas());
        if (juego.GetComponent<Premios>() is null) juego.Add(new Premios());
        ConstruyePanelOfertas(uiRoot, ofertas);
        return ofertas;
    }

    /// <summary>
    /// The free offers panel, hidden, with its rows, labels and buttons given to <paramref name="ofertas"/>.
    /// </summary>
    public static GameObject ConstruyePanelOfertas(GameObject? parent, Ofertas? ofertas)
    {
        var (root, _, marco) = UiKit.Ventana(parent, OfertasPanel, 42, 680, 1090, -10, "Marco");
        var cerrar = UiKit.Cabecera(marco, 680, 490, "ofertas.titulo", "regalo", 62, -210, 4, alto: 104, colorBanda: UiKit.Marino,
            anchoTitulo: 340, xTitulo: 20, yTitulo: 4, xCerrar: 280, yCerrar: 4).Cerrar!;
        root.Add(new PulsaConBack { boton = cerrar.GameObject });

        UiKit.TextoTraducido(marco, "Ayuda", "ofertas.ayuda", 21, 600, 50, 0, 405, GrisTexto, depth: 2).Wrap = true;

        var filas = UiKit.Nodo(marco, "Filas", 0, 340);
        filas.Add(new Table { Columns = 1, CellSize = new Vector2(AnchoFila, AltoFila + 6) });

        var vacio = UiKit.TextoTraducido(marco, "Vacio", "ofertas.vacio", 26, 560, 120, 0, 60, GrisTexto, depth: 2);
        vacio.Wrap = true;

        var o = ofertas;
        for (int n = 1; n <= Ofertas.Lineas; n++)
        {
            int k = n - 1;
            var m = Fila(filas, n, "Marketing", "marketing", Azul, "ofertas.marketing", true);
            var p = Fila(filas, n, "Problema", "problema-maquinas", UiKit.Rojo, "ofertas.problema", true);
            var d = Fila(filas, n, "DoubleSpeed", "doble-velocidad", UiKit.Verde, "ofertas.doble", false);
            if (o is not null)
            {
                o.freeMarketing[k] = m.Go;
                o.marketingCosteCantidadLabel[k] = m.Precio;
                o.freeProblema[k] = p.Go;
                o.problemaCosteCantidadLabel[k] = p.Precio;
                o.doubleSpeed[k] = d.Go;
            }
        }

        // The button that grants them all after a video, with what the player saves.
        var boton = UiKit.Boton(marco, "FreeOfertaBoton", "", 440, 120, 0, -400, Estilo.Oro, depth: 4);
        var bgo = boton.GameObject;
        UiKit.Imagen(bgo, "Video", "video", 56, 56, -160, 4, UiKit.Blanco, 6);
        var gratis = bgo.Find("Label")!.GetComponent<Label>()!;
        gratis.GameObject.Add(new LabelTraducido { LocKey = "ofertas.gratis" });
        gratis.Text = "ofertas.gratis";
        gratis.Transform.LocalPosition = new Vector3(30, 20, 0);
        gratis.Width = 330;
        gratis.Height = 44;
        var ahorras = UiKit.TextoTraducido(bgo, "Ahorras", "ofertas.ahorras", 20, 150, 30, -30, -26, UiKit.Blanco, TextAlignment.Right, true, 6);
        var total = UiKit.Texto(bgo, "AhorroTotal", "$0", 26, 170, 32, 135, -26, UiKit.Blanco, TextAlignment.Left, true, 6);
        ahorras.Effect = total.Effect = TextEffect.Shadow;
        ahorras.EffectColor = total.EffectColor = new Color(0, 0, 0, 0.3f);
        bgo.SetActive(false);

        var sinVideo = UiKit.Nodo(marco, "SinVideo", 0, -490);
        sinVideo.Add(new Sprite { SpriteName = "progress-fill", Width = 600, Height = 56, Color = UiKit.Rojo, Depth = 5 });
        UiKit.TextoTraducido(sinVideo, "Texto", "ofertas.sinVideo", 21, 580, 46, 0, 1, UiKit.Blanco, bold: true, depth: 6).Wrap = true;
        sinVideo.SetActive(false);

        if (o is not null)
        {
            o.offersPanelGO = root;
            o.freeOfferBotonONVideo = bgo;
            o.ahorroTotalCantidadLabel = total;
            o.sinVideoGO = sinVideo;
            o.vacioGO = vacio.GameObject;
        }
        // A prize button: the special prize 1 (every prepared offer), after a rewarded video.
        bgo.Add(new Premio_Boton { premio = Premios.Premio.especial, cantidadONumero = 1, necesitaVerVideo = true, sinVideoGO = sinVideo });
        cerrar.Click += _ =>
        {
            if ((o ?? Q.ofertas) is { } of && of.offersPanelGO == root) of.CierraPanel();
            else root.SetActive(false);
        };
        root.Add(new OfertasOnEnable());
        root.SetActive(false);
        return root;
    }

    private readonly record struct FilaOferta(GameObject Go, Label? Precio);

    // One offer row: the line's icon and name, what is offered and, for paid actions, the price it saves.
    private static FilaOferta Fila(GameObject filas, int n, string tipo, string icono, Color color, string texto, bool conPrecio)
    {
        var fila = UiKit.Nodo(filas, $"Fila {n:00} {tipo}");
        fila.Add(new Sprite { SpriteName = "input", Width = AnchoFila, Height = AltoFila, Color = UiKit.Blanco, Depth = 2 });
        UiKit.Imagen(fila, "Linea", $"bus-icon-{n}", 60, 60, -262, 0, depth: 3);
        var nombre = UiKit.Texto(fila, "Nombre", "", 22, 230, 30, -110, 14, UiKit.Tinta, TextAlignment.Left, true, 3);
        fila.Add(new NombreDeLinea { num = n, label = nombre });
        UiKit.Imagen(fila, "Aro", "circle", 34, 34, -210, -16, color, 3);
        UiKit.Imagen(fila, "Icono", icono, 26, 26, -210, -16, depth: 4);
        UiKit.TextoTraducido(fila, "Que", texto, 19, 210, 26, -80, -16, GrisTexto, TextAlignment.Left, depth: 3);
        Label? precio = null;
        if (conPrecio)
        {
            precio = UiKit.Texto(fila, "Precio", "$0", 24, 160, 32, 150, 12, GrisTexto, TextAlignment.Right, true, 3);
            UiKit.Imagen(fila, "Tachado", "blanco", 120, 3, 170, 12, GrisTexto, 4);
        }
        UiKit.TextoTraducido(fila, "Gratis", conPrecio ? "ofertas.fila.gratis" : "ofertas.fila.72s", 22, 160, 30, 150, -18,
            UiKit.Verde, TextAlignment.Right, true, 3);
        fila.SetActive(false);
        return new FilaOferta(fila, precio);
    }

    // ---- main screen ----

    /// <summary>
    /// A round gift button centred at (x, y), about 84 across, that opens the offers panel; it carries the
    /// offers badge at its top right.
    /// </summary>
    public static Button ConstruyeBotonOfertas(GameObject parent, float x, float y)
    {
        var boton = UiKit.BotonIcono(parent, "Boton Ofertas", "regalo", 84, x, y, UiKit.Crema, depth: 2);
        boton.Click += _ => Q.ofertas?.AbrePanel();
        ConstruyeAvisoOfertas(boton.GameObject, 30, 30);
        return boton;
    }

    /// <summary>The offers count badge centred at (x, y), about 36 across.</summary>
    public static notificacionOfertas ConstruyeAvisoOfertas(GameObject parent, float x, float y)
    {
        var (holder, go, label) = Badge(parent, "Aviso Ofertas", x, y, UiKit.Verde);
        return holder.Add(new notificacionOfertas { notiOfertasGO = go, notiOfertasLabel = label });
    }

    /// <summary>The lines-in-the-red count badge centred at (x, y), about 36 across (put it on the accounts button).</summary>
    public static notificacionBus ConstruyeAvisoBus(GameObject parent, float x, float y)
    {
        var (holder, go, label) = Badge(parent, "Aviso Bus", x, y, UiKit.Rojo);
        return holder.Add(new notificacionBus { notiBusGO = go, notiBusLabel = label });
    }

    /// <summary>The waiting-requests count badge centred at (x, y), about 36 across.</summary>
    public static notificacionSocial ConstruyeAvisoSocial(GameObject parent, float x, float y)
    {
        var (holder, go, label) = Badge(parent, "Aviso Social", x, y, UiKit.Rojo);
        return holder.Add(new notificacionSocial { notiSocialGO = go, notiSocialLabel = label });
    }

    // The holder stays active and carries the component; the badge under it is what shows and hides.
    private static (GameObject Holder, GameObject Go, Label Label) Badge(GameObject parent, string name, float x, float y, Color color)
    {
        var holder = UiKit.Nodo(parent, name, x, y);
        var go = UiKit.Nodo(holder, "Badge");
        go.Add(new Sprite { SpriteName = "circle", Width = 38, Height = 38, Color = UiKit.Blanco, Depth = 20 });
        UiKit.Imagen(go, "Fondo", "circle", 32, 32, 0, 0, color, 21);
        var label = UiKit.Texto(go, "Cuenta", "0", 20, 28, 26, 0, 1, UiKit.Blanco, bold: true, depth: 22);
        return (holder, go, label);
    }
}
