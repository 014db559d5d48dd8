namespace Herencia.Engine.Services;

/// <summary>
/// Application-wide events the host raises and the game listens to: quitting, the window gaining or
/// losing focus, and the program being paused or resumed. A handler that throws is logged and the
/// remaining handlers still run.
/// </summary>
public static class AppEvents
{
    static AppEvents() => StaticState.Register(typeof(AppEvents), Reset);

    /// <summary>The application is about to quit; save what must survive.</summary>
    public static event Action? Quit;

    /// <summary>The window gained (true) or lost (false) the input focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>The application was paused (true), e.g. minimised, or resumed (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Tells every listener the application is quitting.</summary>
    public static void RaiseQuit() => SafeInvoke.All(Quit, nameof(Quit));

    /// <summary>Tells every listener the focus changed.</summary>
    public static void RaiseFocusChanged(bool focused) => SafeInvoke.All(FocusChanged, focused, nameof(FocusChanged));

    /// <summary>Tells every listener the application was paused or resumed.</summary>
    public static void RaisePauseChanged(bool paused) => SafeInvoke.All(PauseChanged, paused, nameof(PauseChanged));

    /// <summary>Removes every listener (a fresh game, or a test, starts with none).</summary>
    public static void Reset()
    {
        Quit = null;
        FocusChanged = null;
        PauseChanged = null;
    }
}
