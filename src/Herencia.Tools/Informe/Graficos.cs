using Herencia.informe;
using ScottPlot;

namespace Herencia.Tools.Informe;

/// <summary>
/// The report's plots, drawn with ScottPlot (a plotting library that writes PNG files without a window; the game's own
/// chart kit draws only into the game's UI): fortune on a log scale, units per line, months in the red.
/// </summary>
public static class Graficos
{
    public static void Dibuja(IReadOnlyList<Fila> filas, string carpeta)
    {
        if (filas.Count == 0) return;
        double[] x = filas.Select((f, k) => k / 12.0).ToArray();

        var fortuna = new Plot();
        var ys = filas.Select(f => Math.Log10(Math.Max(1, f.Fortuna))).ToArray();
        fortuna.Add.Scatter(x, ys).MarkerSize = 0;
        fortuna.Title("Fortune (log10 $)");
        fortuna.XLabel("game years");
        fortuna.YLabel("log10 of fortune");
        fortuna.SavePng(Path.Combine(carpeta, "fortune.png"), 900, 500);

        var unidades = new Plot();
        for (int i = 0; i < 10; i++)
        {
            var s = unidades.Add.Scatter(x, filas.Select(f => (double)f.Unidades[i]).ToArray());
            s.MarkerSize = 0;
            s.LegendText = "line " + (i + 1);
        }
        unidades.Title("Units per line");
        unidades.XLabel("game years");
        unidades.ShowLegend();
        unidades.SavePng(Path.Combine(carpeta, "units.png"), 900, 500);

        var rojo = new Plot();
        rojo.Add.Scatter(x, filas.Select(f => (double)f.MesesEnRojo).ToArray()).MarkerSize = 0;
        rojo.Title("Months in the red");
        rojo.XLabel("game years");
        rojo.SavePng(Path.Combine(carpeta, "months-in-red.png"), 900, 400);
    }
}
