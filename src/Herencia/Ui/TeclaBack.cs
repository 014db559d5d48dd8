namespace Herencia.Ui;

/// <summary>
/// The back key (Escape, which the phone's back button sends) as the game's components read it: once a component
/// has answered a press, the others of the same frame no longer see it, so one press never does two things.
/// </summary>
public static class TeclaBack
{
    static TeclaBack() => StaticState.Register(typeof(TeclaBack), Reset);

    private static World? _mundo;
    private static long _frame = -1;

    /// <summary>True when the back key was pressed this frame and nobody has answered it yet.</summary>
    public static bool Pulsada(World world) =>
        UiSystem.IsBackPressed(world) && !(ReferenceEquals(_mundo, world) && _frame == world.Clock.FrameCount);

    /// <summary>Marks this frame's press as answered.</summary>
    public static void Usa(World world)
    {
        _mundo = world;
        _frame = world.Clock.FrameCount;
    }

    /// <summary>Answers the press when there is one still unanswered: true when the caller should act.</summary>
    public static bool Toma(World world)
    {
        if (!Pulsada(world)) return false;
        Usa(world);
        return true;
    }

    public static void Reset()
    {
        _mundo = null;
        _frame = -1;
    }
}
