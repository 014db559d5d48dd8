using Herencia.Engine.Graphics;
using Herencia.Engine.Rendering;

namespace Herencia.Tests.Art;

public class SpriteAtlasTests
{
    private static Canvas Solid(int w, int h, Color color)
    {
        var c = new Canvas(w, h);
        c.Clear(color);
        return c;
    }

    [Fact]
    public void PackedSpritesNeverOverlapAndSpillOntoMorePages()
    {
        var atlas = new SpriteAtlas(pageSize: 128, padding: 2);
        var rng = new Random(7);
        var names = new List<string>();
        // Sides run from 4 to 59 because the upper bound of Next is exclusive. Sixty sprites of
        // about 31 pixels a side cover near 60,000 pixels, while a page holds 128 * 128 = 16,384,
        // so one page cannot be enough. The fixed seed makes a failure repeatable.
        for (int i = 0; i < 60; i++)
        {
            string n = "s" + i;
            names.Add(n);
            atlas.Add(n, Solid(rng.Next(4, 60), rng.Next(4, 60), Color.White));
        }
        atlas.Build();

        Assert.True(atlas.Pages.Count > 1);
        var sprites = names.Select(atlas.Get).Append(atlas.Missing).ToList();
        foreach (var s in sprites)
        {
            var page = atlas.Pages[s.Page];
            // The padding also applies at the page border, leaving room for the repeated edge
            // pixels. The sprite name is the failure message.
            Assert.True(s.Rect.X >= 2 && s.Rect.Y >= 2 && s.Rect.Right <= page.Width - 2 && s.Rect.Bottom <= page.Height - 2, s.Name);
        }
        for (int i = 0; i < sprites.Count; i++)
            for (int j = i + 1; j < sprites.Count; j++)
            {
                // Rectangles are in page coordinates, so equal positions on different pages are no
                // clash.
                if (sprites[i].Page != sprites[j].Page) continue;
                // Padded rectangles must stay apart too, or extrusion would bleed into a neighbour.
                var a = sprites[i].Rect; var b = sprites[j].Rect;
                // Grows the rectangle by the padding on each side: X 2 with width 10 becomes X 0
                // with width 14.
                var pa = new PixelRect(a.X - 2, a.Y - 2, a.Width + 4, a.Height + 4);
                var pb = new PixelRect(b.X - 2, b.Y - 2, b.Width + 4, b.Height + 4);
                Assert.False(pa.Overlaps(pb), $"{sprites[i].Name} overlaps {sprites[j].Name}");
            }
    }

    [Fact]
    public void PixelsAreCopiedWithEdgesExtrudedAndUvsMatch()
    {
        var atlas = new SpriteAtlas(pageSize: 64, padding: 2);
        // Blue all over except for a red first column, so a sampled pixel tells which edge it was
        // copied from.
        var c = Solid(10, 6, new Color(0, 0, 1));
        c.Fill(Shape.Rect(0, 0, 1, 6), new Color(1, 0, 0));
        atlas.Add("a", c);
        atlas.Build();
        var s = atlas.Get("a");
        var page = atlas.Pages[s.Page];
        // Pixels are RGBA bytes in rows, so red is at offset 0 of each four and blue at offset 2.
        byte R(int x, int y) => page.Pixels[(y * page.Width + x) * 4];
        byte B(int x, int y) => page.Pixels[(y * page.Width + x) * 4 + 2];

        Assert.Equal(255, R(s.Rect.X, s.Rect.Y));
        Assert.Equal(255, R(s.Rect.X - 2, s.Rect.Y + 3));        // left edge extruded
        // Right and Bottom lie one past the last sprite pixel, so adding 1 reaches the outermost
        // of the two padding pixels, diagonally off the corner.
        Assert.Equal(255, B(s.Rect.Right + 1, s.Rect.Bottom + 1)); // corner extruded
        // Texture coordinates are fractions of the page's own size, read from the page rather than
        // assumed to be 64. V1 goes with Bottom, so V grows downwards like the rows.
        Assert.Equal((float)s.Rect.X / page.Width, s.Uv.U0, 5);
        Assert.Equal((float)s.Rect.Bottom / page.Height, s.Uv.V1, 5);
        Assert.Equal(10, s.Width);
        Assert.Equal(6, s.Height);
    }

    [Fact]
    public void UnknownNameGivesMagentaAndIsReportedOnce()
    {
        var atlas = new SpriteAtlas(256);
        atlas.Add("real", Solid(8, 8, Color.White));
        atlas.Build();
        var log = new List<string>();
        // Attached after Build, so the list holds what the lookups report.
        atlas.ErrorLog = log.Add;

        var m1 = atlas.Get("nope");
        var m2 = atlas.Get("nope");
        atlas.Get("other");

        Assert.Equal(SpriteAtlas.MissingName, m1.Name);
        Assert.Equal(m1, m2);
        // Three failed lookups give two reports, one for each distinct name: the second "nope"
        // adds nothing.
        Assert.Equal(2, log.Count);
        var page = atlas.Pages[m1.Page];
        int i = (m1.Rect.Y * page.Width + m1.Rect.X) * 4;
        Assert.Equal([255, 0, 255, 255], page.Pixels[i..(i + 4)]);
        Assert.False(atlas.Contains("nope"));
        Assert.False(atlas.Contains(SpriteAtlas.MissingName));
        Assert.True(atlas.TryGet("real", out _));
    }

    [Fact]
    public void SliceBordersAndAliasesAreKept()
    {
        var atlas = new SpriteAtlas(256);
        // Four different borders, so that mixing up two sides would fail the comparison.
        atlas.Add("panel", Solid(96, 96, Color.White), new SliceBorders(32, 30, 28, 26));
        atlas.AddAlias("frame", "panel");
        atlas.Build();
        Assert.Equal(new SliceBorders(32, 30, 28, 26), atlas.Get("panel").Borders);
        // An alias shares the pixels of its target but answers with its own name.
        Assert.Equal(atlas.Get("panel").Rect, atlas.Get("frame").Rect);
        Assert.Equal("frame", atlas.Get("frame").Name);
    }

    [Fact]
    public void BadInputIsRefused()
    {
        var atlas = new SpriteAtlas(64);
        atlas.Add("a", Solid(8, 8, Color.White));
        Assert.Throws<ArgumentException>(() => atlas.Add("a", Solid(8, 8, Color.White)));
        Assert.Throws<ArgumentException>(() => atlas.Add("big", Solid(64, 8, Color.White)));
        // The first two borders add up to 10, more than the 8 pixels the sprite has.
        Assert.Throws<ArgumentException>(() => atlas.Add("b", Solid(8, 8, Color.White), new SliceBorders(5, 5, 0, 0)));
        // An alias may be added before its target exists, so a missing target comes to light at
        // Build.
        atlas.AddAlias("ghost", "nobody");
        Assert.Throws<InvalidOperationException>(atlas.Build);
    }
}
