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
}
