/*
 * Checks the order and grouping of draw calls by stepping a small world once into a renderer that
 * logs calls instead of drawing. Two panels are created in the reverse of their depth order. The
 * log must show the lower one first, its widgets sorted by depth across the object tree, then the
 * other between its clip and unclip.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

public class DrawOrderTests
{
    /// <summary>
    /// Only triangles, glyphs and clips reach the log, so frame and texture calls cannot disturb
    /// the exact comparison.
    /// </summary>
    private sealed class Recorder : IRenderer
    {
        public readonly List<string> Calls = new();
        public readonly List<Color> FirstColors = new();
        public Vector2 UiSize => new(720, 1280);
        public float Scale => 1;
        public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => default;
        public void UpdateTexture(TextureId texture, ReadOnlySpan<byte> rgba) { }
        public void DestroyTexture(TextureId texture) { }
        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        public void DrawTriangles(TextureId texture, ReadOnlySpan<Vertex> vertices)
        {
            // Two triangles of three vertices make a quad, so the figure after the x counts quads:
            // 18 vertices log as x3.
            Calls.Add($"tris {texture.Value} x{vertices.Length / 6}");
            // Grows with triangle calls only, so its last entry belongs to the last batch,
            // whatever glyphs or clips follow.
            FirstColors.Add(vertices[0].Color);
        }
        public void DrawGlyph(int codepoint, Vector2 topLeft, float size, Color color) => Calls.Add($"glyph {(char)codepoint}");
        public float GlyphAdvance(int codepoint, float size) => size * 0.5f;
        public float LineHeight(float size) => size;
        public void PushClip(RectF rect) => Calls.Add($"clip {rect.X},{rect.Y},{rect.Width},{rect.Height}");
        public void PopClip() => Calls.Add("unclip");
    }

    [Fact]
    public void PanelsDrawByDepthWithTheirClipAndTrianglesBatchPerTextureInPainterOrder()
    {
        var world = new World();
        UiSystem.Ensure(world);
        SpriteRegistry.Register("draw-order-a", new SpriteFrame(new TextureId(7), Vector2.Zero, Vector2.One, new(8, 8)));
        var root = new GameObject("Root", world);

        var top = new GameObject("Top", root);
        // Created first but with the higher depth, so drawing in creation order would fail. A 100
        // × 50 clip centred on the origin starts at -50,-25.
        top.Add(new Panel { Depth = 2, Clipping = true, Width = 100, Height = 50, Alpha = 0.5f });
        new GameObject("Faded", top).Add(new Sprite { Alpha = 0.5f, Size = new(10, 10) });

        var bottom = new GameObject("Bottom", root);
        bottom.Add(new Panel { Depth = 1 });
        var row = new GameObject("Row", bottom);
        row.Add(new Sprite { Size = new(10, 10), Depth = 3 });            // plain, drawn after the two below
        new GameObject("A", row).Add(new Sprite { Size = new(10, 10) });  // plain
        new GameObject("B", row).Add(new Sprite { Size = new(10, 10) });  // plain: same batch as A
        // Its own texture keeps it out of the batch above, and depth 5 puts it after the label,
        // which is created later.
        new GameObject("C", row).Add(new Sprite { SpriteName = "draw-order-a", Size = new(10, 10), Depth = 5 });
        new GameObject("T", row).Add(new Label { Text = "hi", Depth = 4 });

        var r = new Recorder();
        world.Step(1 / 60.0, 1 / 60.0, r);

        Assert.Equal(new[]
        {
            "tris 0 x3", "glyph h", "glyph i", "tris 7 x1",  // bottom panel: A, B, Row (depth 3), label (4), C (5)
            "clip -50,-25,100,50", "tris 0 x1", "unclip",     // top panel, clipped
        }, r.Calls);
        // The last batch is the Faded sprite: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, r.FirstColors[^1].A, 4);          // panel alpha × widget alpha
    }
}
