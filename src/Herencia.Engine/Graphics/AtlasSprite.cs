namespace Herencia.Engine.Graphics;

/// <summary>Where one named sprite sits in a <see cref="SpriteAtlas"/>.</summary>
/// <param name="Name">The name it was added under (the missing sprite's name for unknown lookups).</param>
/// <param name="Page">Index of the atlas page holding it.</param>
/// <param name="Rect">Its pixels on the page (padding excluded).</param>
/// <param name="Uv">Its texture coordinates on the page.</param>
/// <param name="Borders">Nine-slice borders, or <see cref="SliceBorders.None"/>.</param>
public readonly record struct AtlasSprite(string Name, int Page, PixelRect Rect, UvRect Uv, SliceBorders Borders)
{
    /// <summary>Width in pixels.</summary>
    public int Width => Rect.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Rect.Height;

    /// <summary>
    /// For a sliced sprite whose middle is fully opaque on its page (<paramref name="pageRgba"/>, rows of
    /// <paramref name="pageWidth"/> RGBA pixels): how many pixels in from each side its edge pieces become fully
    /// opaque, so that however it is stretched nothing under the middle, nor under the edge pieces past those
    /// margins, shows through. None for a sprite that is not sliced or whose middle lets anything through. The texel
    /// round each region that filtering blends in is checked too.
    /// </summary>
    public SliceBorders OpaqueMargins(ReadOnlySpan<byte> pageRgba, int pageWidth)
    {
        if (Borders == SliceBorders.None || pageWidth <= 0) return SliceBorders.None;
        int left = Rect.X, right = Rect.Right, top = Rect.Y, bottom = Rect.Y + Rect.Height;
        int mx0 = left + Borders.Left, mx1 = right - Borders.Right, my0 = top + Borders.Top, my1 = bottom - Borders.Bottom;
        if (mx1 - mx0 < 1 || my1 - my0 < 1) return SliceBorders.None;
        if (!Opaque(pageRgba, pageWidth, mx0 - 1, my0 - 1, mx1 + 1, my1 + 1)) return SliceBorders.None;
        // Each edge piece, from the outside in, until the columns (rows) of it are opaque along the middle's span.
        int l = Borders.Left, r = Borders.Right, t = Borders.Top, b = Borders.Bottom;
        while (l > 0 && Opaque(pageRgba, pageWidth, left + l - 2, my0 - 1, mx0, my1 + 1)) l--;
        while (r > 0 && Opaque(pageRgba, pageWidth, mx1, my0 - 1, right - r + 2, my1 + 1)) r--;
        while (t > 0 && Opaque(pageRgba, pageWidth, mx0 - 1, top + t - 2, mx1 + 1, my0)) t--;
        while (b > 0 && Opaque(pageRgba, pageWidth, mx0 - 1, my1, mx1 + 1, bottom - b + 2)) b--;
        // Margins of zero still count as sliced-opaque: keep at least one pixel, so None stays "not opaque".
        return new SliceBorders(Math.Max(l, 1), Math.Max(r, 1), Math.Max(t, 1), Math.Max(b, 1));
    }

    // Whether every pixel of the region (clamped to the sprite) is fully opaque.
    private bool Opaque(ReadOnlySpan<byte> pageRgba, int pageWidth, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(x0, Rect.X); y0 = Math.Max(y0, Rect.Y);
        x1 = Math.Min(x1, Rect.Right); y1 = Math.Min(y1, Rect.Y + Rect.Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * pageWidth + x) * 4 + 3;
                if (i >= pageRgba.Length || pageRgba[i] != 255) return false;
            }
        return true;
    }
}
