/*
 * Checks the atlas that ArtKit draws in code: that required sprite names exist at their sizes,
 * that stretchable frames have usable borders, that portrait lists agree with their numbered
 * names, that pictures are not blank, and that drawing is repeatable. Most tests read one shared
 * atlas and leave it unchanged; the last builds a second one to compare with it.
 */
using Herencia.Engine.Graphics;
using Herencia.Ui.Art;

namespace Herencia.Tests.Art;

public class ArtKitTests
{
    /// <summary>
    /// Drawing the atlas is the costly step, so it happens on first use and the result is shared by
    /// the test cases.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> Atlas = new(() => ArtKit.Build());

    /// <summary>
    /// Supplies name, width and height for each case. A sprite that the game looks up by name
    /// should be added here, so that renaming it or changing its size in the drawing code fails a
    /// test.
    /// </summary>
    public static TheoryData<string, int, int> Required()
    {
        var t = new TheoryData<string, int, int>();
        foreach (var n in new[] { "panel", "panel-header", "button-primary", "button-secondary", "button-danger", "button-gold", "button-disabled", "input" })
            t.Add(n, 96, 96);
        foreach (var n in new[] { "progress-bg", "progress-fill", "slider-track" }) t.Add(n, 64, 32);
        for (int i = 1; i <= 10; i++) t.Add("bus-icon-" + i, 128, 128);
        foreach (var n in new[] { "problema-huelga", "problema-maquinas", "problema-materiales", "marketing", "oro", "moneda", "monedas", "dinero",
                     "vip", "calendario", "corazon", "reloj", "carcel", "prestamo", "casino", "ruleta", "dados", "caballo", "coche", "grafica",
                     "trofeo", "regalo", "video", "family" })
            t.Add(n, 128, 128);
        foreach (var n in new[] { "silueta", "secuestrador", "ladron", "hombre-1", "mujer-1", "nino-6", "nina-6", "bebe-nino-6", "bebe-nina-6" })
            t.Add(n, 160, 160);
        foreach (var n in new[] { "check", "cross", "arrow-left", "arrow-right", "arrow-up", "arrow-down", "info", "plus", "minus", "star", "lock", "gear", "home", "back" })
            t.Add(n, 64, 64);
        return t;
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void EverySpriteTheGameNamesExistsAtItsSize(string name, int w, int h)
    {
        Assert.True(Atlas.Value.TryGet(name, out var s), name);
        Assert.Equal(w, s.Width);
        Assert.Equal(h, s.Height);
    }

    [Fact]
    public void FramesAndBarsAreNineSliced()
    {
        foreach (var n in new[] { "panel", "button-primary", "button-danger", "input", "progress-bg", "progress-fill" })
        {
            var b = Atlas.Value.Get(n).Borders;
            Assert.False(b.IsNone, n);
            // Left and right borders must leave at least one column between them, since that
            // middle is the part that stretches.
            Assert.True(b.Left + b.Right < Atlas.Value.Get(n).Width, n);
        }
    }

    [Fact]
    public void PortraitListsStartWithBabiesAndResolveByIndexName()
    {
        Assert.StartsWith("bebe-nino", ArtKit.Hombres[0]);
        Assert.StartsWith("bebe-nina", ArtKit.Mujeres[0]);
        Assert.True(ArtKit.Hombres.Count >= 7 && ArtKit.Mujeres.Count >= 7);
        // A portrait can be reached through the list or as "hombres-" plus its index. Both must
        // lead to the same rectangle, or a stored index would show another face.
        for (int i = 0; i < ArtKit.Hombres.Count; i++)
            Assert.Equal(Atlas.Value.Get(ArtKit.Hombres[i]).Rect, Atlas.Value.Get("hombres-" + i).Rect);
        for (int i = 0; i < ArtKit.Mujeres.Count; i++)
            Assert.Equal(Atlas.Value.Get(ArtKit.Mujeres[i]).Rect, Atlas.Value.Get("mujeres-" + i).Rect);
        // Grown-up slots hold distinct pictures, or a stranger could look like the spouse.
        Assert.Equal(ArtKit.Hombres.Count, ArtKit.Hombres.Distinct().Count());
        Assert.Equal(ArtKit.Mujeres.Count, ArtKit.Mujeres.Distinct().Count());
    }

    [Fact]
    public void SpritesAreDrawnNotBlank()
    {
        foreach (var name in Atlas.Value.Names)
        {
            // The sprite's rectangle is in page coordinates, so a pixel is found with the page
            // width as stride, four bytes each, alpha last. Alpha above 16 counts as drawn, and
            // more than a fiftieth of the area must be: for 64 × 64 that is 4096 / 50 = 81, so at
            // least 82 pixels.
            var s = Atlas.Value.Get(name);
            var page = Atlas.Value.Pages[s.Page];
            int opaque = 0;
            for (int y = s.Rect.Y; y < s.Rect.Bottom; y++)
                for (int x = s.Rect.X; x < s.Rect.Right; x++)
                    if (page.Pixels[(y * page.Width + x) * 4 + 3] > 16) opaque++;
            Assert.True(opaque > s.Width * s.Height / 50, $"{name} is nearly empty");
        }
    }

    [Fact]
    public void BuildingTwiceGivesTheSameBytes()
    {
        // Equal bytes on a second build rule out drawing that depends on chance, time or unordered
        // iteration. Sprite entries are compared too, so the packing must also repeat.
        var again = ArtKit.Build();
        Assert.Equal(Atlas.Value.Pages.Count, again.Pages.Count);
        for (int i = 0; i < again.Pages.Count; i++) Assert.Equal(Atlas.Value.Pages[i].Pixels, again.Pages[i].Pixels);
        foreach (var n in again.Names) Assert.Equal(Atlas.Value.Get(n), again.Get(n));
    }
}
