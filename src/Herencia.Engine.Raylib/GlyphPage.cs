using Raylib_cs;

namespace Herencia.Engine.Raylib;

/// <summary>
/// One texture holding the glyphs of every face and size in use, packed in shelves, so text never switches texture:
/// the renderer binds it beside the art on a second sampler and a frame of text and sprites is a handful of draw calls.
/// Glyphs keep a margin of empty texels on every side (as raylib's own atlases do), so bilinear sampling at a glyph's
/// edge reads nothing of its neighbours. The page starts short and doubles in height when a new size needs room.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    /// <summary>Width of the page in texels.</summary>
    public const int Width = 2048;

    /// <summary>Empty texels around every glyph.</summary>
    public const int Padding = 4;

    private const int FirstHeight = 256;
    private const int MaxHeight = 8192;

    private readonly int _bytesPerTexel;
    private Texture2D _texture;
    private int _rowTop, _rowHeight;
    private bool _disposed;

    /// <param name="alphaOnly">
    /// True: one byte a texel (the glyph's coverage), read by a shader that takes it as alpha over white. False: white
    /// and coverage in two bytes, which the default shader draws as it draws raylib's atlases.
    /// </param>
    public GlyphPage(bool alphaOnly)
    {
        _bytesPerTexel = alphaOnly ? 1 : 2;
        _texture = Create(FirstHeight);
        if (_texture.Id == 0) throw new InvalidOperationException("the GPU refused the glyph page");
    }

    /// <summary>True when texels hold coverage only (see the constructor).</summary>
    public bool AlphaOnly => _bytesPerTexel == 1;

    /// <summary>The page's texture; replaced when the page grows (see <see cref="Generation"/>).</summary>
    public Texture2D Texture => _texture;

    /// <summary>Bumped whenever <see cref="Texture"/> is replaced, so the renderer binds the new one.</summary>
    public int Generation { get; private set; }

    /// <summary>Height of the page in texels.</summary>
    public int Height => _texture.Height;

    private Texture2D Create(int height)
    {
        var format = _bytesPerTexel == 1 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
        var texture = new Texture2D { Width = Width, Height = height, Mipmaps = 1, Format = format };
        // An empty page: zero coverage everywhere, which is what the margins between glyphs must read.
        var zeros = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(Width * height * _bytesPerTexel));
        try
        {
            if (_bytesPerTexel == 2)
                for (int i = 0; i < Width * height; i++) zeros[2 * i] = 255;
            texture.Id = Rlgl.LoadTexture(zeros, Width, height, format, 1);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(zeros); }
        if (texture.Id == 0) return texture;
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// Places the glyphs' bitmaps (8-bit coverage, as raylib rasterises them) on the page and writes where each one's
    /// first texel went into <paramref name="placedX"/> and <paramref name="placedY"/>; an empty glyph takes no room
    /// and gets −1. False, with nothing placed, when the page cannot grow enough.
    /// </summary>
    public bool Add(GlyphInfo* glyphs, int count, Span<int> placedX, Span<int> placedY)
    {
        // Shelves: left to right, a new row when one is full; each batch starts on a row of its own so it goes up as
        // one band.
        int rowTop = _rowHeight > 0 ? _rowTop + _rowHeight : _rowTop;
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
        if (bandBottom > MaxHeight) return false;
        if (bandBottom > Height && !Grow(bandBottom)) return false;

        int bandHeight = bandBottom - bandTop;
        if (bandHeight > 0)
        {
            int stride = Width * _bytesPerTexel;
            var band = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(stride * bandHeight));
            try
            {
                if (_bytesPerTexel == 2)
                    for (int i = 0; i < Width * bandHeight; i++) band[2 * i] = 255;
                for (int i = 0; i < count; i++)
                {
                    if (placedX[i] < 0) continue;
                    ref readonly var image = ref glyphs[i].Image;
                    var src = (byte*)image.Data;
                    for (int row = 0; row < image.Height; row++)
                    {
                        byte* from = src + row * image.Width;
                        byte* to = band + (placedY[i] - bandTop + row) * stride + placedX[i] * _bytesPerTexel;
                        if (_bytesPerTexel == 1) Buffer.MemoryCopy(from, to, image.Width, image.Width);
                        else
                            for (int col = 0; col < image.Width; col++) to[2 * col + 1] = from[col];
                    }
                }
                Raylib_cs.Raylib.UpdateTextureRec(_texture, new Rectangle(0, bandTop, Width, bandHeight), band);
            }
            finally { System.Runtime.InteropServices.NativeMemory.Free(band); }
        }
        _rowTop = rowTop;
        _rowHeight = rowHeight;
        return true;
    }

    // A taller texture with the old one's texels at its top: read back once, when a size first needs the room.
    private bool Grow(int needed)
    {
        int height = Height;
        while (height < needed) height *= 2;
        var old = _texture;
        var pixels = Raylib_cs.Raylib.LoadImageFromTexture(old);
        if (pixels.Data == null) return false;
        try
        {
            var grown = Create(height);
            if (grown.Id == 0) return false;
            // What is batched was measured against the old page: draw it before the page changes.
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.UpdateTextureRec(grown, new Rectangle(0, 0, Width, old.Height), pixels.Data);
            _texture = grown;
            Generation++;
            Raylib_cs.Raylib.UnloadTexture(old);
            return true;
        }
        finally { Raylib_cs.Raylib.UnloadImage(pixels); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib_cs.Raylib.UnloadTexture(_texture);
    }
}
