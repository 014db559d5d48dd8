using Raylib_cs;

namespace Herencia.Engine.Raylib;

/// <summary>
/// One typeface rasterised at a few pixel sizes, so each glyph is drawn from the atlas nearest to
/// its on-screen size (never magnified much, never shrunk by more than a third) and stays crisp.
/// Metrics are those of the largest size, as fractions of the size, so layout does not depend on the window; they
/// are read from the glyphs at that size on a worker thread, without building its atlas. Only the smallest atlas is
/// rasterised at start (it proves the file is a font); the others when a glyph first needs them (a window shows
/// three or four of the sizes, and the largest seldom).
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>Pixel sizes the atlases are rasterised at, ascending.</summary>
    internal static readonly int[] AtlasSizes = { 14, 20, 28, 40, 56, 80, 112 };

    private readonly Font?[] _atlases;
    private readonly string? _path;
    private readonly bool _owned;
    private readonly Task<Metrics>? _pending;
    private Metrics? _metrics;
    private readonly float _spacing;

    private sealed class Metrics
    {
        public readonly float[] Latin = new float[256];
        public readonly Dictionary<int, float> Extra = new();
    }

    private RaylibFont(Font?[] atlases, bool owned, float spacing, string name, string? path, Task<Metrics>? metrics)
    {
        _atlases = atlases;
        _path = path;
        _owned = owned;
        _spacing = spacing;
        Name = name;
        if (metrics is null) _metrics = Measure(atlases[^1]!.Value.Glyphs, atlases[^1]!.Value.Recs, atlases[^1]!.Value.GlyphCount, atlases[^1]!.Value.BaseSize, spacing);
        else _pending = metrics;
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

    /// <summary>Loads a TrueType file (its smallest atlas now, the rest on demand); null when it cannot be read as a font.</summary>
    public static RaylibFont? TryLoad(string path)
    {
        var atlases = new Font?[AtlasSizes.Length];
        var smallest = LoadAtlas(path, AtlasSizes[0]);
        if (smallest is null) return null;
        atlases[0] = smallest;
        var metrics = Task.Run(() => MeasureFile(path));
        return new RaylibFont(atlases, owned: true, spacing: 0f, Path.GetFileName(path), path, metrics);
    }

    private static Font? LoadAtlas(string path, int size)
    {
        uint defaultTexture = Raylib_cs.Raylib.GetFontDefault().Texture.Id;
        var f = Raylib_cs.Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        // A failed load hands back the built-in font (or an empty one); never unload that.
        if (f.Texture.Id == 0 || f.Texture.Id == defaultTexture || f.GlyphCount <= 0) return null;
        Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        // Raylib keeps a CPU copy of every glyph for drawing text into images; glyphs here are drawn from the
        // texture only, so the copies go.
        for (int i = 0; i < f.GlyphCount; i++)
        {
            ref var image = ref f.Glyphs[i].Image;
            if (image.Data == null) continue;
            Raylib_cs.Raylib.UnloadImage(image);
            image = default;
        }
        return f;
    }

    // The glyphs of the largest size, rasterised off the GPU and dropped again: the advances raylib would give
    // that atlas, without building it. Raylib's file and glyph loaders touch no GL state, so a worker may run them.
    private static Metrics MeasureFile(string path)
    {
        int largest = AtlasSizes[^1];
        int size = 0;
        byte* data = Raylib_cs.Raylib.LoadFileData(path, ref size);
        if (data == null || size <= 0) return Fallback();
        try
        {
            fixed (int* cps = Codepoints)
            {
                var glyphs = Raylib_cs.Raylib.LoadFontData(data, size, largest, cps, Codepoints.Length, FontType.Default);
                if (glyphs == null) return Fallback();
                try
                {
                    // An atlas's rectangles are its glyphs' image sizes.
                    var recs = new Rectangle[Codepoints.Length];
                    for (int i = 0; i < recs.Length; i++) recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
                    fixed (Rectangle* r = recs) return Measure(glyphs, r, Codepoints.Length, largest, 0f);
                }
                finally { Raylib_cs.Raylib.UnloadFontData(glyphs, Codepoints.Length); }
            }
        }
        finally { Raylib_cs.Raylib.UnloadFileData(data); }
    }

    // A file that loaded as a font at the smallest size and not at the largest: half an em per glyph.
    private static Metrics Fallback()
    {
        var m = new Metrics();
        Array.Fill(m.Latin, 0.5f);
        return m;
    }

    private static Metrics Measure(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, float spacing)
    {
        var m = new Metrics();
        for (int cp = 0; cp < 256; cp++) m.Latin[cp] = MeasureRatio(glyphs, recs, count, baseSize, spacing, cp);
        foreach (var cp in Codepoints)
            if (cp >= 256) m.Extra[cp] = MeasureRatio(glyphs, recs, count, baseSize, spacing, cp);
        return m;
    }

    /// <summary>Raylib's built-in bitmap font, used when no TrueType font was found.</summary>
    public static RaylibFont BuiltIn()
    {
        // The built-in font packs glyphs tightly and expects a tenth of the size as spacing.
        return new RaylibFont(new Font?[] { Raylib_cs.Raylib.GetFontDefault() }, owned: false, spacing: 0.1f, "raylib default", null, null);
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
        // First use of this size: rasterise it now (a file that loaded once loads again; if not, the nearest smaller
        // one that did serves).
        var loaded = _path is not null ? LoadAtlas(_path, AtlasSizes[pick]) : null;
        if (loaded is null)
            for (int i = pick - 1; i >= 0 && loaded is null; i--) loaded = atlases[i];
        atlases[pick] = loaded ?? atlases[0];
        // Rasterising a size reads the font file and every glyph's bitmap, and keeps only the atlas.
        NativeHeap.Trim();
        return atlases[pick]!.Value;
    }

    /// <summary>Horizontal advance as a fraction of the font size.</summary>
    public float AdvanceRatio(int codepoint)
    {
        var m = _metrics ??= _pending!.GetAwaiter().GetResult();
        if ((uint)codepoint < 256u) return m.Latin[codepoint];
        if (m.Extra.TryGetValue(codepoint, out var r)) return r;
        return m.Latin['?'];
    }

    // What raylib's glyph lookup and advance give for a code point; a code point the font lacks takes '?'.
    private static float MeasureRatio(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, float spacing, int codepoint)
    {
        if (codepoint < 32 && codepoint != '\t') return 0f;
        if (codepoint == '\t') return 4 * MeasureRatio(glyphs, recs, count, baseSize, spacing, ' ');
        int index = 0, fallback = 0;
        for (int i = 0; i < count; i++)
        {
            if (glyphs[i].Value == 63) fallback = i;
            if (glyphs[i].Value == codepoint) { index = i; break; }
        }
        if (index == 0 && glyphs[0].Value != codepoint) index = fallback;
        if (index < 0 || index >= count) return 0.5f;
        float adv = glyphs[index].AdvanceX;
        if (adv == 0) adv = recs[index].Width;
        return adv / baseSize + spacing;
    }

    public void Dispose()
    {
        if (!_owned) return;
        var freed = new HashSet<uint>();
        foreach (var atlas in _atlases)
            if (atlas is { } f && freed.Add(f.Texture.Id)) Raylib_cs.Raylib.UnloadFont(f);
    }
}
