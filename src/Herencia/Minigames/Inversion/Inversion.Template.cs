using Herencia.Business.Chart;

namespace Herencia.Minigames.Inversion;

/// <summary>
/// The stock market panel: the stake, the share value and the profit in three tiles, the dark price chart with
/// its grid, per-cent scale, zero line and the pointer drawing the line, a bar for the time left before the
/// automatic sale, and the big sell button.
/// </summary>
public static class InversionPlantilla
{
    public const string Nombre = Inversion.Plantilla;

    /// <summary>The chart is drawn at this size of its own units.</summary>
    public const float EscalaGrafica = 0.88f;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color FondoGrafica = Color.FromRgb(0x141c33);
    private static readonly Color Rejilla = Color.FromRgb(0x8fa3c8);

    public static void Register(World world) => world.Templates.Register(Nombre, Construye);

    public static GameObject Construye(GameObject? parent)
    {
        var (panel, _) = UiKit.VentanaDeJuego(parent, Nombre, 660, 1040, "inversion.titulo", "grafica", 55, cerrar: false);
        var (root, _, ventana) = panel;

        // Stake, value and profit.
        var fichas = UiKit.Nodo(ventana, "Fichas", 0, 330);
        var apuesta = Ficha(fichas, "Apuesta", -210, "inversion.apostado", UiKit.Marino);
        var valor = Ficha(fichas, "Valor", 0, "inversion.valor", UiKit.Marino);
        var ganancia = Ficha(fichas, "Ganancias", 210, "inversion.ganancia", Inversion.ColorNeutro);

        // The chart.
        const float gy = 35;
        UiKit.Imagen(ventana, "FondoGrafica", "panel", 620, 440, 0, gy, FondoGrafica, depth: 2);
        float gx = 24;
        var grafica = UiKit.Nodo(ventana, "Grafica", gx, gy);
        grafica.Transform.LocalScale = new Vector3(EscalaGrafica, EscalaGrafica, 1);
        float ancho = Inversion.XFinal - Inversion.XInicio, alto = Inversion.YMax - Inversion.YMin;
        UiKit.Nodo(grafica, "Rejilla").Add(ChartFrame.Full(ancho, alto, 3, 9, 13, 1.5f, Rejilla.WithAlpha(0.18f)));
        UiKit.Imagen(grafica, "Cero", "blanco", ancho, 3, 0, 0, Color.White.WithAlpha(0.45f), depth: 4);
        UiKit.Imagen(grafica, "Venta", "blanco", 3, alto, Inversion.XFinal, 0, UiKit.Oro.WithAlpha(0.7f), depth: 4);
        var trazo = UiKit.Nodo(grafica, "Trazo").Add(new TrazoChart
        {
            Width = ancho,
            Height = alto,
            Depth = 5,
            XMin = Inversion.XInicio,
            XMax = Inversion.XFinal,
            YMin = Inversion.YMin,
            YMax = Inversion.YMax,
            Grosor = 5f,
        });

        var puntero = UiKit.Nodo(grafica, "Puntero", Inversion.XInicio, 0);
        var halo = UiKit.Imagen(puntero, "Halo", "circle", 40, 40, 0, 0, UiKit.Oro.WithAlpha(0.35f), depth: 7);
        halo.GameObject.Add(new TweenScale { From = new Vector3(0.7f, 0.7f, 1), To = new Vector3(1.3f, 1.3f, 1), Duration = 0.6f, Style = TweenStyle.PingPong });
        UiKit.Imagen(puntero, "Punto", "circle", 18, 18, 0, 0, UiKit.Oro, depth: 8);
        UiKit.Imagen(puntero, "Centro", "circle", 8, 8, 0, 0, Color.White, depth: 9);
        var porcentaje = UiKit.Texto(puntero, "Porcentaje", NumberFormat.Percent(0, "0"), 26, 120, 34, 0, 32, Inversion.ColorNeutro, TextAlignment.Center, true, 9);
        porcentaje.Effect = TextEffect.Shadow;
        porcentaje.EffectColor = new Color(0, 0, 0, 0.6f);

        // The stamp over the chart once sold.
        var vendido = UiKit.Nodo(ventana, "Vendido", 0, gy + 120);
        UiKit.Imagen(vendido, "Fondo", "button-gold", 300, 90, 0, 0, depth: 10);
        var sello = UiKit.TextoTraducido(vendido, "Texto", "inversion.vendido", 44, 280, 70, 0, 3, UiKit.Blanco, TextAlignment.Center, true, 11);
        sello.Effect = TextEffect.Shadow;
        sello.EffectColor = new Color(0, 0, 0, 0.3f);
        vendido.Add(new TweenScale { From = new Vector3(1.6f, 1.6f, 1), To = Vector3.One, Duration = 0.25f, Curve = Ease.EaseOut });
        vendido.SetActive(false);

        // The per-cent scale on the left of the chart.
        float izquierda = gx + Inversion.XInicio * EscalaGrafica - 8;
        for (int k = -2; k <= 2; k++)
        {
            string t = (k > 0 ? "+" : k < 0 ? "-" : "") + NumberFormat.Percent(Math.Abs(k) * 50, "0");
            var c = k > 0 ? Inversion.ColorGana : k < 0 ? Inversion.ColorPierde : UiKit.Gris;
            var l = UiKit.Texto(ventana, "Escala " + k, t, 20, 64, 26, izquierda - 30, gy + k * 100 * EscalaGrafica, c, TextAlignment.Right, true, 4);
            l.Wrap = false;
        }

        // Time left before the automatic sale.
        UiKit.TextoTraducido(ventana, "AutoVenta", "inversion.autoventa", 24, 560, 32, 0, -228, TextoSuave, TextAlignment.Left, true, 2);
        var barra = UiKit.Barra(ventana, "Progreso", 560, 26, UiKit.Oro, 0, -262, depth: 2);

        var ayuda = UiKit.TextoTraducido(ventana, "Ayuda", "inversion.ayuda", 24, 560, 70, 0, -325, TextoSuave, depth: 2);
        ayuda.Wrap = true;

        var vender = UiKit.BotonTraducido(ventana, "Vender", "inversion.vender", 420, 110, 0, -440, Estilo.Primario, 44, depth: 3);
        vender.GameObject.Add(new TweenScale { From = Vector3.One, To = new Vector3(1.05f, 1.05f, 1), Duration = 0.5f, Style = TweenStyle.PingPong });

        // The fx first, so the pop-in starts in the same frame as the game.
        UiKit.Aparicion(panel, sonidoCierre: "");
        var inv = root.Add(new Inversion
        {
            valorAccionL = valor,
            gananciasL = ganancia,
            apuestaL = apuesta,
            porcentajeL = porcentaje,
            punteroT = puntero.Transform,
            miTrailRenderer = trazo,
            progresoBarra = barra,
            venderBoton = vender,
            vendidoGO = vendido,
        });
        // The sale is made as the finger goes down, at the figure the player is looking at.
        vender.Pressed += _ => inv.Vender();
        return root;
    }

    // A tile with a caption and an amount; returns the amount's label.
    private static Label Ficha(GameObject parent, string nombre, float x, string clave, Color color)
    {
        var go = UiKit.Nodo(parent, nombre, x, 0);
        UiKit.Imagen(go, "Fondo", "input", 196, 120, 0, 0, Tarjeta, depth: 2);
        UiKit.TextoTraducido(go, "Titulo", clave, 22, 180, 30, 0, 30, TextoSuave, TextAlignment.Center, true, 3);
        var l = UiKit.Texto(go, "Cantidad", "", 32, 180, 46, 0, -14, color, TextAlignment.Center, true, 3);
        l.Wrap = false;
        return l;
    }
}
