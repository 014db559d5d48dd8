using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>How a sprite shows only part of itself.</summary>
public enum FillMode
{
    /// <summary>The whole sprite.</summary>
    None,
    /// <summary>From the left edge (from the right when inverted).</summary>
    Horizontal,
    /// <summary>From the bottom edge (from the top when inverted).</summary>
    Vertical,
    /// <summary>A sweep around the centre, clockwise from the top (anticlockwise when inverted).</summary>
    Radial,
}

/// <summary>
/// Draws a named sprite from <see cref="SpriteRegistry"/> (a plain rectangle when there is no name), tinted, with
/// 9-slice borders when the frame has them, a partial fill and a vertical gradient.
/// </summary>
public class Sprite : Widget
{
    private float _fill = 1f;

    /// <summary>The sprite's name in the registry; null or empty draws a plain rectangle.</summary>
    public string? SpriteName { get; set; }

    /// <summary>Which part is shown, by <see cref="FillAmount"/>.</summary>
    public FillMode FillMode { get; set; }

    /// <summary>The shown share, 0..1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the other side (radial: anticlockwise).</summary>
    public bool FillInvert { get; set; }

    /// <summary>Shades from <see cref="GradientTop"/> to <see cref="GradientBottom"/>, multiplied over the tint.</summary>
    public bool Gradient { get; set; }

    /// <summary>Colour at the top edge when <see cref="Gradient"/> is on.</summary>
    public Color GradientTop { get; set; } = Color.White;

    /// <summary>Colour at the bottom edge when <see cref="Gradient"/> is on.</summary>
    public Color GradientBottom { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>UI units per sprite pixel for the 9-slice borders.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the widget to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (SpriteRegistry.TryGet(SpriteName, out var f)) Size = f.SizePixels;
    }

    /// <inheritdoc />
    /// <summary>
    /// Where this sprite, drawn at <paramref name="alpha"/>, hides for certain what lies under it: for a sliced sprite
    /// with an opaque middle (a panel's box) shown whole, unrotated and not see-through, a wide rectangle (the middle
    /// band, across the edge pieces to their opaque margins) and a tall one (the same, up and down); false otherwise.
    /// </summary>
    internal bool OpaqueRects(float alpha, float minArea, out RectF wide, out RectF tall)
    {
        wide = tall = default;
        if (Width <= 0 || Height <= 0 || FillMode != FillMode.None || SpriteName is null) return false;
        // The cheap tests first: this is asked of every sprite of a frame.
        var m = Transform.LocalToWorld;
        if (m.M12 != 0 || m.M21 != 0 || MathF.Abs(Width * Height * m.M11 * m.M22) < minArea) return false;
        if (FinalColor(Color, alpha).A < 0.999f) return false;
        if (Gradient && (GradientTop.A < 0.999f || GradientBottom.A < 0.999f)) return false;
        if (!SpriteRegistry.TryGet(SpriteName, out var f) || f.Opaque == Graphics.SliceBorders.None) return false;
        var r = LocalRect;
        // The edge pieces as drawn (see OnDraw): border pixels times the scale, shrunk to fit a small sprite.
        float sx = BorderScale, sy = BorderScale;
        float bl = f.BorderLeft * sx, br = f.BorderRight * sx, bt = f.BorderTop * sy, bb = f.BorderBottom * sy;
        if (bl + br > r.Width && bl + br > 0) { float k = r.Width / (bl + br); bl *= k; br *= k; sx *= k; }
        if (bt + bb > r.Height && bt + bb > 0) { float k = r.Height / (bt + bb); bt *= k; bb *= k; sy *= k; }
        if (bl + br >= r.Width || bt + bb >= r.Height) return false;
        var o = f.Opaque;
        wide = Mundo(m, r.Left + o.Left * sx, r.Bottom + bb, r.Right - o.Right * sx, r.Top - bt);
        tall = Mundo(m, r.Left + bl, r.Bottom + o.Bottom * sy, r.Right - br, r.Top - o.Top * sy);
        return wide.Width > 0 && wide.Height > 0;
    }

    // A local rectangle on screen, a unit in from each edge: the pixels along them are shared with the next piece.
    private static RectF Mundo(Matrix4x4 m, float x0, float y0, float x1, float y1)
    {
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y1), m);
        float l = MathF.Min(a.X, b.X) + 1, rr = MathF.Max(a.X, b.X) - 1;
        float bo = MathF.Min(a.Y, b.Y) + 1, t = MathF.Max(a.Y, b.Y) - 1;
        return rr > l && t > bo ? new RectF(l, bo, rr - l, t - bo) : default;
    }

    protected internal override void OnDraw(UiCanvas canvas, float alpha)
    {
        if (Width <= 0 || Height <= 0) return;
        if (FillMode != FillMode.None && _fill <= 0) return;
        var color = FinalColor(Color, alpha);
        if (color.A <= 0) return;
        var m = Transform.LocalToWorld;
        var r = LocalRect;
        SpriteFrame f;
        if (!SpriteRegistry.TryGet(SpriteName, out f)) f = new SpriteFrame(TextureId.None, Vector2.Zero, Vector2.One, Vector2.One);
        var mapper = new QuadMapper(m, r, f.UvMin, f.UvMax, color, Gradient, GradientTop, GradientBottom);

        if (FillMode == FillMode.Radial)
        {
            if (_fill >= 1f) { mapper.Quad(canvas, f.Texture, r.Left, r.Bottom, r.Right, r.Top, r); return; }
            DrawRadial(canvas, f.Texture, in mapper, r);
            return;
        }

        var clip = r;
        if (FillMode == FillMode.Horizontal)
            clip = FillInvert ? new RectF(r.Right - r.Width * _fill, r.Y, r.Width * _fill, r.Height) : new RectF(r.X, r.Y, r.Width * _fill, r.Height);
        else if (FillMode == FillMode.Vertical)
            clip = FillInvert ? new RectF(r.X, r.Top - r.Height * _fill, r.Width, r.Height * _fill) : new RectF(r.X, r.Y, r.Width, r.Height * _fill);

        if (!f.IsSliced)
        {
            mapper.Quad(canvas, f.Texture, r.Left, r.Bottom, r.Right, r.Top, clip);
            return;
        }

        // Nine pieces: corners keep their size, edges stretch one way, the middle both ways.
        float bl = f.BorderLeft * BorderScale, br = f.BorderRight * BorderScale;
        float bt = f.BorderTop * BorderScale, bb = f.BorderBottom * BorderScale;
        if (bl + br > r.Width && bl + br > 0) { float k = r.Width / (bl + br); bl *= k; br *= k; }
        if (bt + bb > r.Height && bt + bb > 0) { float k = r.Height / (bt + bb); bt *= k; bb *= k; }
        float du = f.UvMax.X - f.UvMin.X, dv = f.UvMax.Y - f.UvMin.Y;
        float px = f.SizePixels.X > 0 ? f.SizePixels.X : 1, py = f.SizePixels.Y > 0 ? f.SizePixels.Y : 1;
        Span<float> xs = stackalloc float[] { r.Left, r.Left + bl, r.Right - br, r.Right };
        Span<float> ys = stackalloc float[] { r.Bottom, r.Bottom + bb, r.Top - bt, r.Top };
        Span<float> us = stackalloc float[] { f.UvMin.X, f.UvMin.X + du * f.BorderLeft / px, f.UvMax.X - du * f.BorderRight / px, f.UvMax.X };
        // v runs down the image: the bottom row of the widget is the last row of the sprite.
        Span<float> vs = stackalloc float[] { f.UvMax.Y, f.UvMax.Y - dv * f.BorderBottom / py, f.UvMin.Y + dv * f.BorderTop / py, f.UvMin.Y };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                mapper.QuadUv(canvas, f.Texture, xs[x], ys[y], xs[x + 1], ys[y + 1], us[x], vs[y], us[x + 1], vs[y + 1], clip);
            }
    }

    private void DrawRadial(UiCanvas canvas, TextureId texture, in QuadMapper mapper, RectF r)
    {
        // Work in the unit square around the centre; the corners sit at 45°, 135°, 225° and 315°.
        float sweep = _fill * 360f;
        float prev = 0f;
        var cv = mapper.At(r.Left + r.Width * 0.5f, r.Bottom + r.Height * 0.5f);
        float corner = 45f;
        while (prev < sweep)
        {
            float next = MathF.Min(corner, sweep);
            var a = Edge(prev);
            var b = Edge(next);
            var tri = canvas.Reserve(texture, 3);
            tri[0] = cv;
            tri[1] = mapper.At(r.Left + r.Width * a.X, r.Bottom + r.Height * a.Y);
            tri[2] = mapper.At(r.Left + r.Width * b.X, r.Bottom + r.Height * b.Y);
            prev = next;
            corner += 90f;
        }
    }

    // The point of the unit square's edge at an angle clockwise from the top (anticlockwise when inverted).
    private Vector2 Edge(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float dx = MathF.Sin(a), dy = MathF.Cos(a);
        if (FillInvert) dx = -dx;
        float t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * t, 0.5f + dy * t);
    }
}
