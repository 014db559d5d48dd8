namespace Herencia.Engine.Services;

/// <summary>
/// The process-wide state of the engine and the game, put back to its start in one call so that a second game in the
/// same process (a test, a benchmark) starts as the first did. Each holder of static state registers its reset from
/// its own static constructor, where the state is declared: a holder never touched has nothing to reset.
/// </summary>
public static class StaticState
{
    private static readonly object Gate = new();
    private static readonly List<(Type owner, Action reset)> Resets = new();

    /// <summary>Registers how <paramref name="owner"/>'s static fields go back to their start; once per type.</summary>
    public static void Register(Type owner, Action reset)
    {
        lock (Gate)
        {
            foreach (var (o, _) in Resets)
                if (o == owner) return;
            Resets.Add((owner, reset));
        }
    }

    /// <summary>True once <paramref name="owner"/> has registered its reset.</summary>
    public static bool IsRegistered(Type owner)
    {
        lock (Gate)
        {
            foreach (var (o, _) in Resets)
                if (o == owner) return true;
            return false;
        }
    }

    /// <summary>Runs every registered reset, in the order the holders registered.</summary>
    public static void ResetAll()
    {
        (Type owner, Action reset)[] copia;
        lock (Gate) copia = Resets.ToArray();
        foreach (var (_, reset) in copia) reset();
    }
}
