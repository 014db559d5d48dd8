using Raylib_cs;

namespace Herencia.Engine.Raylib;

/// <summary>
/// One typeface rasterised at a few pixel sizes, so each glyph is drawn from the atlas nearest to
/// its on-screen size (never magnified much, never shrunk by more than a third) and stays crisp.
/// Metrics come from the largest atlas, as fractions of the size, so layout does not depend on the window. Only that
/// one is rasterised at start; the others when a glyph first needs them (a window shows three or four of the sizes).
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>Pixel sizes the atlases are rasterised at, ascending.</summary>
    internal static readonly int[] AtlasSizes = { 14, 20, 28, 40, 56, 80, 112 };

    private readonly Font?[] _atlases;
    private readonly string? _path;
    private readonly bool _owned;
    private readonly float[] _latinAdvance = new float[256];
    private readonly Dictionary<int, float> _extraAdvance = new();
    private readonly float _spacing;

    private RaylibFont(Font?[] atlases, bool owned, float spacing, string name, string? path = null)
    {
        _atlases = atlases;
        _path = path;
        _owned = owned;
        _spacing = spacing;
        Name = name;
        var metrics = atlases[^1]!.Value;
        for (int cp = 0; cp < 256; cp++) _latinAdvance[cp] = MeasureRatio(metrics, cp);
        foreach (var cp in Codepoints)
            if (cp >= 256) _extraAdvance[cp] = MeasureRatio(metrics, cp);
    }

    /// <summary>File name of the face, or "raylib default".</summary>
    public string Name { get; }

    /// <summary>Code points every atlas holds: printable Latin-1 plus the typographic marks Spanish text uses.</summary>
    internal static readonly int[] Codepoints = BuildCodepoints();

    private static int[] BuildCodepoints()
    {
        var list = new List<int>(260);
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[] { 0x20AC, 0x201C, 0x201D, 0x2018, 0x2019, 0x2026, 0x2013, 0x2014, 0x2022, 0x2122, 0xFFFD });
        return list.ToArray();
    }

    /// <summary>Loads a TrueType file (its largest atlas now, the rest on demand); null when it cannot be read as a font.</summary>
    public static RaylibFont? TryLoad(string path)
    {
        var atlases = new Font?[AtlasSizes.Length];
        var largest = LoadAtlas(path, AtlasSizes[^1]);
        if (largest is null) return null;
        atlases[^1] = largest;
        return new RaylibFont(atlases, owned: true, spacing: 0f, Path.GetFileName(path), path);
    }

    private static Font? LoadAtlas(string path, int size)
    {
        uint defaultTexture = Raylib_cs.Raylib.GetFontDefault().Texture.Id;
        var f = Raylib_cs.Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        // A failed load hands back the built-in font (or an empty one); never unload that.
        if (f.Texture.Id == 0 || f.Texture.Id == defaultTexture || f.GlyphCount <= 0) return null;
        Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        return f;
    }

    /// <summary>Raylib's built-in bitmap font, used when no TrueType font was found.</summary>
    public static RaylibFont BuiltIn()
    {
        // The built-in font packs glyphs tightly and expects a tenth of the size as spacing.
        return new RaylibFont(new Font?[] { Raylib_cs.Raylib.GetFontDefault() }, owned: false, spacing: 0.1f, "raylib default");
    }

    /// <summary>The atlas to draw a glyph of <paramref name="pixelSize"/> pixels from.</summary>
    public Font Pick(float pixelSize)
    {
        var atlases = _atlases;
        if (atlases.Length == 1) return atlases[0]!.Value;
        int pick = atlases.Length - 1;
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= pixelSize * 0.92f) { pick = i; break; }
        if (atlases[pick] is { } ready) return ready;
        // First use of this size: rasterise it now (a file that loaded once loads again; if not, the largest serves).
        var loaded = _path is not null ? LoadAtlas(_path, AtlasSizes[pick]) : null;
        atlases[pick] = loaded ?? atlases[^1];
        return atlases[pick]!.Value;
    }

    /// <summary>Horizontal advance as a fraction of the font size.</summary>
    public float AdvanceRatio(int codepoint)
    {
        if ((uint)codepoint < 256u) return _latinAdvance[codepoint];
        if (_extraAdvance.TryGetValue(codepoint, out var r)) return r;
        return MeasureRatio(_atlases[^1]!.Value, codepoint);
    }

    private float MeasureRatio(Font font, int codepoint)
    {
        if (codepoint < 32 && codepoint != '\t') return 0f;
        if (codepoint == '\t') return 4 * MeasureRatio(font, ' ');
        int index = Raylib_cs.Raylib.GetGlyphIndex(font, codepoint);
        if (index < 0 || index >= font.GlyphCount) return 0.5f;
        float adv = font.Glyphs[index].AdvanceX;
        if (adv == 0) adv = font.Recs[index].Width;
        return adv / font.BaseSize + _spacing;
    }

    public void Dispose()
    {
        if (!_owned) return;
        var largest = _atlases[^1]!.Value.Texture.Id;
        for (int i = 0; i < _atlases.Length; i++)
            if (_atlases[i] is { } f && (i == _atlases.Length - 1 || f.Texture.Id != largest)) Raylib_cs.Raylib.UnloadFont(f);
    }
}
