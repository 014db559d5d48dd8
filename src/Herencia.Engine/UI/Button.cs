using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// A pressable area: raises <see cref="Pressed"/>, <see cref="Released"/> and <see cref="Click"/>, and sends the
/// method name "OnClick" to the components of its object, so a game component reacts by name. A click reaches each
/// listener once: the <see cref="Click"/> event first, then "OnClick" to every component of the object that is not
/// itself subscribed to <see cref="Click"/> (one that listens both ways hears the event only). It tints its
/// widget while hovered or pressed, and greys it while not <see cref="Interactable"/> (a disabled button still
/// swallows the touch, so nothing behind it reacts).
/// </summary>
public class Button : Interactive
{
    private bool _interactable = true;
    private Widget? _tintTarget;

    /// <summary>Released over the button it was pressed on.</summary>
    public event Action<Button>? Click;
    /// <summary>The pointer went down on it.</summary>
    public event Action<Button>? Pressed;
    /// <summary>The pointer that pressed it went up (over it or not).</summary>
    public event Action<Button>? Released;

    /// <summary>False: no events and the disabled tint.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; ApplyTint(); }
    }

    /// <summary>Sends "OnClick" to the object's components on a click.</summary>
    public bool SendClickMessage { get; set; } = true;

    /// <summary>The widget tinted by the button's state (default: the object's first widget).</summary>
    public Widget? TintTarget
    {
        get => _tintTarget ?? Area;
        set { if (_tintTarget is not null && _tintTarget != value) _tintTarget.StateTint = Color.White; _tintTarget = value; ApplyTint(); }
    }

    /// <summary>Tint while the pointer is over it.</summary>
    public Color HoverColor { get; set; } = Color.White;
    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void PerformClick()
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        var click = Click;
        // Taken before the event runs: a handler that subscribes or leaves does not change who hears this click.
        var listeners = click?.GetInvocationList();
        click?.Invoke(this);
        if (SendClickMessage) SendOnClick(listeners);
    }

    private static bool HearsEvent(Delegate[]? listeners, Component c)
    {
        if (listeners is null) return false;
        foreach (var d in listeners)
            if (ReferenceEquals(d.Target, c)) return true;
        return false;
    }

    /// <summary>
    /// A whole tap from code: <see cref="Pressed"/>, <see cref="Released"/>, then the click, for listeners that act on
    /// the press going down as much as for those that wait for the click.
    /// </summary>
    public void PerformTap()
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        Pressed?.Invoke(this);
        Released?.Invoke(this);
        PerformClick();
    }

    private void SendOnClick(Delegate[]? listeners)
    {
        // Quietly: most buttons are heard through the event, and a missing method is no fault here.
        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || HearsEvent(listeners, c)) continue;
            if (MethodCache.TryInvoke(c, "OnClick", null, out var error) && error is not null) Services.Log.Error(error);
        }
    }

    /// <inheritdoc />
    protected override void OnPointerPress(Vector2 point)
    {
        ApplyTint();
        if (_interactable) Pressed?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void OnPointerRelease(Vector2 point)
    {
        ApplyTint();
        if (_interactable) Released?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void OnPointerCancel() => ApplyTint();

    /// <inheritdoc />
    protected override void OnHoverChanged(bool over) => ApplyTint();

    /// <inheritdoc />
    protected override void OnPointerClick() => PerformClick();

    /// <inheritdoc />
    protected override void OnEnable() => ApplyTint();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (GameObjectOrNull is null) return;
        var w = TintTarget;
        if (w is null) return;
        w.StateTint = !_interactable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HoverColor : Color.White;
    }
}
