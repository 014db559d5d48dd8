namespace Herencia.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click. Toggles sharing a non-zero <see cref="Group"/> are exclusive: turning one
/// on turns the others off, and clicking the one that is on leaves it on unless <see cref="AllowNone"/>.
/// </summary>
public class Toggle : Interactive
{
    private bool _on;
    private Widget? _checkmark;

    /// <summary>Raised when <see cref="IsOn"/> changes.</summary>
    public event Action<Toggle>? Changed;

    /// <summary>The state; setting it notifies and, in a group, turns the others off.</summary>
    public bool IsOn
    {
        get => _on;
        set => Set(value, notify: true);
    }

    /// <summary>Exclusive group number; 0 is no group.</summary>
    public int Group { get; set; }

    /// <summary>In a group, lets a click turn the last toggle off.</summary>
    public bool AllowNone { get; set; }

    /// <summary>The widget shown while on (its alpha follows the state).</summary>
    public Widget? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; ShowState(); }
    }

    /// <summary>Sets the state, with or without the change event.</summary>
    public void Set(bool on, bool notify)
    {
        if (_on == on) return;
        _on = on;
        ShowState();
        if (on && Group != 0 && GameObjectOrNull is not null)
            foreach (var t in World.FindComponents<Toggle>(includeInactive: true))
                if (t != this && t.Group == Group && t._on) t.Set(false, notify);
        if (notify) Changed?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void OnPointerClick()
    {
        if (_on && Group != 0 && !AllowNone) return;
        IsOn = !_on;
    }

    private void ShowState()
    {
        if (_checkmark is not null) _checkmark.Alpha = _on ? 1f : 0f;
    }
}
