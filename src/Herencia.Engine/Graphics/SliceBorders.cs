namespace Herencia.Engine.Graphics;

/// <summary>
/// Nine-slice borders of a stretchable sprite, in pixels from each edge: the corners keep their
/// size, the edges stretch one way and the centre both ways.
/// </summary>
public readonly record struct SliceBorders(int Left, int Right, int Top, int Bottom)
{
    /// <summary>No slicing: the sprite scales as a whole.</summary>
    public static readonly SliceBorders None = default;

    /// <summary>The same border on all four sides.</summary>
    public static SliceBorders All(int border) => new(border, border, border, border);

    /// <summary>True when the sprite is not sliced.</summary>
    public bool IsNone => Left == 0 && Right == 0 && Top == 0 && Bottom == 0;
}
