/*
 * Checks that the chart components turn an array of points into a drawn line or bar chart with
 * dollar labels. Each screen test builds a chart under the root of a UiTestScreen, writes points
 * into datos, steps frames by hand and reads ranges, label texts and mesh counters. The conversion
 * to dollars is tested on a bare MiChart, with no screen at all.
 */
using Herencia.Business.Chart;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.Tests.UI;

namespace Herencia.Tests.Chart;

[Collection("Static")]
public class MiChartTests
{
    [Fact]
    public void TheChartIsDrawnOneFrameAfterItStartsWithTheAmountsInDollars()
    {
        var s = new UiTestScreen();
        var mi = MiChart.Construye(s.Root, "Chart", 640, 340);
        float[] puntos = [0.1f, -0.02f, 0.05f, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        Array.Copy(puntos, mi.datos, puntos.Length);
        var line = mi.GetComponent<LineChart>()!;

        // Two frames are needed: after the first the range still comes from the zeros, and the
        // copied points show after the second. The labels follow from a factor of 9,999,000, so
        // 0.1 reads $ 999,900 and -0.02 reads -$ 199,980.
        s.Frame();
        Assert.Equal(0f, line.RangeMax);   // still the twelve zeros it was built with
        s.Frame();
        Assert.Equal(0.1f, line.RangeMax);
        Assert.Equal("$ 999,900", mi.etiquetaMax!.Text);
        Assert.Equal("-$ 199,980", mi.etiquetaMin!.Text);
        s.Host.Draw();
        Assert.True(s.Host.Renderer.Triangles > 0);
    }

    [Fact]
    public void WithoutALineChartTheBarChartIsDrawn()
    {
        var s = new UiTestScreen();
        var go = new GameObject("Barras", s.Root);
        var bars = go.Add(new BarChart { Width = 300, Height = 200 });
        var mi = go.Add(new MiChart { datos = [1f, -2f, 3f] });
        mi.DibujaChart();
        Assert.Same(bars, mi.barChart);
        Assert.Equal(3, bars.mData![0].Length);
        Assert.Equal(-2f, bars.RangeMin);
    }

    [Fact]
    public void AnUnchangedChartRedrawnEveryFrameAllocatesNothingAndAChangeIsShown()
    {
        var s = new UiTestScreen();
        var line = MiChart.Construye(s.Root, "Linea", 640, 340, 0, 300);
        var bars = MiChart.Construye(s.Root, "Barras", 640, 340, 0, -300, barras: true);
        line.actualizarEnUpdate = true;
        bars.actualizarEnUpdate = true;
        line.GetComponent<LineChart>()!.UpdateForEditor = true;    // rebuilt every frame, into the same buffers
        for (int k = 0; k < 12; k++) line.datos[k] = bars.datos[k] = MathF.Sin(k) * 0.05f;
        for (int i = 0; i < 30; i++) s.Frame();
        var barChart = bars.GetComponent<BarChart>()!;
        // Taken after thirty frames of warm-up, so buffers and the first builds don't count. With
        // unchanged data the bar mesh must stay at this count, and one changed point must raise it
        // by exactly one in the next frame.
        int barBuilds = barChart.Mesh.Builds;

        Assert.Equal(0, Asignaciones.Minimo(s.Frame));
        Assert.Equal(barBuilds, barChart.Mesh.Builds);

        bars.datos[3] = 0.5f;
        s.Frame();
        Assert.Equal(barBuilds + 1, barChart.Mesh.Builds);
        Assert.Equal("$ 4,999,500", bars.etiquetaMax!.Text);
    }

    [Fact]
    public void AChartWithoutDataSaysSoOnce()
    {
        var s = new UiTestScreen();
        var go = new GameObject("Vacia", s.Root);
        var chart = go.Add(new LineChart { Width = 300, Height = 200 });
        // Ten frames without data must log the error a single time and leave the mesh without
        // triangles.
        chart.mData = null;
        using var log = Log.Capture();
        for (int i = 0; i < 10; i++) s.Frame();
        Assert.Equal(1, log.Count(LogLevel.Error, "ERROR: data is not set. "));
        Assert.Empty(chart.Mesh.Triangles);
    }

    /// <summary>
    /// A point is worth 9,999,000 dollars per unit: 0.11 gives 1,099,890. Points too large for a
    /// long stop at its limits, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.11f, 1_099_890L)]
    [InlineData(-0.03f, -299_970L)]
    [InlineData(float.MaxValue, long.MaxValue)]
    [InlineData(float.MinValue, long.MinValue)]
    [InlineData(float.NaN, 0L)]
    public void ChartPointsTurnBackIntoDollars(float punto, long dolares)
    {
        var mi = new MiChart();
        Assert.Equal(dolares, mi.ADinero(punto));
    }
}
