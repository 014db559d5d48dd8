using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// Moves its content child by dragging (anywhere over it, items included) and by the mouse wheel, with momentum
/// that dies away and a spring that pulls the content back inside its bounds. Put it on the object of a clipping
/// <see cref="Panel"/>: the panel's clip rectangle is the view.
/// </summary>
public class ScrollView : Interactive
{
    private GameObject? _content;
    private bool _movedThisFrame;

    /// <summary>The object that moves (default: the first child).</summary>
    public GameObject? Content
    {
        get => _content is { IsDestroyed: false } c ? c : (GameObjectOrNull is { Children.Count: > 0 } go ? go.Children[0] : null);
        set => _content = value;
    }

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;
    /// <summary>Scrolls left and right.</summary>
    public bool Horizontal { get; set; }
    /// <summary>How fast momentum dies away (per second).</summary>
    public float Damping { get; set; } = 5f;
    /// <summary>How fast the content springs back inside its bounds (per second).</summary>
    public float Spring { get; set; } = 12f;
    /// <summary>Distance of one wheel notch, in UI units.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>True while a finger drags the content.</summary>
    public bool IsDragging { get; private set; }
    /// <summary>The current speed of the content in UI units per second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>Raised after the content moved.</summary>
    public event Action<ScrollView>? Moved;

    /// <summary>The visible rectangle in UI space.</summary>
    public RectF ViewRect
    {
        get
        {
            var panel = GameObject.GetComponent<Panel>();
            if (panel is not null && panel.Clipping) return panel.ClipRect;
            return Area?.WorldRect ?? default;
        }
    }

    /// <summary>The bounds of every enabled widget of the content, in UI space; false when it has none.</summary>
    public bool TryGetContentBounds(out RectF bounds)
    {
        bounds = default;
        var content = Content;
        if (content is null) return false;
        bool any = false;
        float l = 0, b = 0, r = 0, t = 0;
        Encapsulate(content, ref any, ref l, ref b, ref r, ref t);
        if (!any) return false;
        bounds = new RectF(l, b, r - l, t - b);
        return true;
    }

    private static void Encapsulate(GameObject go, ref bool any, ref float l, ref float b, ref float r, ref float t)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || !w.Enabled || w.IsDestroyed || w.Width <= 0 || w.Height <= 0) continue;
            var rc = w.WorldRect;
            if (!any) { l = rc.Left; b = rc.Bottom; r = rc.Right; t = rc.Top; any = true; continue; }
            l = MathF.Min(l, rc.Left); b = MathF.Min(b, rc.Bottom); r = MathF.Max(r, rc.Right); t = MathF.Max(t, rc.Top);
        }
        var kids = go.Children;
        for (int i = 0; i < kids.Count; i++) Encapsulate(kids[i], ref any, ref l, ref b, ref r, ref t);
    }

    /// <summary>How far the content must move to sit inside its bounds (zero when it does).</summary>
    public Vector2 Overshoot()
    {
        if (!TryGetContentBounds(out var c)) return Vector2.Zero;
        var v = ViewRect;
        float dx = 0, dy = 0;
        if (Vertical)
        {
            // Shorter than the view: it rests against the top.
            if (c.Height <= v.Height || c.Top < v.Top) dy = v.Top - c.Top;
            else if (c.Bottom > v.Bottom) dy = v.Bottom - c.Bottom;
        }
        if (Horizontal)
        {
            if (c.Width <= v.Width || c.Left > v.Left) dx = v.Left - c.Left;
            else if (c.Right < v.Right) dx = v.Right - c.Right;
        }
        return new Vector2(dx, dy);
    }

    /// <summary>Moves the content by a distance in UI space (only along the axes it scrolls).</summary>
    public void MoveBy(Vector2 delta)
    {
        var content = Content;
        if (content is null) return;
        if (!Vertical) delta.Y = 0;
        if (!Horizontal) delta.X = 0;
        if (delta == Vector2.Zero) return;
        var s = content.Parent?.Transform.LossyScale ?? Vector3.One;
        var p = content.Transform.LocalPosition;
        content.Transform.LocalPosition = new Vector3(p.X + delta.X / (s.X == 0 ? 1 : s.X), p.Y + delta.Y / (s.Y == 0 ? 1 : s.Y), p.Z);
        Moved?.Invoke(this);
    }

    /// <summary>Puts the content back at its start: top edge at the view's top, left edge at its left.</summary>
    public void ResetPosition()
    {
        Velocity = Vector2.Zero;
        if (!TryGetContentBounds(out var c)) return;
        var v = ViewRect;
        MoveBy(new Vector2(v.Left - c.Left, v.Top - c.Top));
    }

    /// <summary>Scrolls by wheel notches (positive: towards the start), clamped at once.</summary>
    public void Scroll(float notches)
    {
        Velocity = Vector2.Zero;
        MoveBy(Vertical ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0));
        MoveBy(Overshoot());
    }

    internal void BeginDrag()
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
    }

    internal void DragBy(Vector2 delta)
    {
        if (!Vertical) delta.Y = 0;
        if (!Horizontal) delta.X = 0;
        // Past the edge the content follows the finger at half speed.
        var o = Overshoot();
        if (o.Y != 0 && MathF.Sign(delta.Y) == -MathF.Sign(o.Y)) delta.Y *= 0.5f;
        if (o.X != 0 && MathF.Sign(delta.X) == -MathF.Sign(o.X)) delta.X *= 0.5f;
        MoveBy(delta);
        float dt = World.Clock.RealDeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, delta / dt, 0.6f);
        _movedThisFrame = true;
    }

    internal void EndDrag() => IsDragging = false;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        float dt = MathF.Min(World.Clock.RealDeltaTime, 1f / 3f);
        if (dt <= 0) return;
        if (IsDragging)
        {
            // A finger held still loses its speed.
            if (!_movedThisFrame) Velocity *= MathF.Exp(-20f * dt);
            _movedThisFrame = false;
            return;
        }
        var v = Velocity;
        if (v != Vector2.Zero)
        {
            MoveBy(v * dt);
            v *= MathF.Exp(-Damping * dt);
            if (v.LengthSquared() < 1f) v = Vector2.Zero;
        }
        var o = Overshoot();
        if (o != Vector2.Zero)
        {
            // Momentum stops at the edge; the spring brings it back.
            if (o.X != 0) v.X = 0;
            if (o.Y != 0) v.Y = 0;
            var step = o * (1f - MathF.Exp(-Spring * dt));
            MoveBy(o.LengthSquared() < 0.25f ? o : step);
        }
        Velocity = v;
    }
}
