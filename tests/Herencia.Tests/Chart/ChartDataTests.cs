/*
 * Feeds the charts data they must refuse and checks two things: the error line logged and that the
 * chart keeps its old data and mesh. Log.Capture is opened just before the bad call, so it counts
 * what that call logs.
 */
using Herencia.Business.Chart;
using Herencia.Engine.Services;

namespace Herencia.Tests.Chart;

/// <summary>What the charts do with data they cannot draw; they log, so these run on their own.</summary>
[Collection("Static")]
public class ChartDataTests
{
    /// <summary>
    /// Names are passed instead of charts, so Make builds a fresh one for each case.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "line", "bar" };

    private static Herencia.Business.Chart.Chart Make(string kind) =>
        kind == "line" ? new LineChart { Width = 300, Height = 200, AutoRange = true } : new BarChart { Width = 300, Height = 200 };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SeriesOfDifferentLengthsAreRefusedAndTheChartStaysAsItWas(string kind)
    {
        var chart = Make(kind);
        chart.UpdateData(new[] { new[] { 1f, 2f, 3f }, new[] { 3f, 2f, 1f } });
        var before = chart.mData;
        // A copy of the values is needed: the chart could keep the same arrays and still overwrite
        // their contents, which Assert.Same would not notice.
        var first = before![0].ToArray();
        int builds = chart.Mesh.Builds, triangles = chart.Mesh.Triangles.Count;

        using var log = Log.Capture();
        // The first series has the right length and the second is short. Copying before checking
        // them all would leave nines behind.
        chart.UpdateData(new[] { new[] { 9f, 9f, 9f }, new[] { 1f, 2f } });

        Assert.Equal(1, log.Count(LogLevel.Error, "ERROR: " + Herencia.Business.Chart.Chart.LengthsDiffer));
        Assert.Same(before, chart.mData);
        Assert.Equal(first, chart.mData![0]);
        Assert.Equal(2, chart.mData.Length);
        Assert.Equal(builds, chart.Mesh.Builds);
        Assert.Equal(triangles, chart.Mesh.Triangles.Count);
    }

    /// <summary>
    /// Four forms of nothing: no array, no series, one empty series and one null series.
    /// </summary>
    public static TheoryData<float[][]?> NotSet => new()
    {
        null,
        Array.Empty<float[]>(),
        new[] { Array.Empty<float>() },
        new[] { (float[])null! },
    };

    [Theory]
    [MemberData(nameof(NotSet))]
    public void NothingToDrawIsRefusedWithTheNotSetLine(float[][]? data)
    {
        var chart = new LineChart { Width = 300, Height = 200 };
        var before = chart.mData;
        using var log = Log.Capture();
        chart.UpdateData(data);
        // The cast picks the overload for a single series, which must log the same line; hence the
        // count of two.
        chart.UpdateData((float[]?)null);
        Assert.Equal(2, log.Count(LogLevel.Error, "ERROR: " + Herencia.Business.Chart.Chart.DataNotSet));
        Assert.Same(before, chart.mData);
    }

    [Fact]
    public void AMissingSeriesAmongOthersCountsAsADifferentLength()
    {
        var chart = new BarChart { Width = 300, Height = 200 };
        using var log = Log.Capture();
        // One real series is present, so the null is reported as a length mismatch and not as
        // missing data.
        chart.UpdateData(new[] { new[] { 1f }, null! });
        Assert.Equal(1, log.Count(LogLevel.Error, Herencia.Business.Chart.Chart.LengthsDiffer));
    }
}
