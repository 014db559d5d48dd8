namespace Herencia.Engine.Services;

/// <summary>
/// The time of one world. Game time advances by the frame's delta, capped at <see cref="MaxDeltaTime"/>
/// so a stall never fast-forwards the game; real time is not capped.
/// </summary>
public sealed class GameClock
{
    /// <summary>The longest game step one frame may take (a third of a second).</summary>
    public const float MaxDeltaTime = 1f / 3f;

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Multiplies game time (1 normal, 0 frozen).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds this frame (capped, scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame (uncapped, unscaled).</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Real seconds since the world started.</summary>
    public double RealTimeAsDouble { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public float RealTimeSinceStartup => (float)RealTimeAsDouble;

    /// <summary>Frames begun so far (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(double dt, double realDt)
    {
        if (dt < 0) dt = 0;
        if (realDt < 0) realDt = 0;
        var game = Math.Min(dt, MaxDeltaTime) * TimeScale;
        DeltaTime = (float)game;
        RealDeltaTime = (float)realDt;
        TimeAsDouble += game;
        RealTimeAsDouble += realDt;
        FrameCount++;
    }
}
