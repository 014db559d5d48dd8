using System.Numerics;

namespace Herencia.Engine.Graphics;

/// <summary>
/// A 2D shape described by its signed distance in canvas pixels: negative inside, positive outside.
/// Anti-aliasing, strokes, growing and boolean combinations all fall out of the distance, so every
/// primitive gets the same crisp one-pixel edge. Coordinates are canvas pixels, y down; a pixel's
/// centre is at (x + 0.5, y + 0.5). Angles are in degrees, 0 at three o'clock, growing clockwise on screen.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the point to the shape's edge (negative inside).</summary>
    public abstract float Distance(float x, float y);

    /// <summary>A box outside which the distance is positive.</summary>
    public abstract Bounds2 Bounds { get; }

    /// <summary>A rectangle with one radius on every corner.</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new RoundedRectShape(x, y, width, height, radius, radius, radius, radius);

    /// <summary>A rectangle with its own radius per corner (top-left, top-right, bottom-right, bottom-left).</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float topLeft, float topRight, float bottomRight, float bottomLeft) =>
        new RoundedRectShape(x, y, width, height, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>A plain rectangle.</summary>
    public static Shape Rect(float x, float y, float width, float height) => new RoundedRectShape(x, y, width, height, 0, 0, 0, 0);

    /// <summary>A disc.</summary>
    public static Shape Circle(float cx, float cy, float radius) => new CircleShape(cx, cy, radius);

    /// <summary>An axis-aligned ellipse.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        MathF.Abs(rx - ry) < 1e-4f ? new CircleShape(cx, cy, rx) : new EllipseShape(cx, cy, rx, ry);

    /// <summary>A circular band of the given thickness centred on <paramref name="radius"/>.</summary>
    public static Shape Ring(float cx, float cy, float radius, float thickness) => new CircleShape(cx, cy, radius).Outline(thickness);

    /// <summary>A piece of a ring from <paramref name="startDeg"/> sweeping <paramref name="sweepDeg"/> clockwise, with round caps.</summary>
    public static Shape Arc(float cx, float cy, float radius, float thickness, float startDeg, float sweepDeg) =>
        new ArcShape(cx, cy, radius, thickness, startDeg, sweepDeg);

    /// <summary>A pie slice (filled sector) from <paramref name="startDeg"/> sweeping <paramref name="sweepDeg"/> clockwise.</summary>
    public static Shape Pie(float cx, float cy, float radius, float startDeg, float sweepDeg)
    {
        // A sector is the disc cut by the polygon fanning out from the centre.
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDeg) / 10f));
        var pts = new Vector2[steps + 2];
        pts[0] = new Vector2(cx, cy);
        float r = radius * 1.5f;
        for (int i = 0; i <= steps; i++)
        {
            float a = (startDeg + sweepDeg * i / steps) * MathF.PI / 180f;
            pts[i + 1] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return new CircleShape(cx, cy, radius).Intersect(new PolygonShape(pts));
    }

    /// <summary>A closed polygon, convex or concave (even-odd rule).</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A closed polygon from x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        if (xy.Length % 2 != 0) throw new ArgumentException("Coordinates come in x, y pairs.", nameof(xy));
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(pts);
    }

    /// <summary>A regular star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return new PolygonShape(pts);
    }

    /// <summary>A thick line with round caps.</summary>
    public static Shape Line(float x0, float y0, float x1, float y1, float width) => new SegmentShape(new Vector2(x0, y0), new Vector2(x1, y1), width * 0.5f);

    /// <summary>A thick open polyline with round caps and round joins.</summary>
    public static Shape Polyline(float width, params Vector2[] points) => new PolylineShape(points, width * 0.5f);

    /// <summary>Both shapes together.</summary>
    public Shape Union(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Union);

    /// <summary>This shape with <paramref name="other"/> cut away.</summary>
    public Shape Subtract(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Subtract);

    /// <summary>Only where both shapes overlap.</summary>
    public Shape Intersect(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Intersect);

    /// <summary>The shape grown outwards by <paramref name="amount"/> pixels (shrunk when negative); corners round.</summary>
    public Shape Grow(float amount) => new OffsetShape(this, amount);

    /// <summary>A band of <paramref name="width"/> pixels centred on the edge (a stroke).</summary>
    public Shape Outline(float width) => new OutlineShape(this, width * 0.5f);

    /// <summary>The shape moved by (dx, dy).</summary>
    public Shape Translate(float dx, float dy) => new TransformedShape(this, dx, dy, 0, 0, 0, 1);

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen) around (px, py).</summary>
    public Shape Rotate(float degrees, float px, float py) => new TransformedShape(this, 0, 0, degrees, px, py, 1);

    /// <summary>The shape scaled uniformly by <paramref name="factor"/> around (px, py).</summary>
    public Shape Scale(float factor, float px, float py) => new TransformedShape(this, 0, 0, 0, px, py, factor);
}
