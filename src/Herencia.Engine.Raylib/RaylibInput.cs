using Herencia.Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Herencia.Engine.Raylib;

/// <summary>Mouse and keyboard from Raylib, with the pointer mapped into UI units through the letterbox.</summary>
public sealed class RaylibInput : IInputSource
{
    // Keys that repeat while held, as text fields expect.
    private static readonly KeyboardKey[] Repeating = { KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right };

    private readonly RaylibWindow _window;

    internal RaylibInput(RaylibWindow window) => _window = window;

    /// <summary>
    /// Copies pointer, wheel, keys and typed characters into <paramref name="state"/>. The host clears the
    /// frame edges first; this only sets them. F11 toggles full screen here when the window handles it.
    /// </summary>
    public void Poll(InputState state)
    {
        state.Pointer = _window.Renderer.Letterbox.PixelToUi(Rl.GetMousePosition());
        state.Hovering = Rl.IsCursorOnScreen();
        state.PointerDown = Rl.IsMouseButtonDown(MouseButton.Left);
        if (Rl.IsMouseButtonPressed(MouseButton.Left)) state.PointerPressed = true;
        if (Rl.IsMouseButtonReleased(MouseButton.Left)) state.PointerReleased = true;
        state.Wheel += Rl.GetMouseWheelMove();
        if (!state.Injected) state.ShiftDown = Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift);

        int raw;
        while ((raw = (int)Rl.GetKeyPressed()) != 0)
        {
            var key = Map((KeyboardKey)raw);
            if (key == Key.None) continue;
            if (key == Key.F11 && _window.HandleFullscreenKey) _window.ToggleFullscreen();
            state.PressKey(key);
        }
        foreach (var k in Repeating)
            if (Rl.IsKeyPressedRepeat(k)) state.PressKey(Map(k));

        int ch;
        while ((ch = Rl.GetCharPressed()) != 0) state.TypeChar(ch);
    }

    /// <summary>The game's key for a Raylib key; <see cref="Key.None"/> for keys the game ignores.</summary>
    public static Key Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Back,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.Zero or KeyboardKey.Kp0 => Key.Digit0,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.Four or KeyboardKey.Kp4 => Key.Digit4,
        KeyboardKey.Five or KeyboardKey.Kp5 => Key.Digit5,
        KeyboardKey.Six or KeyboardKey.Kp6 => Key.Digit6,
        KeyboardKey.Seven or KeyboardKey.Kp7 => Key.Digit7,
        KeyboardKey.Eight or KeyboardKey.Kp8 => Key.Digit8,
        KeyboardKey.Nine or KeyboardKey.Kp9 => Key.Digit9,
        KeyboardKey.A => Key.A,
        KeyboardKey.M => Key.M,
        KeyboardKey.Space => Key.Space,
        _ => Key.None,
    };
}
