/*
 * Checks where BarChart places its bars and what mesh it builds from them. Chart makes a small
 * chart, UpdateData sets the range, zero line and mesh, and the tests read them back through
 * Bar(series, index) and Mesh. Positions are in the chart's own units, mWidth by mHeight, and Y
 * grows upwards.
 */
using Herencia.Business.Chart;
using Herencia.Engine.Rendering;

namespace Herencia.Tests.Chart;

public class BarChartTests
{
    /// <summary>
    /// Sized 4 × 2 so that four values get slots of width 1 and the expected numbers can be worked
    /// out by hand.
    /// </summary>
    private static BarChart Chart(bool stacked) => new()
    {
        Width = 400,
        Height = 200,
        mWidth = 4,
        mHeight = 2,
        mBarWidth = 0.5f,
        Stacked = stacked,
        CornerRadius = 8,
    };

    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Width, actual.Width, 4);
        Assert.Equal(expected.Height, actual.Height, 4);
    }

    [Fact]
    public void MixedSignsStandOnTheZeroLine()
    {
        var chart = Chart(stacked: false);
        chart.UpdateData([2f, -1f, 0f, 3f]);

        // The range spans −1 to 3, so one unit of value is 2 / 4 = 0.5 high. The value 2 is a bar
        // of height 1 standing on 0.5, and −1 hangs from 0.5 down to 0.
        Assert.Equal(-1f, chart.RangeMin);
        Assert.Equal(3f, chart.RangeMax);
        Assert.Equal(0.5f, chart.ZeroLine, 4);          // a quarter of the height of 2
        // Slots of width 1, bars half a slot wide, centred in their slot.
        AssertRect(new RectF(0.25f, 0.5f, 0.5f, 1f), chart.Bar(0, 0));
        AssertRect(new RectF(1.25f, 0f, 0.5f, 0.5f), chart.Bar(0, 1));
        // A zero keeps its slot and gets a bar without height on the zero line.
        AssertRect(new RectF(2.25f, 0.5f, 0.5f, 0f), chart.Bar(0, 2));
        AssertRect(new RectF(3.25f, 0.5f, 0.5f, 1.5f), chart.Bar(0, 3));
    }

    [Fact]
    public void StackedBarsGrowAwayFromZeroOnEachSide()
    {
        var chart = Chart(stacked: true);
        chart.UpdateData(new[] { new[] { 1f, -1f }, new[] { 2f, -2f } });

        // The range comes from the sums on each side, 1 + 2 and −1 − 2, not from the largest
        // single value; otherwise the stack would leave the chart.
        Assert.Equal(-3f, chart.RangeMin);
        Assert.Equal(3f, chart.RangeMax);
        Assert.Equal(1f, chart.ZeroLine, 4);
        // Six units of value share the height of 2. Series 1 starts where series 0 ends, one unit
        // from zero, and reaches three units from it, up or down.
        float unit = 2f / 6;
        Assert.Equal(1f, chart.Bar(0, 0).Bottom, 4);
        Assert.Equal(1f + unit, chart.Bar(1, 0).Bottom, 4);
        Assert.Equal(1f + 3 * unit, chart.Bar(1, 0).Top, 4);
        Assert.Equal(1f - unit, chart.Bar(1, 1).Top, 4);
        Assert.Equal(0f, chart.Bar(1, 1).Bottom, 4);
    }

    [Fact]
    public void SeriesSideBySideShareTheirSlot()
    {
        var chart = Chart(stacked: false);
        chart.UpdateData(new[] { new[] { 1f, 1f }, new[] { 1f, 1f } });
        // Two slots of width 2; each bar is 0.5 × 2 = 1 wide, the pair centred on the slot.
        Assert.Equal(0f, chart.Bar(0, 0).Left, 4);
        Assert.Equal(1f, chart.Bar(1, 0).Left, 4);
        Assert.Equal(2f, chart.Bar(0, 1).Left, 4);
        Assert.Equal(4f, chart.Bar(1, 1).Right, 4);
    }

    [Fact]
    public void RoundedBarsStayInsideTheirBoxes()
    {
        var chart = Chart(stacked: false);
        // The third bar is just 0.01 × 0.5 = 0.005 high, far too low for full corners, so the
        // rounding has to shrink with the bar.
        chart.UpdateData([2f, -1f, 0.01f, 3f]);
        var m = chart.Mesh;
        Assert.Equal(BarChart.MeshName, m.Name);
        Assert.NotEmpty(m.Triangles);
        foreach (var v in m.Vertices)
        {
            // A vertex passes if any of the four bars holds it; the slack of 1e-4 absorbs float
            // rounding.
            bool inside = false;
            for (int k = 0; k < 4; k++)
            {
                var r = chart.Bar(0, k);
                if (v.X >= r.Left - 1e-4f && v.X <= r.Right + 1e-4f && v.Y >= r.Bottom - 1e-4f && v.Y <= r.Top + 1e-4f) inside = true;
            }
            Assert.True(inside, $"vertex {v} lies outside every bar");
        }
        // The ends are rounded: the far corner of the tallest bar is cut.
        var tall = chart.Bar(0, 3);
        Assert.DoesNotContain(m.Vertices, v => MathF.Abs(v.X - tall.Right) < 1e-4f && MathF.Abs(v.Y - tall.Top) < 1e-4f);
    }

    /// <summary>
    /// Twelve zeros leave a range of no width, automatic or fixed at 0 to 0, and dividing by it
    /// would give NaN. The zero line falls back to mid-height, 1 of 2, and the bars have no height.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwelveZerosDrawNoBarsAndNothingBroken(bool autoRange)
    {
        var chart = Chart(stacked: false);
        chart.AutoRange = autoRange;
        chart.MinValue = chart.MaxValue = 0;
        chart.UpdateData(new float[12]);
        Assert.Empty(chart.Mesh.Triangles);
        Assert.Equal(1f, chart.ZeroLine);
        Assert.Equal(0f, chart.Bar(0, 5).Height);
        Assert.True(float.IsFinite(chart.Bar(0, 5).X));
    }

    [Fact]
    public void NegativeBarsTakeTheirOwnColour()
    {
        var chart = Chart(stacked: false);
        chart.NegativeColor = new Color(1, 0, 0);
        // Shine is turned off so that the vertices carry the plain colours looked for below.
        chart.Shine = 0;
        chart.UpdateData([1f, -1f]);
        var m = chart.Mesh;
        Assert.Contains(new Color(1, 0, 0), m.Colors);
        Assert.Contains(chart.mBaseColor[0], m.Colors);
    }
}
