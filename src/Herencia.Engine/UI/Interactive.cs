using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.Engine.UI;

/// <summary>
/// A component that takes touches over the widget on its object (buttons, sliders, toggles, fields, scroll areas,
/// blockers). The UI system sends it press, release, click, drag and hover; the top-most one under the pointer
/// wins and everything below it gets nothing.
/// </summary>
public abstract class Interactive : Component
{
    /// <summary>False: touches pass through as if the component were not there (the collider switch).</summary>
    public bool ColliderEnabled { get; set; } = true;

    /// <summary>True while the pointer went down on it and has not been released or taken by a scroll.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer is over it.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True when it takes touches now.</summary>
    public virtual bool AcceptsTouches => ColliderEnabled && IsActiveAndEnabled;

    /// <summary>True when a drag belongs to this component and must not scroll a surrounding scroll view.</summary>
    public virtual bool HandlesDrag => false;

    /// <summary>True when it takes the whole screen as its area, whatever its widget's size.</summary>
    public virtual bool CoversScreen => false;

    /// <summary>The widget whose rectangle is the touch area (the first on the object).</summary>
    public Widget? Area => GameObject.GetComponent<Widget>();

    /// <summary>The UI system of the world, created if missing.</summary>
    protected UiSystem Ui => UiSystem.Ensure(World);

    internal void RoutePress(Vector2 p) { IsPressed = true; OnPointerPress(p); }
    internal void RouteRelease(Vector2 p) { IsPressed = false; OnPointerRelease(p); }
    internal void RouteCancel() { if (!IsPressed) return; IsPressed = false; OnPointerCancel(); }
    internal void RouteHover(bool on) { if (IsHovered == on) return; IsHovered = on; OnHoverChanged(on); }
    internal void RouteClick() => OnPointerClick();
    internal void RouteDrag(Vector2 p, Vector2 delta) => OnPointerDrag(p, delta);

    /// <summary>The pointer went down on it.</summary>
    protected virtual void OnPointerPress(Vector2 point) { }
    /// <summary>The pointer that went down on it was released (anywhere).</summary>
    protected virtual void OnPointerRelease(Vector2 point) { }
    /// <summary>Released over the object it was pressed on, without a scroll taking the touch.</summary>
    protected virtual void OnPointerClick() { }
    /// <summary>The pointer moved while pressed on it (past the drag threshold).</summary>
    protected virtual void OnPointerDrag(Vector2 point, Vector2 delta) { }
    /// <summary>A scroll view took the touch; no release or click follows.</summary>
    protected virtual void OnPointerCancel() { }
    /// <summary>The pointer entered or left it.</summary>
    protected virtual void OnHoverChanged(bool over) { }

    /// <summary>Forgets the press and hover. Overrides call the base.</summary>
    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    internal static bool ObjectAccepts(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Interactive it && it.AcceptsTouches) return true;
        return false;
    }
}
