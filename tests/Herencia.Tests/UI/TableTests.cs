/*
 * Checks that a table places its active children in name order and does so again on the next frame
 * after a child or the column count changes. With two columns, child i lands at x = (i % 2) × 100,
 * y = -(i / 2) × 50 in whole division.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

public class TableTests
{
    [Fact]
    public void LaysOutActiveChildrenInAGridAndAgainWhenTheyChange()
    {
        var s = new UiTestScreen();
        var grid = new GameObject("Grid", s.Root);
        var table = grid.Add(new Table { Columns = 2, CellSize = new(100, 50), Sorted = true });
        // Created out of name order and far away, so neither creation order nor an untouched
        // position can pass.
        var c = s.Box("c", grid, new(999, 999), new(10, 10));
        var a = s.Box("a", grid, new(999, 999), new(10, 10));
        var b = s.Box("b", grid, new(999, 999), new(10, 10));
        s.Frame();
        Assert.Equal(new Vector3(0, 0, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), b.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), c.Transform.LocalPosition);

        b.SetActive(false);
        s.Frame();
        Assert.Equal(new Vector3(100, 0, 0), c.Transform.LocalPosition);

        // Sorts between a and c, which pushes c back to the second row.
        var a2 = s.Box("a2", grid, Vector2.Zero, new(10, 10));
        s.Frame();
        Assert.Equal(new Vector3(100, 0, 0), a2.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), c.Transform.LocalPosition);

        table.Columns = 0; // one row
        s.Frame();
        Assert.Equal(new Vector3(200, 0, 0), c.Transform.LocalPosition);
    }
}
