namespace Herencia.Core;

/// <summary>
/// One call that puts every process-wide holder back to its start value, so a second game in the same process
/// (a test, a benchmark) starts exactly as the first did. Each holder registers its own reset with
/// <see cref="StaticState"/> where its state is declared.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Runs every registered reset: the game's blackboards and sound manager, the engine's facades (preferences,
    /// localization and its listeners, device, application events, log file, sprite registry, the current world) and
    /// every loaded-once flag. With <paramref name="keepPrefs"/> the saved preferences survive: the next game is a
    /// restart of the app.
    /// </summary>
    public static void ResetAll(bool keepPrefs = false)
    {
        var prefs = Prefs.Current;
        StaticState.ResetAll();
        if (keepPrefs) Prefs.Use(prefs);
    }
}
