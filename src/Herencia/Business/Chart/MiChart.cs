namespace Herencia.Business.Chart;

/// <summary>
/// The game's money chart: hands <see cref="datos"/> to the line chart on its object (or, without one, to the bar
/// chart) one frame after it starts and, with <see cref="actualizarEnUpdate"/>, every frame; the chart itself
/// only rebuilds when the values changed. The optional labels show the top and bottom of the drawn range in
/// dollars (the chart points are cash divided by <see cref="escala"/>).
/// </summary>
public sealed class MiChart : Component
{
    /// <summary>The month-end chart points are the cash divided by this.</summary>
    public const double EscalaDinero = 9999000.0;

    /// <summary>The series drawn; the credit history copies the twelve month-end points here.</summary>
    public float[] datos = new float[12];
    public bool actualizarEnUpdate;
    public LineChart? lineChart;
    public BarChart? barChart;
    /// <summary>Shows the top of the range, as money.</summary>
    public Label? etiquetaMax;
    /// <summary>Shows the bottom of the range, as money.</summary>
    public Label? etiquetaMin;
    /// <summary>Dollars per chart unit, for the labels.</summary>
    public double escala = EscalaDinero;

    private long _maxMostrado, _minMostrado;
    private bool _etiquetado;

    protected override void Awake() => BuscaCharts();

    protected override void Start() => StartSequence(EsperaYDibuja(), nameof(EsperaYDibuja));

    private IEnumerator EsperaYDibuja()
    {
        yield return null;
        DibujaChart();
    }

    protected override void Update()
    {
        if (actualizarEnUpdate) DibujaChart();
    }

    /// <summary>Draws <see cref="datos"/> on the line chart if there is one, else on the bar chart.</summary>
    public void DibujaChart()
    {
        if (lineChart is null && barChart is null) BuscaCharts();
        Chart? chart = lineChart is not null ? lineChart : barChart;
        if (chart is null) return;
        chart.UpdateData(datos);
        ActualizaEtiquetas(chart);
    }

    /// <summary>Dollars of a chart value, rounded; out-of-range values stop at the ends of the money range.</summary>
    public long ADinero(float valor)
    {
        double d = Math.Round(valor * escala);
        if (double.IsNaN(d)) return 0;
        if (d >= long.MaxValue) return long.MaxValue;
        if (d <= long.MinValue) return long.MinValue;
        return (long)d;
    }

    private void BuscaCharts()
    {
        lineChart ??= GetComponent<LineChart>();
        barChart ??= GetComponent<BarChart>();
    }

    // The texts change only when the shown amounts do, so a chart redrawn every frame writes no new strings.
    private void ActualizaEtiquetas(Chart chart)
    {
        if (etiquetaMax is null && etiquetaMin is null) return;
        long max = ADinero(chart.RangeMax), min = ADinero(chart.RangeMin);
        if (_etiquetado && max == _maxMostrado && min == _minMostrado) return;
        _etiquetado = true;
        _maxMostrado = max;
        _minMostrado = min;
        if (etiquetaMax is not null) etiquetaMax.Text = Money.Format(max);
        if (etiquetaMin is not null) etiquetaMin.Text = Money.Format(min);
    }

    /// <summary>
    /// A finished money chart: a card, a grid of four rows, a smooth line with a soft fill (or rounded bars) and
    /// the top and bottom amounts. Set <see cref="datos"/> on the returned component and call
    /// <see cref="DibujaChart"/>.
    /// </summary>
    public static MiChart Construye(GameObject parent, string name, float w, float h, float x = 0, float y = 0,
        bool barras = false, bool conMarco = true, int depth = 0)
    {
        var go = UiKit.Nodo(parent, name, x, y);
        if (conMarco) go.Add(new Sprite { SpriteName = "panel", Width = w, Height = h, Depth = depth });

        // The plot leaves room above and below for the amounts.
        float plotW = w - 56, plotH = h - 120;
        var grid = UiKit.Nodo(go, "Rejilla");
        grid.Add(ChartFrame.Full(plotW, plotH, depth + 1, 4, 0, 2f, UiKit.Gris.WithAlpha(0.45f)));

        var grafica = UiKit.Nodo(go, "Grafica");
        if (barras)
            grafica.Add(new BarChart
            {
                Width = plotW,
                Height = plotH,
                Depth = depth + 2,
                mBarWidth = 0.6f,
                Stacked = false,
                ZeroLineColor = UiKit.Tinta.WithAlpha(0.6f),
                mData = [new float[12]],
            });
        else
            grafica.Add(new LineChart
            {
                Width = plotW,
                Height = plotH,
                Depth = depth + 2,
                AutoRange = true,
                Smooth = true,
                Fill = true,
                Dots = true,
                mThickness = 5f / plotH,
                ZeroLineColor = UiKit.Rojo.WithAlpha(0.5f),
                mData = [new float[12]],
            });
        var mi = grafica.Add(new MiChart());

        float labelY = plotH * 0.5f + 30;
        mi.etiquetaMax = UiKit.Texto(go, "Max", "", 24, plotW, 36, 0, labelY, UiKit.Gris, TextAlignment.Left, true, depth + 3);
        mi.etiquetaMin = UiKit.Texto(go, "Min", "", 24, plotW, 36, 0, -labelY, UiKit.Gris, TextAlignment.Left, true, depth + 3);
        return mi;
    }

    /// <summary>
    /// Three sample charts for a screen: a year of cash with a bad spell, the same year as bars, and a new game's
    /// twelve zeros (a flat line). Returns the first.
    /// </summary>
    public static MiChart BuildDemo(GameObject parent)
    {
        float[] anio = [0.02f, 0.035f, 0.03f, 0.06f, 0.045f, -0.01f, -0.03f, 0.005f, 0.04f, 0.08f, 0.075f, 0.11f];
        var demo = UiKit.Nodo(parent, "Charts");

        var linea = Construye(demo, "Linea", 640, 340, 0, 380);
        Array.Copy(anio, linea.datos, anio.Length);
        Titulo(linea.GameObject.Parent!, "Cash, last 12 months");

        var barras = Construye(demo, "Barras", 640, 340, 0, 10, barras: true);
        Array.Copy(anio, barras.datos, anio.Length);
        if (barras.GetComponent<BarChart>() is { } bc)
        {
            bc.mBaseColor = [UiKit.Verde];
            bc.NegativeColor = UiKit.Rojo;
        }
        Titulo(barras.GameObject.Parent!, "The same year as bars");

        var nuevo = Construye(demo, "Nuevo", 640, 340, 0, -360);
        if (nuevo.GetComponent<LineChart>() is { } lc) lc.mBaseColor = [UiKit.Oro];
        Titulo(nuevo.GameObject.Parent!, "A new game: twelve zeros");
        return linea;
    }

    private static void Titulo(GameObject card, string text) =>
        UiKit.Texto(card, "Titulo", text, 24, 400, 36, 92, 140, UiKit.Tinta, TextAlignment.Right, true, 3);
}
