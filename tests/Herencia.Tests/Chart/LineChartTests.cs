/*
 * Checks LineChart from its values to its mesh: the range, the points, and the ribbon or filled
 * area drawn through them. Chart makes the chart, UpdateData computes and builds, and the tests
 * compare Point, BaseAt and the raw vertices with sums done by hand. Vertices come in pairs,
 * series after series, so many indices below are 2 × sample, plus 1 for the upper one. The last
 * test calls the curve's own maths, Tangents and Hermite, without a chart.
 */
using System.Numerics;
using Herencia.Business.Chart;

namespace Herencia.Tests.Chart;

public class LineChartTests
{
    // A chart wider than tall and not 1 × 1, so a swapped or forgotten axis shows.
    private static LineChart Chart(bool autoRange = true, bool smooth = false, bool fill = false, bool stacked = false) => new()
    {
        Width = 600,
        Height = 300,
        mWidth = 2,
        mHeight = 3,
        AutoRange = autoRange,
        Smooth = smooth,
        Fill = fill,
        Stacked = stacked,
    };

    /// <summary>
    /// The mesh must not be empty, or the loops would pass without checking anything. Indices must
    /// also point at vertices that exist.
    /// </summary>
    private static void AssertFinite(ChartMesh mesh)
    {
        Assert.NotEmpty(mesh.Triangles);
        foreach (var v in mesh.Vertices)
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"vertex {v} is not finite");
        foreach (var i in mesh.Triangles) Assert.InRange(i, 0, mesh.Vertices.Count - 1);
    }

    /// <summary>
    /// Equal values leave a range of zero width, which cannot be divided by. The line goes to half
    /// of the height of 3 instead, and the points still spread over the width: point k lies at 2 ×
    /// k / 11.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]     // a new game: twelve zeros
    [InlineData(0f, true)]
    [InlineData(5.5f, false)]
    [InlineData(-0.25f, true)]
    public void EqualValuesDrawAFlatLineAtMidHeight(float value, bool smooth)
    {
        var chart = Chart(smooth: smooth);
        var serie = Enumerable.Repeat(value, 12).ToArray();
        chart.UpdateData(serie);

        AssertFinite(chart.Mesh);
        for (int k = 0; k < 12; k++)
        {
            Assert.Equal(1.5f, chart.Point(0, k).Y, 4);
            Assert.Equal(2f * k / 11, chart.Point(0, k).X, 4);
        }
        // The ribbon's own thickness is included, so it may reach at most 0.1 from the middle.
        foreach (var v in chart.Mesh.Vertices) Assert.InRange(v.Y, 1.4f, 1.6f);
    }

    /// <summary>
    /// One value has no segment to draw and no step along the width, so the chart puts a dot at (1,
    /// 1.5), the middle of 2 × 3.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OneValueIsADotInTheMiddle(bool smooth, bool fill)
    {
        var chart = Chart(smooth: smooth, fill: fill);
        chart.UpdateData([123f]);

        AssertFinite(chart.Mesh);
        Assert.Equal(new Vector2(1f, 1.5f), chart.Point(0, 0));
        // The dot's shape is left open: its bounding box must be centred on the point and have a
        // size in both directions.
        float minX = chart.Mesh.Vertices.Min(v => v.X), maxX = chart.Mesh.Vertices.Max(v => v.X);
        float minY = chart.Mesh.Vertices.Min(v => v.Y), maxY = chart.Mesh.Vertices.Max(v => v.Y);
        Assert.Equal(1f, (minX + maxX) / 2, 3);
        Assert.Equal(1.5f, (minY + maxY) / 2, 3);
        Assert.True(maxX - minX > 0 && maxY - minY > 0, "the dot has a size");
    }

    /// <summary>
    /// The last two arguments are the indices of the smallest and largest value.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, -2f, 7f, 1f }, 1, 2)]
    [InlineData(new[] { -5f, -1f, -3f }, 0, 1)]          // all below zero
    [InlineData(new[] { 1e6f, 2.5e6f, 4e6f, 1.5e6f, 0.5e6f }, 4, 2)]
    public void TheSmallestValueIsAtTheBottomAndTheLargestAtTheTop(float[] values, int lowest, int highest)
    {
        var chart = Chart();
        chart.UpdateData(values);
        int n = values.Length;

        Assert.Equal(values.Min(), chart.RangeMin);
        Assert.Equal(values.Max(), chart.RangeMax);
        Assert.Equal(0f, chart.Point(0, lowest).Y, 4);
        Assert.Equal(3f, chart.Point(0, highest).Y, 4);
        Assert.Equal(0f, chart.Point(0, 0).X);
        Assert.Equal(2f, chart.Point(0, n - 1).X, 4);
        for (int k = 0; k < n; k++)
        {
            // For 3, −2, 7, 1 the range is 9 wide, so the first value lies at 3 × 5 / 9 = 1.67.
            float expected = 3f * (values[k] - values.Min()) / (values.Max() - values.Min());
            Assert.Equal(expected, chart.Point(0, k).Y, 3);
        }
    }

    [Fact]
    public void AStraightLineIsARibbonOfTwoVerticesPerValueAndTwoTrianglesPerSegment()
    {
        var chart = Chart();
        chart.UpdateData([0f, 10f, 5f]);
        var m = chart.Mesh;
        float half = chart.mThickness / 2;

        Assert.Equal(LineChart.MeshName, m.Name);
        Assert.Equal(6, m.Vertices.Count);
        Assert.Equal(2 * 2 * 3, m.Triangles.Count);
        // The value 10 sits at the top, y = 3, and the ribbon's upper edge goes half a thickness
        // beyond the chart's height: it is not clipped.
        Assert.Equal(new Vector3(1, 3 - half, 0), m.Vertices[2]);
        Assert.Equal(new Vector3(1, 3 + half, 0), m.Vertices[3]);
        // U is the index over the number of values, 1/3 here, and not the share of the width,
        // which would be 1/2.
        Assert.Equal(new Vector2(1f / 3, 0), m.Uvs[2]);
        Assert.Equal(new Vector2(1f / 3, 1), m.Uvs[3]);
        Assert.Equal(chart.mBaseColor[0], m.Colors[0]);
    }

    [Fact]
    public void AFixedRangeIsUsedAsItIsAndAFilledStackStandsOnTheSeriesBelow()
    {
        var chart = Chart(autoRange: false, fill: true, stacked: true);
        // A range of 10 on a height of 3 makes 0.3 per unit. In the first column 5 reaches 1.5 and
        // the 2 stacked on it adds 0.6; in the second, 10 + 0 reaches the top.
        chart.mMin = 0;
        chart.mMax = 10;
        chart.UpdateData(new[] { new[] { 5f, 10f }, new[] { 2f, 0f } });

        Assert.Equal(1.5f, chart.Point(0, 0).Y, 4);
        Assert.Equal(1.5f, chart.BaseAt(1, 0), 4);
        Assert.Equal(1.5f + 0.6f, chart.Point(1, 0).Y, 4);
        Assert.Equal(3f, chart.Point(1, 1).Y, 4);
        // Filled: each value spans from its base to its height; the later series lies in front.
        var m = chart.Mesh;
        // Two values of two vertices put series 0 in vertices 0 to 3, so vertex 4 is the base of
        // series 1, resting at 1.5 on the series below.
        Assert.Equal(new Vector3(0, 0, 0.001f), m.Vertices[0]);
        Assert.Equal(new Vector3(0, 1.5f, 0.001f), m.Vertices[1]);
        Assert.Equal(1.5f, m.Vertices[4].Y, 4);
        Assert.Equal(0f, m.Vertices[4].Z);
        Assert.Equal(chart.mBaseColor[1], m.Colors[4]);
    }

    [Fact]
    public void TheSmoothCurvePassesThroughEveryValueAndNeverSwingsPastTheRange()
    {
        var chart = Chart(smooth: true);
        chart.SmoothSteps = 8;
        // Sharp turns and flat pairs at both ends of the range are where an ordinary smooth curve
        // would overshoot.
        float[] spiky = [0f, 10f, 0f, 0f, 10f, 10f, 0f, 9f, 1f, 10f, 0f, 5f];
        chart.UpdateData(spiky);
        var m = chart.Mesh;

        AssertFinite(m);
        // With 8 steps per segment and two vertices per sample, value k starts at vertex 2 × k ×
        // 8: value 3 is at vertex 48.
        for (int k = 0; k < spiky.Length; k++)
        {
            // The two vertices of a sample lie either side of the curve.
            int i = 2 * k * chart.SmoothSteps;
            var centre = (m.Vertices[i] + m.Vertices[i + 1]) / 2;
            Assert.Equal(chart.Point(0, k).X, centre.X, 4);
            Assert.Equal(chart.Point(0, k).Y, centre.Y, 4);
        }
        // Eleven segments of 8 steps plus the end point make 89 samples. Their middles are tested,
        // so the thickness does not count against the range.
        int samples = (spiky.Length - 1) * chart.SmoothSteps + 1;
        for (int i = 0; i < samples; i++)
        {
            float y = (m.Vertices[2 * i].Y + m.Vertices[2 * i + 1].Y) / 2;
            Assert.InRange(y, -1e-4f, 3f + 1e-4f);
        }
    }

    [Fact]
    public void ASmoothLineKeepsItsThicknessOnScreenOnASteepSlope()
    {
        var chart = Chart(smooth: true);
        chart.UpdateData([0f, 0f, 10f, 10f]);
        var m = chart.Mesh;
        // One unit is 300 pixels wide but 100 high, so an offset square to the line in chart units
        // would look too thin or too thick on a slope. The distance is therefore measured in
        // pixels, at the middle of the second segment.
        float px = 600 / 2f, py = 300 / 3f, expected = chart.mThickness * py;
        // The middle of the climb, in screen units.
        int i = 2 * (chart.SmoothSteps + chart.SmoothSteps / 2);
        var a = new Vector2(m.Vertices[i].X * px, m.Vertices[i].Y * py);
        var b = new Vector2(m.Vertices[i + 1].X * px, m.Vertices[i + 1].Y * py);
        Assert.Equal(expected, Vector2.Distance(a, b), 1);
    }

    [Fact]
    public void TheSameValuesAgainDoNotRebuildButChangedOnesDo()
    {
        var chart = Chart();
        var datos = new float[] { 1, 2, 3 };
        chart.UpdateData(datos);
        int builds = chart.Mesh.Builds;
        // Holds the chart's own array, to show later that an update reuses it.
        var held = chart.mData![0];

        chart.UpdateData(datos);
        Assert.Equal(builds, chart.Mesh.Builds);
        Assert.True(chart.mAlreadyUpdated);

        // The caller's array is changed in place. If the chart had kept that array instead of a
        // copy, it would compare it with itself, find no change and skip the rebuild.
        datos[1] = 9;
        chart.UpdateData(datos);
        Assert.Equal(builds + 1, chart.Mesh.Builds);
        Assert.Same(held, chart.mData[0]);   // copied into the arrays it had
        Assert.NotSame(datos, chart.mData[0]);
        Assert.Equal(3f, chart.Point(0, 1).Y, 4);
    }

    [Fact]
    public void ValuesThatAreNotNumbersDrawAtTheBottomAndDoNotSpoilTheRange()
    {
        var chart = Chart();
        // NaN and infinity must be left out when the range is found, or it would no longer be 1 to
        // 3 and no point could be placed.
        chart.UpdateData([1f, float.NaN, 3f, float.PositiveInfinity]);
        AssertFinite(chart.Mesh);
        Assert.Equal(1f, chart.RangeMin);
        Assert.Equal(3f, chart.RangeMax);
        Assert.Equal(0f, chart.Point(0, 1).Y);
    }

    /// <summary>
    /// Tangents fills m with one slope per value, and Hermite reads segment k at a share from 0 to
    /// 1. The values mix near-flat and steep steps, where badly chosen slopes would make the curve
    /// dip.
    /// </summary>
    [Fact]
    public void TheTangentsOfAMonotoneCurveKeepItMonotone()
    {
        float[] y = [0f, 0.1f, 5f, 5.1f, 9f];
        var m = new float[y.Length];
        LineChart.Tangents(y, m);
        // The last height is carried from one segment into the next, so a drop at a join is caught
        // too; 1e-5 allows for rounding.
        float prev = float.NegativeInfinity;
        for (int k = 0; k < y.Length - 1; k++)
            for (int s = 0; s <= 20; s++)
            {
                float v = LineChart.Hermite(y, m, k, s / 20f);
                Assert.True(v >= prev - 1e-5f, $"the curve falls at segment {k}, step {s}");
                prev = v;
            }
    }
}
