using Herencia.Engine.Rendering;

namespace Herencia.Engine.Graphics;

/// <summary>
/// A CPU image to draw sprites into, anti-aliased, with no GPU involved (so art builds headless
/// and in tests). Pixels are kept as premultiplied float RGBA so that repeated source-over
/// compositing stays exact; <see cref="ToRgba8"/> exports straight-alpha RGBA8, rows top to
/// bottom, which is what the renderer uploads. Coordinates are pixels, y down, pixel centres at +0.5.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _px;

    /// <summary>A transparent canvas.</summary>
    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Fills every pixel with the colour (replacing, not blending).</summary>
    public void Clear(Color color)
    {
        float a = color.A;
        for (int i = 0; i < _px.Length; i += 4)
        {
            _px[i] = color.R * a; _px[i + 1] = color.G * a; _px[i + 2] = color.B * a; _px[i + 3] = a;
        }
    }

    /// <summary>Fills a shape, edges anti-aliased over one pixel, blended source-over.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f)
    {
        var (x0, y0, x1, y1) = PixelBox(shape.Bounds.Inflate(1));
        for (int y = y0; y < y1; y++)
        {
            float cy = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float cx = x + 0.5f;
                float cov = 0.5f - shape.Distance(cx, cy);
                if (cov <= 0) continue;
                if (cov > 1) cov = 1;
                Blend(x, y, paint.At(cx, cy), cov * opacity);
            }
        }
    }

    /// <summary>Draws a band of <paramref name="width"/> pixels centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f) => Fill(shape.Outline(width), paint, opacity);

    /// <summary>Draws a band of <paramref name="width"/> pixels just inside the shape's edge.</summary>
    public void StrokeInside(Shape shape, float width, Paint paint, float opacity = 1f) =>
        Fill(shape.Subtract(shape.Grow(-width)), paint, opacity);

    /// <summary>
    /// A soft shadow: the shape's coverage moved by (dx, dy), blurred by three box passes (close to
    /// a Gaussian of deviation <paramref name="blur"/> pixels), tinted with the colour and blended
    /// source-over. Draw it before the shape that casts it.
    /// </summary>
    public void Shadow(Shape shape, Color color, float dx, float dy, float blur)
    {
        // Three box passes of radius r spread like a Gaussian of variance r(r + 1).
        int r = blur <= 0 ? 0 : Math.Max(1, (int)MathF.Round(MathF.Sqrt(blur * blur + 0.25f) - 0.5f));
        int pad = r * 3 + 2;
        var b = shape.Bounds;
        int bx0 = (int)MathF.Floor(b.MinX + dx) - pad, by0 = (int)MathF.Floor(b.MinY + dy) - pad;
        int bw = (int)MathF.Ceiling(b.MaxX + dx) + pad - bx0, bh = (int)MathF.Ceiling(b.MaxY + dy) + pad - by0;
        if (bw <= 0 || bh <= 0) return;
        var mask = new float[bw * bh];
        for (int y = 0; y < bh; y++)
            for (int x = 0; x < bw; x++)
            {
                float cov = 0.5f - shape.Distance(bx0 + x + 0.5f - dx, by0 + y + 0.5f - dy);
                mask[y * bw + x] = cov <= 0 ? 0 : cov >= 1 ? 1 : cov;
            }
        if (r > 0)
        {
            var tmp = new float[mask.Length];
            for (int pass = 0; pass < 3; pass++)
            {
                BoxBlur(mask, tmp, bw, bh, r, horizontal: true);
                BoxBlur(tmp, mask, bw, bh, r, horizontal: false);
            }
        }
        for (int y = 0; y < bh; y++)
        {
            int py = by0 + y;
            if ((uint)py >= (uint)Height) continue;
            for (int x = 0; x < bw; x++)
            {
                int px = bx0 + x;
                if ((uint)px >= (uint)Width) continue;
                float m = mask[y * bw + x];
                if (m > 0) Blend(px, py, color, m);
            }
        }
    }

    /// <summary>Composites another canvas over this one with its top-left at (x, y).</summary>
    public void Draw(Canvas source, int x, int y, float opacity = 1f)
    {
        for (int sy = 0; sy < source.Height; sy++)
        {
            int dy = y + sy;
            if ((uint)dy >= (uint)Height) continue;
            for (int sx = 0; sx < source.Width; sx++)
            {
                int dx = x + sx;
                if ((uint)dx >= (uint)Width) continue;
                int si = (sy * source.Width + sx) * 4, di = (dy * Width + dx) * 4;
                float sa = source._px[si + 3] * opacity;
                if (sa <= 0) continue;
                float k = 1 - sa;
                _px[di] = source._px[si] * opacity + _px[di] * k;
                _px[di + 1] = source._px[si + 1] * opacity + _px[di + 1] * k;
                _px[di + 2] = source._px[si + 2] * opacity + _px[di + 2] * k;
                _px[di + 3] = sa + _px[di + 3] * k;
            }
        }
    }

    /// <summary>The straight colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x));
        int i = (y * Width + x) * 4;
        float a = _px[i + 3];
        return a <= 0 ? Color.Clear : new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>Straight-alpha RGBA8 bytes, rows top to bottom.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        CopyRgba8To(bytes, Width * 4, 0, 0);
        return bytes;
    }

    /// <summary>Writes the pixels as straight RGBA8 into <paramref name="dest"/> (row stride in bytes) at (dx, dy).</summary>
    public void CopyRgba8To(Span<byte> dest, int destStride, int dx, int dy)
    {
        for (int y = 0; y < Height; y++)
        {
            var row = dest.Slice((dy + y) * destStride + dx * 4, Width * 4);
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                float a = _px[i + 3];
                int a8 = ToByte(a);
                if (a8 == 0) { row[x * 4] = 0; row[x * 4 + 1] = 0; row[x * 4 + 2] = 0; row[x * 4 + 3] = 0; continue; }
                row[x * 4] = (byte)ToByte(_px[i] / a);
                row[x * 4 + 1] = (byte)ToByte(_px[i + 1] / a);
                row[x * 4 + 2] = (byte)ToByte(_px[i + 2] / a);
                row[x * 4 + 3] = (byte)a8;
            }
        }
    }

    private static int ToByte(float v) => v <= 0 ? 0 : v >= 1 ? 255 : (int)(v * 255f + 0.5f);

    private void Blend(int x, int y, Color c, float cov)
    {
        float a = c.A * cov;
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        float k = 1 - a;
        _px[i] = c.R * a + _px[i] * k;
        _px[i + 1] = c.G * a + _px[i + 1] * k;
        _px[i + 2] = c.B * a + _px[i + 2] * k;
        _px[i + 3] = a + _px[i + 3] * k;
    }

    private (int X0, int Y0, int X1, int Y1) PixelBox(Bounds2 b)
    {
        if (b.IsEmpty) return (0, 0, 0, 0);
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX)), y0 = Math.Max(0, (int)MathF.Floor(b.MinY));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.MaxX)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.MaxY));
        return (x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    private static void BoxBlur(float[] src, float[] dst, int w, int h, int r, bool horizontal)
    {
        int n = horizontal ? w : h, lines = horizontal ? h : w;
        int step = horizontal ? 1 : w, lineStep = horizontal ? w : 1;
        float inv = 1f / (2 * r + 1);
        for (int l = 0; l < lines; l++)
        {
            int baseIdx = l * lineStep;
            float sum = 0;
            for (int k = -r; k <= r; k++) sum += Sample(src, baseIdx, step, n, k);
            for (int i = 0; i < n; i++)
            {
                dst[baseIdx + i * step] = sum * inv;
                sum += Sample(src, baseIdx, step, n, i + r + 1) - Sample(src, baseIdx, step, n, i - r);
            }
        }
    }

    private static float Sample(float[] src, int baseIdx, int step, int n, int i) => (uint)i < (uint)n ? src[baseIdx + i * step] : 0f;
}
