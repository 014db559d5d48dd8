using Raylib_cs;

namespace Herencia.Engine.Raylib;

/// <summary>
/// One typeface rasterised at a few pixel sizes, so each glyph is drawn from the size nearest to its on-screen size
/// (never magnified much, never shrunk by more than a third) and stays crisp. The sizes' glyphs live on the
/// renderer's glyph pages (<see cref="GlyphPages"/>), shared by every face, below the art, so text and sprites
/// draw from one batch.
/// Metrics are those of the largest size, as fractions of the size, so layout does not depend on the window; they
/// are read from the glyphs at that size on a worker thread, without placing them. Only the smallest size is
/// rasterised at start (it proves the file is a font); the others when a glyph first needs them (a window shows
/// three or four of the sizes, and the largest seldom).
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>Pixel sizes the glyphs are rasterised at, ascending.</summary>
    internal static readonly int[] AtlasSizes = { 14, 20, 28, 40, 56, 80, 112 };

    private readonly GlyphSet?[] _sets;
    private readonly GlyphPages? _pages;
    private readonly Font? _builtIn;
    private readonly string? _path;
    private readonly Task<Metrics>? _pending;
    private Metrics? _metrics;
    private readonly float _spacing;

    private sealed class Metrics
    {
        public readonly float[] Latin = new float[256];
        public readonly Dictionary<int, float> Extra = new();
    }

    private RaylibFont(GlyphSet?[] sets, GlyphPages pages, string name, string path, Task<Metrics> metrics)
    {
        _sets = sets;
        _pages = pages;
        _path = path;
        Name = name;
        _pending = metrics;
    }

    private RaylibFont(Font builtIn, float spacing)
    {
        _sets = Array.Empty<GlyphSet?>();
        _builtIn = builtIn;
        _spacing = spacing;
        Name = "raylib default";
        _metrics = Measure(builtIn.Glyphs, builtIn.Recs, builtIn.GlyphCount, builtIn.BaseSize, spacing);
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

    /// <summary>Loads a TrueType file (its smallest size now, the rest on demand); null when it cannot be read as a font.</summary>
    public static RaylibFont? TryLoad(string path, GlyphPages pages)
    {
        var sets = new GlyphSet?[AtlasSizes.Length];
        var smallest = GlyphSet.Load(path, AtlasSizes[0], pages);
        if (smallest is null) return null;
        sets[0] = smallest;
        var metrics = Task.Run(() => MeasureFile(path));
        return new RaylibFont(sets, pages, Path.GetFileName(path), path, metrics);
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

    /// <summary>Raylib's built-in bitmap font, used when no TrueType font was found; raylib draws its glyphs.</summary>
    public static RaylibFont BuiltIn()
    {
        // The built-in font packs glyphs tightly and expects a tenth of the size as spacing.
        return new RaylibFont(Raylib_cs.Raylib.GetFontDefault(), spacing: 0.1f);
    }

    /// <summary>Raylib's built-in font when this is it (draw with raylib), otherwise null.</summary>
    public Font? BuiltInFont => _builtIn;

    /// <summary>The size to draw a glyph of <paramref name="pixelSize"/> pixels from (a TrueType face only).</summary>
    public GlyphSet Pick(float pixelSize)
    {
        var sets = _sets;
        int pick = sets.Length - 1;
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= pixelSize * 0.92f) { pick = i; break; }
        if (sets[pick] is { } ready) return ready;
        // First use of this size: rasterise it now (a file that loaded once loads again; if not, or the page is full,
        // the nearest smaller one that did serves).
        var loaded = _path is not null && _pages is not null ? GlyphSet.Load(_path, AtlasSizes[pick], _pages) : null;
        for (int i = pick - 1; i >= 0 && loaded is null; i--) loaded = sets[i];
        sets[pick] = loaded ?? sets[0];
        // Rasterising a size reads the font file and every glyph's bitmap, and keeps only the glyphs on their page.
        NativeHeap.Trim();
        return sets[pick]!;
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
        // The space that does not break ("59 %") is as wide as a space; raylib gives its empty glyph no advance.
        if (codepoint == 0xA0) return MeasureRatio(glyphs, recs, count, baseSize, spacing, ' ');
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

    // The page belongs to the renderer, and raylib's own font is never unloaded.
    public void Dispose() { }
}

/// <summary>
/// One face at one pixel size on the glyph page: where each glyph's texels are and how it sits against the pen,
/// with raylib's glyph lookup (a code point the face lacks takes '?').
/// </summary>
internal sealed unsafe class GlyphSet
{
    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public readonly int BaseSize;

    /// <summary>The page the glyphs are on.</summary>
    public readonly GlyphPage Page;

    /// <summary>Per glyph: its first texel in page rows (−1 for an empty glyph), its size, its offset from the pen.</summary>
    public readonly float[] X, Y, W, H, OffsetX, OffsetY;

    private readonly short[] _latin = new short[256];
    private readonly Dictionary<int, short> _extra = new();

    private GlyphSet(int baseSize, int count, GlyphPage page)
    {
        BaseSize = baseSize;
        Page = page;
        X = new float[count];
        Y = new float[count];
        W = new float[count];
        H = new float[count];
        OffsetX = new float[count];
        OffsetY = new float[count];
    }

    /// <summary>Index of the glyph that draws <paramref name="codepoint"/>.</summary>
    public int Index(int codepoint)
    {
        if ((uint)codepoint < 256u) return _latin[codepoint];
        return _extra.TryGetValue(codepoint, out var i) ? i : _latin['?'];
    }

    /// <summary>Rasterises the face at <paramref name="size"/> pixels onto the page; null when the file does not load or the page is full.</summary>
    public static GlyphSet? Load(string path, int size, GlyphPages pages)
    {
        int length = 0;
        byte* data = Raylib_cs.Raylib.LoadFileData(path, ref length);
        if (data == null || length <= 0) return null;
        try
        {
            var codepoints = RaylibFont.Codepoints;
            int count = codepoints.Length;
            GlyphInfo* glyphs;
            fixed (int* cps = codepoints) glyphs = Raylib_cs.Raylib.LoadFontData(data, length, size, cps, count, FontType.Default);
            if (glyphs == null) return null;
            try
            {
                Span<int> px = stackalloc int[count], py = stackalloc int[count];
                if (pages.Add(glyphs, count, px, py) is not { } page) return null;
                var set = new GlyphSet(size, count, page);
                int fallback = 0;
                for (int i = 0; i < count; i++)
                {
                    ref readonly var g = ref glyphs[i];
                    set.X[i] = px[i];
                    set.Y[i] = py[i];
                    bool empty = px[i] < 0;
                    set.W[i] = empty ? 0 : g.Image.Width;
                    set.H[i] = empty ? 0 : g.Image.Height;
                    set.OffsetX[i] = g.OffsetX;
                    set.OffsetY[i] = g.OffsetY;
                    if (g.Value == '?') fallback = i;
                }
                // As raylib looks a glyph up: the first with that value, else '?'.
                Array.Fill(set._latin, (short)fallback);
                for (int i = count - 1; i >= 0; i--)
                {
                    int cp = glyphs[i].Value;
                    if ((uint)cp < 256u) set._latin[cp] = (short)i;
                    else set._extra[cp] = (short)i;
                }
                return set;
            }
            finally { Raylib_cs.Raylib.UnloadFontData(glyphs, count); }
        }
        finally { Raylib_cs.Raylib.UnloadFileData(data); }
    }
}
