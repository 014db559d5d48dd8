namespace Herencia.Life;

/// <summary>Loans: the notice that offers one when money is missing, and the loan panel with its three offers.</summary>
public static class PrestamoPlantillas
{
    public const string Aviso = ClickParaPedirPrestamo.Plantilla;
    public const string PanelPrestamo = ClickParaPedirPrestamo.PanelPrestamo;

    /// <summary>The notice drops in just under the top bar, over the rows but under the toasts.</summary>
    public const float AvisoY = 415f;
    private const int ProfundidadAviso = Toasts.ProfundidadToast - 10;
    /// <summary>Panels sit above the game screen.</summary>
    private const int Profundidad = 60;

    private static readonly Color FondoAviso = Color.FromRgb(0x8a2a2a);
    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color[] ColoresOferta = [Color.FromRgb(0x3dbe6b), Color.FromRgb(0x2b7bd6), Color.FromRgb(0x8a56c9)];

    public static void Register(World world)
    {
        world.Templates.Register(Aviso, ConstruyeAviso);
        world.Templates.Register(PanelPrestamo, ConstruyePrestamo);
    }

    // ---- the notice ----

    /// <summary>The loan notice: a red card with the bank icon and the message; touching it asks for the loan.</summary>
    public static GameObject ConstruyeAviso(GameObject? parent)
    {
        var root = UiKit.Grupo(parent, Aviso, ProfundidadAviso).GameObject;
        const float w = 660, h = 130;
        var ventana = UiKit.Imagen(root, "Ventana", "panel", w, h, 0, AvisoY, FondoAviso).GameObject;
        var boton = ventana.Add(new Button { TintTarget = ventana.GetComponent<Sprite>() });

        const float icono = 84;
        float izquierda = -w / 2 + 26 + icono / 2;
        UiKit.Imagen(ventana, "Circulo", "circle", icono, icono, izquierda, 0, UiKit.Oro, depth: 1);
        UiKit.Imagen(ventana, "Icono", "prestamo", icono * 0.7f, icono * 0.7f, izquierda, 0, depth: 2);
        var flecha = UiKit.Imagen(ventana, "Flecha", "arrow-right", 40, 40, w / 2 - 44, 0, UiKit.Oro, depth: 2).GameObject;

        float anchoTexto = w - icono - 26 - 36 - 80;
        float xTexto = izquierda + icono / 2 + 18 + anchoTexto / 2;
        var label = UiKit.Texto(ventana, "mensaje", "", 29, anchoTexto, h - 30, xTexto, 0, UiKit.Blanco, TextAlignment.Left, bold: true, depth: 3);
        label.Wrap = true;
        label.MinFontSize = 18;
        label.Effect = TextEffect.Shadow;
        label.EffectColor = new Color(0, 0, 0, 0.3f);

        var c = root.Add(new ClickParaPedirPrestamo { mensaje = label, ventanaGO = ventana, flechaGO = flecha });
        boton.Click += _ => c.BotonOnClick();
        return root;
    }

    // ---- the loan panel ----

    /// <summary>The loan panel: the sum lent in a band, then one card per offer with its months, interest and instalment.</summary>
    public static GameObject ConstruyePrestamo(GameObject? parent)
    {
        var panel = UiKit.Ventana(parent, PanelPrestamo, Profundidad, 640, 960);
        var (root, _, ventana) = panel;

        var cerrar = UiKit.Cabecera(ventana, 640, 425, "prestamo.titulo", "prestamo").Cerrar!;

        // The sum lent.
        var banda = UiKit.Nodo(ventana, "Cantidad", 0, 270);
        UiKit.Imagen(banda, "Fondo", "input", 560, 150, 0, 0, Tarjeta, depth: 2);
        UiKit.Imagen(banda, "Icono", "dinero", 80, 80, -210, 0, depth: 3);
        UiKit.TextoTraducido(banda, "Titulo", "prestamo.teDejamos", 26, 380, 36, 40, 38, TextoSuave, TextAlignment.Center, true, 3);
        var cantidad = UiKit.Texto(banda, "dineroAPrestar Label", "", 54, 400, 70, 40, -18, UiKit.Marino, TextAlignment.Center, true, 3);
        cantidad.Wrap = false;

        UiKit.TextoTraducido(ventana, "Elige", "prestamo.elige", 28, 560, 40, 0, 160, UiKit.Tinta, TextAlignment.Center, true, 2);

        var p = root.Add(new Prestamo { dineroAPrestarLabel = cantidad });
        var b1 = Oferta(ventana, "Prestamo1", 50, 0, out p.prestamo1Label);
        var b2 = Oferta(ventana, "Prestamo2", -90, 1, out p.prestamo2Label);
        var b3 = Oferta(ventana, "Prestamo3", -230, 2, out p.prestamo3Label);
        b1.Click += _ => p.Prestamo1();
        b2.Click += _ => p.Prestamo2();
        b3.Click += _ => p.Prestamo3();

        var aviso = UiKit.TextoTraducido(ventana, "Aviso", "prestamo.aviso", 22, 540, 60, 0, -335, TextoSuave, depth: 2);
        aviso.Wrap = true;
        var cancelar = UiKit.BotonTraducido(ventana, "Cancelar", "CANCEL", 280, 84, 0, -415, Estilo.Secundario, depth: 3);

        p.fx = UiKit.Aparicion(panel);
        cerrar.Click += _ => p.Cierra();
        cancelar.Click += _ => p.Cierra();
        return root;
    }

    // One offer: a card that is its own button, a coloured badge with the months, and the offer's text.
    private static Button Oferta(GameObject parent, string nombre, float y, int i, out Label texto)
    {
        var go = UiKit.Nodo(parent, nombre, 0, y);
        var fondo = go.Add(new Sprite { SpriteName = "input", Width = 560, Height = 120, Color = UiKit.Blanco, Depth = 2 });
        var boton = go.Add(new Button { TintTarget = fondo });
        UiKit.Imagen(go, "Banda", "progress-fill", 10, 96, -268, 0, ColoresOferta[i], depth: 3);
        UiKit.Imagen(go, "Badge", "circle", 88, 88, -200, 0, ColoresOferta[i], depth: 3);
        var meses = UiKit.Texto(go, "Meses", Prestamo.Ofertas[i].meses.ToString(System.Globalization.CultureInfo.InvariantCulture),
            36, 80, 50, -200, 2, UiKit.Blanco, TextAlignment.Center, true, 4);
        meses.Wrap = false;
        texto = UiKit.Texto(go, nombre + " Label", "", 28, 380, 96, 45, 0, UiKit.Tinta, TextAlignment.Left, true, 4);
        texto.Wrap = true;
        UiKit.Imagen(go, "Flecha", "arrow-right", 34, 34, 245, 0, ColoresOferta[i], depth: 4);
        return boton;
    }
}
