using System.Runtime.InteropServices;
using Raylib_cs;

namespace Herencia.Engine.Raylib;

/// <summary>
/// Rows of a texture holding the glyphs of every face and size in use, packed in shelves. The first page lives below
/// the art in the art's own texture (see <see cref="RaylibRenderer"/>), so text drawn between sprites neither switches
/// texture nor ends raylib's batch; until that texture exists its glyphs wait in memory. Glyphs keep a margin of empty
/// texels on every side (as raylib's own atlases do), so bilinear sampling at a glyph's edge reads nothing of its
/// neighbours. Texels are white with the glyph's coverage as alpha, which the default shader draws exactly as it
/// draws raylib's gray-and-alpha atlases.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    /// <summary>Width of the page in texels.</summary>
    public const int Width = 2048;

    /// <summary>Empty texels around every glyph.</summary>
    public const int Padding = 4;

    private const int BytesPerTexel = 4;
    private const int FirstOwnHeight = 256;
    private const int MaxOwnHeight = 8192;

    private readonly List<(int Top, int Rows, IntPtr Texels)> _waiting = new();
    private readonly bool _growable;
    private Texture2D _texture;
    private bool _ownsTexture;
    private int _capacity;
    private int _rowTop, _rowHeight;
    private bool _disposed;

    /// <summary>A page of <paramref name="rows"/> rows that waits for a texture (<see cref="PlaceIn"/>, <see cref="EnsureTexture"/>).</summary>
    public GlyphPage(int rows)
    {
        _capacity = rows;
    }

    /// <summary>A page with a texture of its own from the start, which grows when a size needs the room.</summary>
    public static GlyphPage Own()
    {
        var page = new GlyphPage(FirstOwnHeight, growable: true);
        page.EnsureTexture();
        return page;
    }

    private GlyphPage(int rows, bool growable)
    {
        _capacity = rows;
        _growable = growable;
    }

    /// <summary>Rows the page holds.</summary>
    public int Rows => _capacity;

    /// <summary>True once the page has its texture.</summary>
    public bool HasTexture => _texture.Id != 0;

    /// <summary>The texture the glyphs are in (the art's, or the page's own).</summary>
    public Texture2D Texture => _texture;

    /// <summary>The texture row where the page starts.</summary>
    public int Top { get; private set; }

    /// <summary>
    /// Makes rows <paramref name="top"/> onward of <paramref name="texture"/> the page (they must be at least
    /// <see cref="Rows"/> rows, <see cref="Width"/> wide, RGBA) and writes the glyphs placed so far into them.
    /// </summary>
    public void PlaceIn(Texture2D texture, int top)
    {
        if (HasTexture) throw new InvalidOperationException("the glyph page already has a texture");
        _texture = texture;
        Top = top;
        Clear(texture, top, _capacity);
        foreach (var (bandTop, rows, texels) in _waiting)
        {
            Raylib_cs.Raylib.UpdateTextureRec(_texture, new Rectangle(0, Top + bandTop, Width, rows), (void*)texels);
            NativeMemory.Free((void*)texels);
        }
        _waiting.Clear();
    }

    /// <summary>Gives the page a texture of its own if it has none yet.</summary>
    public void EnsureTexture()
    {
        if (HasTexture) return;
        var texture = Allocate(_capacity);
        if (texture.Id == 0) throw new InvalidOperationException("the GPU refused the glyph page");
        PlaceIn(texture, 0);
        _ownsTexture = true;
    }

    /// <summary>An RGBA texture of the page's width whose texels are not yet written.</summary>
    public static Texture2D Allocate(int height)
    {
        var texture = new Texture2D { Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        texture.Id = Rlgl.LoadTexture(null, Width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture.Id == 0) return texture;
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Writes <paramref name="rows"/> rows of transparent white (no coverage) from row <paramref name="top"/>, a band at a time.</summary>
    public static void Clear(Texture2D texture, int top, int rows) => Fill(texture, top, rows, 0x00FFFFFFu);

    /// <summary>Writes <paramref name="rows"/> rows of one RGBA value (little-endian: red in the low byte).</summary>
    public static void Fill(Texture2D texture, int top, int rows, uint rgba)
    {
        const int band = 64;
        var texels = (uint*)NativeMemory.Alloc((nuint)(Width * band * BytesPerTexel));
        try
        {
            new Span<uint>(texels, Width * band).Fill(rgba);
            for (int y = 0; y < rows; y += band)
                Raylib_cs.Raylib.UpdateTextureRec(texture, new Rectangle(0, top + y, Width, Math.Min(band, rows - y)), texels);
        }
        finally { NativeMemory.Free(texels); }
    }

    /// <summary>
    /// Places the glyphs' bitmaps (8-bit coverage, as raylib rasterises them) on the page and writes where each one's
    /// first texel went, in page rows, into <paramref name="placedX"/> and <paramref name="placedY"/>; an empty glyph
    /// takes no room and gets −1. False, with nothing placed, when the page has no room for them all.
    /// </summary>
    public bool Add(GlyphInfo* glyphs, int count, Span<int> placedX, Span<int> placedY)
    {
        // Shelves, left to right, a new row when one is full; each batch starts on a row of its own so it goes up as
        // one band.
        int rowTop = _rowTop + _rowHeight;
        int bandTop = rowTop, rowHeight = 0, x = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var image = ref glyphs[i].Image;
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                placedX[i] = placedY[i] = -1;
                continue;
            }
            int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
            if (w > Width) return false;
            if (x + w > Width)
            {
                rowTop += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            placedX[i] = x + Padding;
            placedY[i] = rowTop + Padding;
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int bandBottom = rowTop + rowHeight;
        if (bandBottom > _capacity && !Grow(bandBottom)) return false;

        int rows = bandBottom - bandTop;
        if (rows > 0)
        {
            var band = (uint*)NativeMemory.Alloc((nuint)(Width * rows * BytesPerTexel));
            new Span<uint>(band, Width * rows).Fill(0x00FFFFFFu);
            for (int i = 0; i < count; i++)
            {
                if (placedX[i] < 0) continue;
                ref readonly var image = ref glyphs[i].Image;
                var coverage = (byte*)image.Data;
                for (int row = 0; row < image.Height; row++)
                {
                    byte* from = coverage + row * image.Width;
                    uint* to = band + (placedY[i] - bandTop + row) * Width + placedX[i];
                    for (int col = 0; col < image.Width; col++) to[col] = 0x00FFFFFFu | ((uint)from[col] << 24);
                }
            }
            if (HasTexture)
            {
                Raylib_cs.Raylib.UpdateTextureRec(_texture, new Rectangle(0, Top + bandTop, Width, rows), band);
                NativeMemory.Free(band);
            }
            else _waiting.Add((bandTop, rows, (IntPtr)band));
        }
        _rowTop = rowTop;
        _rowHeight = rowHeight;
        return true;
    }

    // A taller texture of its own with the old one's texels at its top: read back once, when a size first needs it.
    private bool Grow(int needed)
    {
        if (!_growable || !_ownsTexture || needed > MaxOwnHeight) return false;
        int height = _capacity;
        while (height < needed) height *= 2;
        var old = _texture;
        var pixels = Raylib_cs.Raylib.LoadImageFromTexture(old);
        if (pixels.Data == null) return false;
        try
        {
            var grown = Allocate(height);
            if (grown.Id == 0) return false;
            // What is batched was measured against the old texture: draw it before the page changes.
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.UpdateTextureRec(grown, new Rectangle(0, 0, Width, old.Height), pixels.Data);
            Clear(grown, old.Height, height - old.Height);
            _texture = grown;
            _capacity = height;
            Raylib_cs.Raylib.UnloadTexture(old);
            return true;
        }
        finally { Raylib_cs.Raylib.UnloadImage(pixels); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var (_, _, texels) in _waiting) NativeMemory.Free((void*)texels);
        _waiting.Clear();
        if (_ownsTexture) Raylib_cs.Raylib.UnloadTexture(_texture);
    }
}

/// <summary>
/// Where glyphs go: the page below the art first, and when that is full a page with a texture of its own (a large
/// window's big sizes), which costs a texture switch per change between the two but never a missing size.
/// </summary>
internal sealed unsafe class GlyphPages : IDisposable
{
    private GlyphPage? _more;

    public GlyphPages(GlyphPage first) => First = first;

    /// <summary>The page that shares the art's texture once there is art.</summary>
    public GlyphPage First { get; }

    /// <summary>Places the glyphs on the first page with room and returns it; null when none has.</summary>
    public GlyphPage? Add(GlyphInfo* glyphs, int count, Span<int> placedX, Span<int> placedY)
    {
        if (First.Add(glyphs, count, placedX, placedY)) return First;
        _more ??= GlyphPage.Own();
        return _more.Add(glyphs, count, placedX, placedY) ? _more : null;
    }

    public void Dispose()
    {
        First.Dispose();
        _more?.Dispose();
    }
}
