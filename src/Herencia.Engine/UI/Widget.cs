using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// A rectangle of the UI: size, pivot, depth, tint and alpha, placed by its object's transform. The base widget
/// draws nothing; it still serves as a touch area or a layout box. Alpha multiplies through child widgets.
/// </summary>
public class Widget : Component, IColorTarget
{
    private float _width = 100, _height = 100;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Anchor? _anchor;
    private AnchorState _anchorState;

    /// <summary>Width in local units.</summary>
    public float Width
    {
        get => _width;
        set { value = MathF.Max(0, value); if (_width != value) { _width = value; OnSizeChanged(); } }
    }

    /// <summary>Height in local units.</summary>
    public float Height
    {
        get => _height;
        set { value = MathF.Max(0, value); if (_height != value) { _height = value; OnSizeChanged(); } }
    }

    /// <summary>Width and height together.</summary>
    public Vector2 Size
    {
        get => new(_width, _height);
        set { Width = value.X; Height = value.Y; }
    }

    /// <summary>Where the object's origin sits in the rectangle: (0,0) bottom-left, (1,1) top-right; default the centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; OnSizeChanged(); } }
    }

    /// <summary>Drawing order inside the panel: higher is drawn later, on top. Ties keep the tree order.</summary>
    public int Depth { get; set; }

    /// <summary>The tint. Its alpha multiplies <see cref="Alpha"/>.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Opacity 0..1; it multiplies into every widget below this one.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Pins the widget to the screen or its parent; null leaves it where the transform puts it.</summary>
    public Anchor? Anchor
    {
        get => _anchor;
        set { _anchor = value; _anchorState = default; }
    }

    /// <summary>A tint set by interactive components (pressed, hover, disabled), multiplied over <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The frame in which the widget was last enabled; it takes no input in that frame.</summary>
    public long EnabledFrame { get; private set; } = -1;

    /// <summary>The rectangle in local units (the pivot at the origin).</summary>
    public RectF LocalRect => new(-_pivot.X * _width, -_pivot.Y * _height, _width, _height);

    /// <summary>The axis-aligned bounds of the rectangle in UI space.</summary>
    public RectF WorldRect
    {
        get
        {
            var m = Transform.LocalToWorld;
            var r = LocalRect;
            var a = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
            var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
            var c = Vector2.Transform(new Vector2(r.Left, r.Top), m);
            var d = Vector2.Transform(new Vector2(r.Right, r.Top), m);
            float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>True when the UI-space point falls inside the rectangle (rotation and scale included).</summary>
    public bool ContainsPoint(Vector2 point)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        return LocalRect.Contains(local);
    }

    /// <summary>Places the widget by its anchor now, even if nothing changed.</summary>
    public void UpdateAnchor()
    {
        _anchorState = default;
        ApplyAnchor(UiSystem.ScreenRectFor(GameObject.World));
    }

    /// <summary>The nearest widget on an ancestor object, or null.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var p = GameObject.Parent; p is not null; p = p.Parent)
            {
                var w = p.GetComponent<Widget>();
                if (w is not null) return w;
            }
            return null;
        }
    }

    /// <summary>Notes the frame, so the widget takes no input before the next one. Overrides call the base.</summary>
    protected override void OnEnable() => EnabledFrame = World.Clock.FrameCount;

    /// <summary>Called when the width, height or pivot changes.</summary>
    protected virtual void OnSizeChanged() { }

    /// <summary>Draws the widget. <paramref name="alpha"/> is its own alpha times every ancestor's.</summary>
    protected internal virtual void OnDraw(UiCanvas canvas, float alpha) { }

    /// <summary>The tint to draw with: <see cref="Color"/> times the state tint, faded by <paramref name="alpha"/>.</summary>
    protected Color FinalColor(Color color, float alpha)
    {
        var c = color * StateTint;
        return c with { A = c.A * alpha };
    }

    internal bool TakesInputIn(long frame) => EnabledFrame < frame;

    private struct AnchorState
    {
        public bool Valid;
        public RectF Target;
        public Matrix4x4 Parent;
        public Vector2 Size;
        public Vector2 Pivot;
    }

    internal void ApplyAnchor(RectF screen)
    {
        var a = _anchor;
        if (a is null || (a.Horizontal == HorizontalAnchor.None && a.Vertical == VerticalAnchor.None)) return;
        var target = screen;
        if (a.Target == AnchorTarget.Parent && ParentWidget is { } pw) target = pw.WorldRect;
        var parent = GameObject.Parent?.Transform.LocalToWorld ?? Matrix4x4.Identity;
        var st = _anchorState;
        // Only when something it depends on moved, so a tween of the widget itself is left alone.
        if (st.Valid && st.Target == target && st.Parent == parent && st.Size == Size && st.Pivot == _pivot) return;

        var scale = GameObject.Parent?.Transform.LossyScale ?? Vector3.One;
        var own = Transform.LocalScale;
        float sx = MathF.Abs(scale.X * own.X), sy = MathF.Abs(scale.Y * own.Y);
        if (sx < 1e-6f) sx = 1; if (sy < 1e-6f) sy = 1;
        var world = Transform.Position;
        float wx = world.X, wy = world.Y;
        float w = _width * sx, h = _height * sy;

        switch (a.Horizontal)
        {
            case HorizontalAnchor.Left: wx = target.Left + a.Left + _pivot.X * w; break;
            case HorizontalAnchor.Right: wx = target.Right - a.Right - (1 - _pivot.X) * w; break;
            case HorizontalAnchor.Center: wx = target.Center.X + a.OffsetX + (_pivot.X - 0.5f) * w; break;
            case HorizontalAnchor.Stretch:
                w = MathF.Max(0, target.Width - a.Left - a.Right);
                _width = w / sx;
                wx = target.Left + a.Left + _pivot.X * w;
                break;
        }
        switch (a.Vertical)
        {
            case VerticalAnchor.Bottom: wy = target.Bottom + a.Bottom + _pivot.Y * h; break;
            case VerticalAnchor.Top: wy = target.Top - a.Top - (1 - _pivot.Y) * h; break;
            case VerticalAnchor.Middle: wy = target.Center.Y + a.OffsetY + (_pivot.Y - 0.5f) * h; break;
            case VerticalAnchor.Stretch:
                h = MathF.Max(0, target.Height - a.Top - a.Bottom);
                _height = h / sy;
                wy = target.Bottom + a.Bottom + _pivot.Y * h;
                break;
        }
        if (a.Horizontal == HorizontalAnchor.Stretch || a.Vertical == VerticalAnchor.Stretch) OnSizeChanged();
        Transform.Position = new Vector3(wx, wy, world.Z);
        _anchorState = new AnchorState { Valid = true, Target = target, Parent = parent, Size = Size, Pivot = _pivot };
    }
}
