namespace Herencia.Engine.Graphics;

/// <summary>One packed page of a <see cref="SpriteAtlas"/>: straight-alpha RGBA8, rows top to bottom.</summary>
public sealed class AtlasPage
{
    internal AtlasPage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The page's pixels, ready for upload or <see cref="PngWriter"/>.</summary>
    public byte[] Pixels { get; }
}
