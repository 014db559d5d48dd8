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
        _ => Key.None,
    };
}
