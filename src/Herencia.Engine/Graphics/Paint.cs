using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.Graphics;

/// <summary>
/// What a shape is filled with: one colour, or a linear or radial gradient through colour stops.
/// Positions are canvas pixels. Stops interpolate in straight (non-premultiplied) colour.
/// </summary>
public sealed class Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Color _solid;
    private readonly Vector2 _p0, _p1;
    private readonly float _radius;
    private readonly float[] _at = [];
    private readonly Color[] _colors = [];

    private Paint(Color c) { _kind = Kind.Solid; _solid = c; }

    private Paint(Kind kind, Vector2 p0, Vector2 p1, float radius, (float At, Color Color)[] stops)
    {
        if (stops.Length < 2) throw new ArgumentException("A gradient needs at least two stops.", nameof(stops));
        _kind = kind; _p0 = p0; _p1 = p1; _radius = radius;
        _at = new float[stops.Length];
        _colors = new Color[stops.Length];
        for (int i = 0; i < stops.Length; i++) { _at[i] = stops[i].At; _colors[i] = stops[i].Color; }
    }

    /// <summary>One flat colour.</summary>
    public static Paint Solid(Color color) => new(color);

    /// <summary>A gradient from <paramref name="c0"/> at <paramref name="from"/> to <paramref name="c1"/> at <paramref name="to"/>, clamped beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color c0, Color c1) => new(Kind.Linear, from, to, 0, [(0f, c0), (1f, c1)]);

    /// <summary>A linear gradient through stops (positions 0..1 along from → to, ascending).</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params (float At, Color Color)[] stops) => new(Kind.Linear, from, to, 0, stops);

    /// <summary>Top-to-bottom gradient over the rows <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public static Paint Vertical(float y0, float y1, Color top, Color bottom) => Linear(new Vector2(0, y0), new Vector2(0, y1), top, bottom);

    /// <summary>A radial gradient: <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => new(Kind.Radial, center, center, radius, [(0f, inner), (1f, outer)]);

    /// <summary>A radial gradient through stops (positions 0..1 of the radius, ascending).</summary>
    public static Paint Radial(Vector2 center, float radius, params (float At, Color Color)[] stops) => new(Kind.Radial, center, center, radius, stops);

    /// <summary>A flat colour converts to a solid paint.</summary>
    public static implicit operator Paint(Color color) => new(color);

    /// <summary>The paint's straight colour at a point.</summary>
    public Color At(float x, float y)
    {
        if (_kind == Kind.Solid) return _solid;
        float t;
        if (_kind == Kind.Linear)
        {
            Vector2 d = _p1 - _p0;
            float dd = Vector2.Dot(d, d);
            t = dd > 0 ? Vector2.Dot(new Vector2(x, y) - _p0, d) / dd : 0;
        }
        else
        {
            t = _radius > 0 ? Vector2.Distance(new Vector2(x, y), _p0) / _radius : 0;
        }
        if (t <= _at[0]) return _colors[0];
        int last = _at.Length - 1;
        if (t >= _at[last]) return _colors[last];
        for (int i = 1; i <= last; i++)
        {
            if (t <= _at[i])
            {
                float span = _at[i] - _at[i - 1];
                return Color.Lerp(_colors[i - 1], _colors[i], span > 0 ? (t - _at[i - 1]) / span : 1);
            }
        }
        return _colors[last];
    }

    /// <summary>True when the paint is one colour everywhere.</summary>
    public bool IsSolid => _kind == Kind.Solid;
}
