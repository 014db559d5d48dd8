namespace Herencia.Engine.Services;

/// <summary>Static view of the current world's clock, for game code.</summary>
public static class Clock
{
    private static GameClock C => Core.World.Current.Clock;

    /// <summary>Game seconds this frame (capped at 1/3 s).</summary>
    public static float DeltaTime => C.DeltaTime;
    /// <summary>Real seconds this frame.</summary>
    public static float RealDeltaTime => C.RealDeltaTime;
    /// <summary>Game seconds since start.</summary>
    public static float Time => C.Time;
    /// <summary>Real seconds since start, never capped.</summary>
    public static float RealTimeSinceStartup => C.RealTimeSinceStartup;
    /// <summary>The fixed physics step (0.02 s).</summary>
    public static float FixedDeltaTime => C.FixedDeltaTime;
    /// <summary>Frames begun so far.</summary>
    public static long FrameCount => C.FrameCount;
}
