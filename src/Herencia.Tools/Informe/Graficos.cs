using System.Globalization;
using Herencia.Informes;
using ScottPlot;

namespace Herencia.Tools.Informe;

/// <summary>
/// The report's plots, drawn with ScottPlot (a plotting library that writes PNG files without a window; the game's own
/// chart kit draws only into the game's UI). Each strategy is a line (its median over the seeds) over a band (its
/// 10th to 90th percentiles), with the legend outside the plotting area: the fortune on a log scale labelled in
/// dollars, the units owned, the lines owned and the months ended in the red, counted up over the game.
/// </summary>
public static class Graficos
{
    private static readonly Color[] Colores = [Color.FromHex("#9ca3af"), Color.FromHex("#2b6cb0"), Color.FromHex("#2a8a4e")];

    public static void Dibuja(IReadOnlyList<Partida> partidas, string carpeta)
    {
        if (partidas.Count == 0 || partidas.All(p => p.Filas.Count == 0)) return;

        var fortuna = Nuevo("The dynasty's fortune (cash and businesses)", "fortune, log scale");
        double lo = double.MaxValue, hi = double.MinValue;
        foreach (var (e, ps) in PorEstrategia(partidas))
        {
            var (p10, p50, p90) = Bandas(ps, f => Math.Log10(Math.Max(1, f.Fortuna)));
            Serie(fortuna, e, p10, p50, p90);
            lo = Math.Min(lo, p10.Min());
            hi = Math.Max(hi, p90.Max());
        }
        EjeDolares(fortuna, Math.Floor(lo), Math.Ceiling(hi));
        Guarda(fortuna, carpeta, "fortune.png", 1000, 560);

        Entero(partidas, carpeta, "units.png", "Units owned", "units", f => f.UnidadesTotal);
        Entero(partidas, carpeta, "lines.png", "Business lines owned", "lines", f => f.Lineas);
        DibujaRojo(partidas, carpeta);
    }

    private static Plot Nuevo(string titulo, string eje)
    {
        var plot = new Plot();
        plot.Title(titulo);
        plot.XLabel("game years (36 s of play each)");
        plot.YLabel(eje);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        return plot;
    }

    private static IEnumerable<(Estrategia, List<Partida>)> PorEstrategia(IReadOnlyList<Partida> partidas) =>
        Enum.GetValues<Estrategia>().Select(e => (e, partidas.Where(p => p.Estrategia == e && p.Filas.Count > 0).ToList())).Where(t => t.Item2.Count > 0);

    /// <summary>Per month, the 10th, 50th and 90th percentiles of a value over the games (as long as the shortest game).</summary>
    public static (double[] p10, double[] p50, double[] p90) Bandas(List<Partida> ps, Func<Fila, double> valor)
    {
        int n = ps.Min(p => p.Filas.Count);
        var p10 = new double[n];
        var p50 = new double[n];
        var p90 = new double[n];
        for (int k = 0; k < n; k++)
        {
            var v = ps.Select(p => (double?)valor(p.Filas[k])).ToList();
            p10[k] = Medidas.Percentil(v, 10) ?? 0;
            p50[k] = Medidas.Percentil(v, 50) ?? 0;
            p90[k] = Medidas.Percentil(v, 90) ?? 0;
        }
        return (p10, p50, p90);
    }

    private static double[] Anos(int n) => Enumerable.Range(1, n).Select(k => k / 12.0).ToArray();

    private static void Serie(Plot plot, Estrategia e, double[] p10, double[] p50, double[] p90)
    {
        var color = Colores[(int)e % Colores.Length];
        var x = Anos(p50.Length);
        var banda = plot.Add.FillY(x, p10, p90);
        banda.FillColor = color.WithAlpha(0.18);
        banda.LineColor = Colors.Transparent;
        var linea = plot.Add.Scatter(x, p50);
        linea.MarkerSize = 0;
        linea.LineWidth = 2.5f;
        linea.Color = color;
        linea.LegendText = Resumen.Nombre(e) + " (median, band: 10th-90th percentile)";
    }

    /// <summary>Ticks at the powers of ten between <paramref name="lo"/> and <paramref name="hi"/> (log10 of dollars), labelled as dollars.</summary>
    private static void EjeDolares(Plot plot, double lo, double hi)
    {
        if (hi <= lo) hi = lo + 1;
        int paso = Math.Max(1, (int)Math.Ceiling((hi - lo) / 8));
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (int k = (int)lo; k <= (int)hi; k += paso) ticks.AddMajor(k, EtiquetaDolares(k));
        plot.Axes.Left.TickGenerator = ticks;
        plot.Axes.SetLimitsY(lo, hi);
    }

    /// <summary>"$1", "$1,000", "$100,000", "$1M", "$10B", "$1T" for 10 to the power <paramref name="exponente"/>.</summary>
    public static string EtiquetaDolares(int exponente)
    {
        if (exponente < 6) return "$" + Math.Pow(10, exponente).ToString("#,0", CultureInfo.InvariantCulture);
        string[] sufijos = ["M", "B", "T", "Q"];
        int grupo = Math.Min((exponente - 6) / 3, sufijos.Length - 1);
        double mantisa = Math.Pow(10, exponente - 6 - 3 * grupo);
        return "$" + mantisa.ToString("#,0", CultureInfo.InvariantCulture) + sufijos[grupo];
    }

    private static void Entero(IReadOnlyList<Partida> partidas, string carpeta, string archivo, string titulo, string eje, Func<Fila, int> valor)
    {
        var plot = Nuevo(titulo, eje);
        double max = 0;
        foreach (var (e, ps) in PorEstrategia(partidas))
        {
            var (p10, p50, p90) = Bandas(ps, f => valor(f));
            Serie(plot, e, p10, p50, p90);
            max = Math.Max(max, p90.Max());
        }
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.SetLimitsY(0, Math.Max(1, max) * 1.05);
        Guarda(plot, carpeta, archivo, 1000, 520);
    }

    private static void DibujaRojo(IReadOnlyList<Partida> partidas, string carpeta)
    {
        var plot = Nuevo("Months ended in the red, counted up", "months");
        double max = 0;
        foreach (var (e, ps) in PorEstrategia(partidas))
        {
            var cuentas = ps.Select(Acumula).ToList();
            var falsas = cuentas.Select((c, k) => ps[k] with { Filas = c }).ToList();
            var (p10, p50, p90) = Bandas(falsas, f => f.MesesEnRojo);
            Serie(plot, e, p10, p50, p90);
            max = Math.Max(max, p90.Max());
        }
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        // None at all is a line on the floor of a 0-to-1 axis, said in words too.
        plot.Axes.SetLimitsY(0, Math.Max(1, max) * 1.05);
        if (max == 0)
        {
            var nota = plot.Add.Annotation("No game ended a month in the red", Alignment.UpperLeft);
            nota.LabelFontSize = 16;
        }
        Guarda(plot, carpeta, "months-in-red.png", 1000, 440);
    }

    // The rows of a game with MesesEnRojo replaced by the months in the red so far.
    private static List<Fila> Acumula(Partida p)
    {
        int n = 0;
        return p.Filas.Select(f => f with { MesesEnRojo = f.Dinero < 0 ? ++n : n }).ToList();
    }

    private static void Guarda(Plot plot, string carpeta, string archivo, int w, int h)
    {
        // Outside the data area, so no legend ever covers a line.
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(Path.Combine(carpeta, archivo), w, h);
    }
}
