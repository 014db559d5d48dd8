/*
 * Checks the grid behind the charts: its line count, spacing and thickness, read from the mesh
 * after GenerateMesh or UpdateData.
 */
using Herencia.Business.Chart;

namespace Herencia.Tests.Chart;

public class ChartFrameTests
{
    [Fact]
    public void NewCountsAreDrawnAtOnce()
    {
        var frame = new ChartFrame { Width = 500, Height = 250 };
        frame.GenerateMesh();
        // A line is a quad of two triangles, six indices; a new frame has eight lines.
        Assert.Equal(8 * 6, frame.Mesh.Triangles.Count);

        frame.UpdateData(3, 0);
        Assert.Equal(3 * 6, frame.Mesh.Triangles.Count);
        Assert.True(frame.mAlreadyUpdated);
        Assert.Equal(0.1f, frame.RowY(0), 4);
        Assert.Equal(0.5f, frame.RowY(1), 4);
        Assert.Equal(0.9f, frame.RowY(2), 4);
    }

    /// <summary>
    /// Negative counts are taken as zero, so −2 and 1 leave one line. A single line has no gap to
    /// divide the space by, which must not give NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 1)]
    public void OneOrNoLinesDoNotBreakTheGrid(int rows, int cols)
    {
        var frame = new ChartFrame { Width = 500, Height = 250 };
        frame.UpdateData(rows, cols);
        Assert.Equal((Math.Max(0, rows) + Math.Max(0, cols)) * 6, frame.Mesh.Triangles.Count);
        foreach (var v in frame.Mesh.Vertices) Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
    }

    [Fact]
    public void VerticalLinesAreAsThickOnScreenAsHorizontalOnes()
    {
        var frame = new ChartFrame { Width = 800, Height = 200, row_max = 1, col_max = 1 };
        frame.GenerateMesh();
        var v = frame.Mesh.Vertices;
        // Vertices 0 to 3 are the row and 4 to 7 the column. Scaling by 200 and 800 turns both
        // thicknesses into pixels.
        float rowThickness = (v[2].Y - v[0].Y) * 200, colThickness = (v[5].X - v[4].X) * 800;
        Assert.Equal(rowThickness, colThickness, 3);
    }
}
