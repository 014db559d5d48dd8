/*
 * Stores a corner and a size, and derives edges, hit tests and overlaps from them.
 */
using System.Numerics;

namespace Herencia.Engine.Rendering;

/// <summary>An axis-aligned rectangle in UI units (y up): X,Y is the bottom-left corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static RectF FromCenter(Vector2 c, Vector2 size) => new(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// All four edges count as inside, so adjoining rectangles both contain a shared edge point.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public RectF Intersect(RectF o)
    {
        float l = MathF.Max(Left, o.Left), r = MathF.Min(Right, o.Right);
        float b = MathF.Max(Bottom, o.Bottom), t = MathF.Min(Top, o.Top);
        // Disjoint spans 0..2 and 5..6 give l = 5, r = 2, so width becomes 0, not -3.
        return new RectF(l, b, MathF.Max(0, r - l), MathF.Max(0, t - b));
    }
}
