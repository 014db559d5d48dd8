/*
 * Measures how far a point lies from a shape's edge: negative inside, zero on the edge, positive
 * outside. Leaf shapes work this out from their own geometry, while the combining, offset, outline
 * and transform shapes hold other shapes and adjust what those return, so one Distance call walks
 * down a tree. Bounds is built up the same way and has to enclose the area where Distance is
 * negative. State is set at construction and not changed by a query.
 */
using System.Numerics;

namespace Herencia.Engine.Graphics;

// The concrete shapes behind Shape's factories. Each is a small exact (or near-exact, for the
// ellipse) signed distance; accuracy matters only within a pixel or two of the edge.

internal sealed class RoundedRectShape : Shape
{
    private readonly float _cx, _cy, _hw, _hh, _tl, _tr, _br, _bl;

    public RoundedRectShape(float x, float y, float w, float h, float tl, float tr, float br, float bl)
    {
        _hw = MathF.Max(0, w) * 0.5f;
        _hh = MathF.Max(0, h) * 0.5f;
        _cx = x + _hw;
        _cy = y + _hh;
        float max = MathF.Min(_hw, _hh);
        // Each radius is limited to half the shorter side, so a 100 by 20 box asked for 30 gets
        // 10. Sizes were raised to at least zero above, which keeps Clamp's upper limit from
        // falling below its lower one.
        _tl = Math.Clamp(tl, 0, max);
        _tr = Math.Clamp(tr, 0, max);
        _br = Math.Clamp(br, 0, max);
        _bl = Math.Clamp(bl, 0, max);
    }

    public override Bounds2 Bounds => new(_cx - _hw, _cy - _hh, _cx + _hw, _cy + _hh);

    public override float Distance(float x, float y)
    {
        float px = x - _cx, py = y - _cy;
        // Y grows downward, so a positive py selects a bottom corner. Only the radius of the
        // point's own quadrant matters.
        float r = px > 0 ? (py > 0 ? _br : _tr) : (py > 0 ? _bl : _tl);
        float qx = MathF.Abs(px) - _hw + r, qy = MathF.Abs(py) - _hh + r;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        // The first term is the depth inside, the root the distance outside. With half sizes 10
        // and 5 and radius 2, an offset of (11, 7) gives q = (3, 4), so 5 - 2 = 3.
        return MathF.Min(MathF.Max(qx, qy), 0) + MathF.Sqrt(ox * ox + oy * oy) - r;
    }
}

internal sealed class CircleShape(float cx, float cy, float r) : Shape
{
    public override Bounds2 Bounds => new(cx - r, cy - r, cx + r, cy + r);

    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }
}

internal sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
{
    public override Bounds2 Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public override float Distance(float x, float y)
    {
        // First-order estimate: exact on the edge's normal to within a fraction of a pixel for
        // the eccentricities we draw, which is all anti-aliasing needs.
        float px = x - cx, py = y - cy;
        float ax = px / rx, ay = py / ry;
        float k0 = MathF.Sqrt(ax * ax + ay * ay);
        float bx = px / (rx * rx), by = py / (ry * ry);
        float k1 = MathF.Sqrt(bx * bx + by * by);
        // At the centre k0 and k1 are both zero and the division would give NaN; the nearest edge
        // there is the smaller radius away.
        if (k1 < 1e-6f) return -MathF.Min(rx, ry);
        // For radii 10 and 5 and an offset of (12, 0), k0 is 1.2 and k1 is 0.12, giving 2.
        return k0 * (k0 - 1f) / k1;
    }
}

internal sealed class ArcShape : Shape
{
    private readonly float _cx, _cy, _r, _hw, _start, _sweep;
    private readonly Vector2 _a, _b;

    public ArcShape(float cx, float cy, float r, float thickness, float startDeg, float sweepDeg)
    {
        // A backward sweep becomes the same arc run forward: start 90 with sweep -30 turns into
        // start 60 with sweep 30.
        if (sweepDeg < 0) { startDeg += sweepDeg; sweepDeg = -sweepDeg; }
        _cx = cx; _cy = cy; _r = r; _hw = thickness * 0.5f;
        // The remainder keeps the sign of its input, so 360 is added and the remainder taken
        // again: -30 becomes 330.
        _start = ((startDeg % 360) + 360) % 360;
        _sweep = MathF.Min(sweepDeg, 360);
        float a0 = _start * MathF.PI / 180, a1 = (_start + _sweep) * MathF.PI / 180;
        _a = new Vector2(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r);
        _b = new Vector2(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
    }

    /// <summary>
    /// Covers the full ring whatever the sweep, so a short arc gets a looser box than it needs.
    /// </summary>
    public override Bounds2 Bounds => new(_cx - _r - _hw, _cy - _r - _hw, _cx + _r + _hw, _cy + _r + _hw);

    public override float Distance(float x, float y)
    {
        float dx = x - _cx, dy = y - _cy;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float ang = MathF.Atan2(dy, dx) * 180 / MathF.PI;
        float rel = ((ang - _start) % 360 + 360) % 360;
        // Within the sweep the nearest point is on the ring; beyond it, it is one of the two end
        // points, which gives the arc round caps.
        if (rel <= _sweep) return MathF.Abs(len - _r) - _hw;
        var p = new Vector2(x, y);
        return MathF.Min(Vector2.Distance(p, _a), Vector2.Distance(p, _b)) - _hw;
    }
}

internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] _v;
    private readonly Bounds2 _bounds;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        // A private copy keeps the points in step with the bounds computed once below, even if the
        // caller later changes its array.
        _v = (Vector2[])points.Clone();
        var b = Bounds2.Empty;
        foreach (var p in _v) b = b.Union(new Bounds2(p.X, p.Y, p.X, p.Y));
        _bounds = b;
    }

    public override Bounds2 Bounds => _bounds;

    public override float Distance(float x, float y)
    {
        var v = _v;
        var p = new Vector2(x, y);
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i], w = p - v[i];
            float ee = Vector2.Dot(e, e);
            // Two equal neighbouring points make an edge of zero length; t = 0 then avoids
            // dividing by zero.
            float t = ee > 0 ? Math.Clamp(Vector2.Dot(w, e) / ee, 0f, 1f) : 0f;
            Vector2 bq = w - e * t;
            d = MathF.Min(d, Vector2.Dot(bq, bq));
            // Even-odd test: each edge crossed flips the sign. One comparison includes equality
            // and the other does not, so a vertex level with the point is not counted twice where
            // the outline passes through it.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}

internal sealed class SegmentShape(Vector2 a, Vector2 b, float hw) : Shape
{
    public override Bounds2 Bounds => new(MathF.Min(a.X, b.X) - hw, MathF.Min(a.Y, b.Y) - hw, MathF.Max(a.X, b.X) + hw, MathF.Max(a.Y, b.Y) + hw);

    public override float Distance(float x, float y) => SegmentDistance(new Vector2(x, y), a, b) - hw;

    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 pa = p - a, ba = b - a;
        float bb = Vector2.Dot(ba, ba);
        // Clamping keeps the nearest point on the segment: from (0, 0) to (10, 0), the point (13,
        // 4) gives h = 1 and distance 5. Equal ends act as a single point.
        float h = bb > 0 ? Math.Clamp(Vector2.Dot(pa, ba) / bb, 0f, 1f) : 0f;
        return (pa - ba * h).Length();
    }
}

internal sealed class PolylineShape : Shape
{
    private readonly Vector2[] _p;
    private readonly float _hw;
    private readonly Bounds2 _bounds;

    public PolylineShape(Vector2[] points, float hw)
    {
        if (points.Length < 2) throw new ArgumentException("A polyline needs at least two points.", nameof(points));
        _p = (Vector2[])points.Clone();
        _hw = hw;
        var b = Bounds2.Empty;
        foreach (var p in _p) b = b.Union(new Bounds2(p.X, p.Y, p.X, p.Y));
        _bounds = b.Inflate(hw);
    }

    public override Bounds2 Bounds => _bounds;

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        float d = float.MaxValue;
        // Taking the nearest segment before removing the half width merges overlaps and rounds the
        // joins.
        for (int i = 1; i < _p.Length; i++) d = MathF.Min(d, SegmentShape.SegmentDistance(p, _p[i - 1], _p[i]));
        return d - _hw;
    }
}

internal sealed class CombinedShape(Shape a, Shape b, CombinedShape.Op op) : Shape
{
    public enum Op { Union, Subtract, Intersect }

    public override Bounds2 Bounds => op switch
    {
        Op.Union => a.Bounds.Union(b.Bounds),
        Op.Intersect => a.Bounds.Intersect(b.Bounds),
        _ => a.Bounds,
    };

    /// <summary>
    /// Subtract negates b, turning it inside out: a point at -5 in a and -2 in b gives 2, outside.
    /// </summary>
    public override float Distance(float x, float y) => op switch
    {
        Op.Union => MathF.Min(a.Distance(x, y), b.Distance(x, y)),
        Op.Intersect => MathF.Max(a.Distance(x, y), b.Distance(x, y)),
        _ => MathF.Max(a.Distance(x, y), -b.Distance(x, y)),
    };
}

/// <summary>
/// A positive amount grows the shape and a negative one shrinks it.
/// </summary>
internal sealed class OffsetShape(Shape inner, float amount) : Shape
{
    public override Bounds2 Bounds => inner.Bounds.Inflate(amount);
    public override float Distance(float x, float y) => inner.Distance(x, y) - amount;
}

internal sealed class OutlineShape(Shape inner, float hw) : Shape
{
    public override Bounds2 Bounds => inner.Bounds.Inflate(hw);
    /// <summary>
    /// The band reaches hw to both sides of the inner edge, leaving the middle hollow: with hw 2,
    /// an inner distance of -5 gives 3.
    /// </summary>
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - hw;
}

internal sealed class TransformedShape : Shape
{
    private readonly Shape _inner;
    private readonly float _dx, _dy, _px, _py, _s, _cos, _sin;
    private readonly Bounds2 _bounds;

    public TransformedShape(Shape inner, float dx, float dy, float degrees, float px, float py, float scale)
    {
        _inner = inner; _dx = dx; _dy = dy; _px = px; _py = py; _s = scale;
        float a = degrees * MathF.PI / 180;
        _cos = MathF.Cos(a); _sin = MathF.Sin(a);
        var b = inner.Bounds;
        var box = Bounds2.Empty;
        if (!b.IsEmpty)
        {
            // After rotation any corner can be the extreme one, so all four are mapped: scaled and
            // rotated about the pivot, then moved.
            foreach (var (cx, cy) in new[] { (b.MinX, b.MinY), (b.MaxX, b.MinY), (b.MaxX, b.MaxY), (b.MinX, b.MaxY) })
            {
                float lx = (cx - px) * scale, ly = (cy - py) * scale;
                float wx = px + lx * _cos - ly * _sin + dx, wy = py + lx * _sin + ly * _cos + dy;
                box = box.Union(new Bounds2(wx, wy, wx, wy));
            }
        }
        _bounds = box;
    }

    public override Bounds2 Bounds => _bounds;

    public override float Distance(float x, float y)
    {
        // Undoes the constructor's mapping in reverse order: move, scale, then rotation. It relies
        // on a positive scale.
        float wx = (x - _dx - _px) / _s, wy = (y - _dy - _py) / _s;
        float lx = wx * _cos + wy * _sin, ly = -wx * _sin + wy * _cos;
        // The inner distance is in unscaled units; multiplying restores the outer ones, so 3 at
        // scale 2 becomes 6.
        return _inner.Distance(_px + lx, _py + ly) * _s;
    }
}
