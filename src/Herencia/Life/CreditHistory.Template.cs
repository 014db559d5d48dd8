using Herencia.Business.Chart;

namespace Herencia.Life;

/// <summary>The credit history the date opens: time played, the running loan, the year's cash chart and the pay-off button.</summary>
public static class CreditHistoryPlantilla
{
    public const string Historial = Business.Fecha.PanelHistorial;
    /// <summary>Panels sit above the game screen.</summary>
    private const int Profundidad = 60;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);

    public static void Register(World world) => world.Templates.Register(Historial, ConstruyeHistorial);

    /// <summary>
    /// The credit history: time played and the running loan in two tiles, the months in the red, the year's cash
    /// chart and the pay-off button.
    /// </summary>
    public static GameObject ConstruyeHistorial(GameObject? parent)
    {
        var panel = UiKit.Ventana(parent, Historial, Profundidad, 660, 1140);
        var (root, _, ventana) = panel;
        var cerrar = UiKit.Cabecera(ventana, 660, 515, "prestamo.historial", "grafica").Cerrar!;

        var h = root.Add(new CreditHistory());
        h.tiempoJugadoLabel = Ficha(ventana, "Tiempo", 360, "reloj", "prestamo.tiempo");
        h.prestamoLabel = Ficha(ventana, "Prestamo", 245, "prestamo", "prestamo.tuPrestamo");

        var rojo = UiKit.Nodo(ventana, "MesesEnRojo", 0, 135);
        UiKit.Imagen(rojo, "Fondo", "input", 600, 90, 0, 0, Color.FromRgb(0xfdecea), depth: 2);
        h.mesesEnRojoL = UiKit.Texto(rojo, "mesesEnRojo Label", "", 25, 560, 80, 0, 0, UiKit.Tinta, TextAlignment.Center, true, 3);
        h.mesesEnRojoL.Wrap = true;

        UiKit.TextoTraducido(ventana, "ChartTitulo", "prestamo.dineroMeses", 26, 600, 36, 0, 62, TextoSuave, TextAlignment.Left, true, 2);
        h.miChart = MiChart.Construye(ventana, "Chart", 600, 400, 0, -160, depth: 2);

        var pagar = UiKit.Boton(ventana, "BotonPagaElPrestamo", "", 460, 110, 0, -420, Estilo.Peligro, 27, 3);
        var pagarL = pagar.GameObject.Find("Label")!.GetComponent<Label>()!;
        pagarL.Wrap = true;
        h.botonPagaElPrestamoGO = pagar.GameObject;
        h.botonPagaElPrestamoSP = pagar.GameObject.GetComponent<Sprite>();
        h.botonPagaElPrestamoL = pagarL;
        h.botonPagaElPrestamoC = pagar;
        // Off until the first refresh finds a loan the cash can pay.
        pagar.ColliderEnabled = false;
        h.botonPagaElPrestamoSP!.Alpha = CreditHistory.AlphaApagado;
        pagar.Click += _ => h.PagaTodoElPrestamo();

        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 260, 80, 0, -525, Estilo.Primario, depth: 3);

        h.fx = UiKit.Aparicion(panel);
        cerrar.Click += _ => h.Cierra();
        ok.Click += _ => h.Cierra();
        return root;
    }

    // A wide tile with an icon, a caption and a figure; returns the figure.
    private static Label Ficha(GameObject parent, string nombre, float y, string icono, string clave)
    {
        var ficha = UiKit.Nodo(parent, nombre, 0, y);
        UiKit.Imagen(ficha, "Fondo", "input", 600, 100, 0, 0, Tarjeta, depth: 2);
        UiKit.Imagen(ficha, "Icono", icono, 60, 60, -250, 0, depth: 3);
        UiKit.TextoTraducido(ficha, "Titulo", clave, 22, 480, 30, 30, 24, TextoSuave, TextAlignment.Left, true, 3);
        var valor = UiKit.Texto(ficha, nombre + " Label", "", 30, 480, 44, 30, -14, UiKit.Tinta, TextAlignment.Left, true, 3);
        valor.Wrap = false;
        return valor;
    }
}
