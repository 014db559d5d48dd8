namespace Herencia.Engine.Services;

/// <summary>
/// The system clipboard, for texts the player copies out of the game or pastes in. The window host plugs in the
/// real one; without it (headless, tests) a text is kept in memory only.
/// </summary>
public static class Clipboard
{
    static Clipboard() => StaticState.Register(typeof(Clipboard), Reset);

    private static string _memoria = "";

    /// <summary>Reads the clipboard (null: the host has none and the memory copy is used).</summary>
    public static Func<string?>? Lector { get; set; }

    /// <summary>Writes the clipboard.</summary>
    public static Action<string>? Escritor { get; set; }

    public static string Get() => Lector?.Invoke() ?? _memoria;

    public static void Set(string texto)
    {
        _memoria = texto;
        Escritor?.Invoke(texto);
    }

    /// <summary>Back to a memory-only clipboard (tests).</summary>
    public static void Reset()
    {
        _memoria = "";
        Lector = null;
        Escritor = null;
    }
}
