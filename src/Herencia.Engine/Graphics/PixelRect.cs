namespace Herencia.Engine.Graphics;

/// <summary>A rectangle of whole pixels on an image, origin at the top-left, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>One past the right-most column.</summary>
    public int Right => X + Width;

    /// <summary>One past the bottom row.</summary>
    public int Bottom => Y + Height;

    /// <summary>True when the two rectangles share at least one pixel.</summary>
    public bool Overlaps(PixelRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
}
