/*
 * Maps points of a widget's local rectangle to vertices, and writes clipped quads into a canvas as
 * triangles. Quad derives texture coordinates from the rectangle and passes them to QuadUv, which
 * cuts the quad, reserves canvas space and fills it. At builds one unclipped vertex for the caller
 * to place. Clipping happens in local space, before the matrix is applied, so clip rectangles must
 * be local too.
 */
using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>Turns local points of a widget rectangle into vertices: position, texture coordinate and shaded colour.</summary>
internal readonly struct QuadMapper
{
    private readonly Matrix4x4 _m;
    private readonly RectF _r;
    private readonly Vector2 _uvMin, _uvMax;
    private readonly Color _color;
    private readonly bool _gradient;
    private readonly Color _top, _bottom;

    public QuadMapper(Matrix4x4 m, RectF r, Vector2 uvMin, Vector2 uvMax, Color color, bool gradient, Color top, Color bottom)
    {
        _m = m; _r = r; _uvMin = uvMin; _uvMax = uvMax; _color = color; _gradient = gradient; _top = top; _bottom = bottom;
    }

    private Color ColorAt(float y)
    {
        if (!_gradient || _r.Height <= 0) return _color;
        // With bottom 10 and height 20, y = 15 gives t = 0.25, a quarter of the way from the
        // bottom colour to the top one. Points outside the rectangle keep the nearest edge's
        // colour.
        float t = Math.Clamp((y - _r.Bottom) / _r.Height, 0f, 1f);
        return _color * Color.Lerp(_bottom, _top, t);
    }

    /// <summary>A vertex at a local point, with the texture coordinate of the whole rectangle.</summary>
    public Vertex At(float x, float y)
    {
        float tx = _r.Width > 0 ? (x - _r.Left) / _r.Width : 0, ty = _r.Height > 0 ? (y - _r.Bottom) / _r.Height : 0;
        // V runs against Y: the bottom edge takes _uvMax.Y and the top edge _uvMin.Y.
        var uv = new Vector2(_uvMin.X + (_uvMax.X - _uvMin.X) * tx, _uvMax.Y + (_uvMin.Y - _uvMax.Y) * ty);
        return new Vertex(Vector2.Transform(new Vector2(x, y), _m), uv, ColorAt(y));
    }

    /// <summary>A quad of the rectangle's own mapping, cut to <paramref name="clip"/>.</summary>
    public void Quad(UiCanvas canvas, TextureId tex, float x0, float y0, float x1, float y1, RectF clip)
    {
        float tx0 = (x0 - _r.Left) / _r.Width, tx1 = (x1 - _r.Left) / _r.Width;
        float ty0 = (y0 - _r.Bottom) / _r.Height, ty1 = (y1 - _r.Bottom) / _r.Height;
        QuadUv(canvas, tex, x0, y0, x1, y1,
            _uvMin.X + (_uvMax.X - _uvMin.X) * tx0, _uvMax.Y + (_uvMin.Y - _uvMax.Y) * ty0,
            _uvMin.X + (_uvMax.X - _uvMin.X) * tx1, _uvMax.Y + (_uvMin.Y - _uvMax.Y) * ty1, clip);
    }

    /// <summary>A quad with its own texture coordinates (u0,v0 at the bottom-left), cut to <paramref name="clip"/>.</summary>
    public void QuadUv(UiCanvas canvas, TextureId tex, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RectF clip)
    {
        float cx0 = MathF.Max(x0, clip.Left), cx1 = MathF.Min(x1, clip.Right);
        float cy0 = MathF.Max(y0, clip.Bottom), cy1 = MathF.Min(y1, clip.Top);
        // Also catches quads of zero or negative size, so the divisions by w and h below never see
        // zero.
        if (cx1 <= cx0 || cy1 <= cy0) return;
        float w = x1 - x0, h = y1 - y0;
        // Texture coordinates shrink with the cut, so the image is cropped, not squeezed: x 0..10
        // with u 0..1, cut at x = 4, starts at u = 0.4.
        float nu0 = u0 + (u1 - u0) * (cx0 - x0) / w, nu1 = u0 + (u1 - u0) * (cx1 - x0) / w;
        float nv0 = v0 + (v1 - v0) * (cy0 - y0) / h, nv1 = v0 + (v1 - v0) * (cy1 - y0) / h;
        var s = canvas.Reserve(tex, 6);
        var bl = new Vertex(Vector2.Transform(new Vector2(cx0, cy0), _m), new Vector2(nu0, nv0), ColorAt(cy0));
        var br = new Vertex(Vector2.Transform(new Vector2(cx1, cy0), _m), new Vector2(nu1, nv0), ColorAt(cy0));
        var tr = new Vertex(Vector2.Transform(new Vector2(cx1, cy1), _m), new Vector2(nu1, nv1), ColorAt(cy1));
        var tl = new Vertex(Vector2.Transform(new Vector2(cx0, cy1), _m), new Vector2(nu0, nv1), ColorAt(cy1));
        // Two triangles share the bl-tr diagonal, both wound the same way.
        s[0] = bl; s[1] = br; s[2] = tr;
        s[3] = bl; s[4] = tr; s[5] = tl;
    }
}
