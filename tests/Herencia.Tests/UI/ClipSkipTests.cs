using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

/// <summary>Rows scrolled far out of a clipped list cost nothing to draw, and what can still show is drawn.</summary>
public class ClipSkipTests
{
    private static int GlyphsWithRows(int count, float scrolled = 0)
    {
        var s = new UiTestScreen();
        var go = new GameObject("Scroll", s.Root);
        go.Add(new Panel { Clipping = true, Width = 400, Height = 300 });
        var content = new GameObject("Content", go);
        content.Transform.LocalPosition = new Vector3(0, scrolled, 0);
        for (int i = 0; i < count; i++)
            s.Box("Row " + i, content, new(0, 100 - i * 100), new(400, 100))
                .Add(new Label { Text = "Row " + i, Width = 380, Height = 60, Alignment = TextAlignment.Center });
        s.Frame();
        s.Host.Draw();
        return s.Host.Renderer.Glyphs;
    }

    [Fact]
    public void RowsFarBelowTheClipAreNotDrawn()
    {
        // Three rows show; their neighbours just outside may still be drawn, rows further down never are.
        int few = GlyphsWithRows(5);
        Assert.Equal(few, GlyphsWithRows(10));
        Assert.Equal(few, GlyphsWithRows(30));
    }

    [Fact]
    public void ARowScrolledIntoTheClipIsDrawn()
    {
        // Scrolled up by five rows, rows 5 to 7 show instead of 0 to 2.
        Assert.True(GlyphsWithRows(10, scrolled: 500) > GlyphsWithRows(5, scrolled: 500));
    }
}
