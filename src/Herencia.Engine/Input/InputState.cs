using System.Numerics;

namespace Herencia.Engine.Input;

/// <summary>Keys the game cares about.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    F11,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    A,
    M,
    Space,
}

/// <summary>
/// What the pointer and keyboard did since the last frame, in UI units. Filled by the host from an
/// <see cref="IInputSource"/> (or by a script) before the frame runs.
/// </summary>
public sealed class InputState
{
    private readonly List<Key> _keys = new(8);
    private readonly List<int> _chars = new(8);

    /// <summary>Pointer position in UI units (y up, origin at the centre).</summary>
    public Vector2 Pointer { get; set; }
    /// <summary>
    /// True while a pointer rests over the screen without pressing (a mouse in the window). A touch screen, a headless
    /// run and an automation script have none between touches: then, with nothing pressed, the UI does not walk its
    /// tree to find what lies under the pointer, and no widget is hovered.
    /// </summary>
    public bool Hovering { get; set; }
    /// <summary>True while the button is held.</summary>
    public bool PointerDown { get; set; }
    /// <summary>True on the frame the button went down.</summary>
    public bool PointerPressed { get; set; }
    /// <summary>True on the frame the button went up.</summary>
    public bool PointerReleased { get; set; }
    /// <summary>
    /// True while an automation script drives the pointer and keys: the host then leaves the state alone instead
    /// of reading the real mouse and keyboard over it.
    /// </summary>
    public bool Injected { get; set; }
    /// <summary>True while a Shift key is held.</summary>
    public bool ShiftDown { get; set; }
    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float Wheel { get; set; }
    /// <summary>Keys pressed this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _keys;
    /// <summary>Characters typed this frame (Unicode code points).</summary>
    public IReadOnlyList<int> Chars => _chars;

    public void PressKey(Key k) => _keys.Add(k);
    public void TypeChar(int c) => _chars.Add(c);
    public bool WasPressed(Key k) => _keys.Contains(k);

    /// <summary>Clears the per-frame edges (pressed, released, wheel, keys, chars).</summary>
    public void ClearFrameEdges()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        _keys.Clear();
        _chars.Clear();
    }
}

/// <summary>A backend's input: fills the state once per frame.</summary>
public interface IInputSource
{
    /// <summary>Copies this frame's pointer and keyboard into <paramref name="state"/>.</summary>
    void Poll(InputState state);
}
