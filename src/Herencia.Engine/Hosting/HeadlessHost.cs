using Herencia.Engine.Core;
using Herencia.Engine.Services;

namespace Herencia.Engine.Hosting;

/// <summary>
/// Runs a world without a window, as fast as the machine allows. Deterministic for a given seed: the same steps give
/// the same game. Nobody looks at a headless frame, so frames are drawn only when asked for (<see cref="Draw"/>,
/// <see cref="DrawEveryFrame"/>); the game runs the same either way.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    /// <summary>The longest frame the world's clock takes whole: a longer frame would lose game time.</summary>
    public const double LargestStep = GameClock.MaxDeltaTime;

    public HeadlessHost(World? world = null, double frameTime = 1.0 / 60.0)
    {
        World = world ?? new World();
        FrameTime = frameTime;
        World.Renderer = Renderer;
    }

    public World World { get; }

    /// <summary>The frame length <see cref="Frames"/> and <see cref="RunFor"/> use when told no other.</summary>
    public double FrameTime { get; set; }

    /// <summary>The renderer frames are drawn into (counts only).</summary>
    public HeadlessRenderer Renderer { get; } = new();

    /// <summary>When true every step draws its frame, as a window would (for tests of the drawing path).</summary>
    public bool DrawEveryFrame { get; set; }

    /// <summary>True once a script or the game asked to quit.</summary>
    // Set from a signal handler's thread too.
    public bool QuitRequested
    {
        get => Volatile.Read(ref _quitRequested);
        private set => Volatile.Write(ref _quitRequested, value);
    }

    private bool _quitRequested;

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (game and real time alike).</summary>
    public void Step(double dt)
    {
        if (DrawEveryFrame)
        {
            Renderer.BeginFrame(default);
            World.Step(dt, dt, Renderer);
            Renderer.EndFrame();
        }
        else
        {
            World.Step(dt, dt);
        }
        World.Input.ClearFrameEdges();
    }

    /// <summary>Draws the world as it stands into <see cref="Renderer"/>, whose counts then describe that frame.</summary>
    public void Draw()
    {
        Renderer.BeginFrame(default);
        World.Draw(Renderer);
        Renderer.EndFrame();
    }

    /// <summary>Runs frames of <see cref="FrameTime"/> (or <paramref name="frameTime"/>) until <paramref name="seconds"/> of time have passed.</summary>
    public void RunFor(double seconds, double? frameTime = null)
    {
        var dt = frameTime ?? FrameTime;
        long frames = (long)Math.Round(seconds / dt);
        if (frames == 0 && seconds > 0) frames = 1;
        for (long i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>
    /// Plays <paramref name="seconds"/> of game time in the fewest frames the clock takes whole: steps of
    /// <see cref="LargestStep"/> and one shorter step for the rest (a frame of <see cref="FrameTime"/> while a new component waits for its Start). Timers catch up within a frame and the game's
    /// per-frame work is written against the frame's time, so the calendar ends where a window's would. It stops at the
    /// frame the game asks to quit.
    /// </summary>
    public void FastForward(double seconds)
    {
        if (seconds <= 0) return;
        var clock = World.Clock;
        if (clock.TimeScale <= 0)
        {
            // A frozen clock never gets there: run the real time instead.
            long frames = (long)Math.Ceiling(seconds / LargestStep);
            for (long f = 0; f < frames && !QuitRequested; f++) Step(LargestStep);
            return;
        }
        double end = clock.TimeAsDouble + seconds;
        while (end - clock.TimeAsDouble > 1e-9 && !QuitRequested)
        {
            // A component waiting for its Start gets it after a window's short frame, not a long one, so the timers
            // it starts there begin when they would in the window.
            double step = World.StartsPending ? Math.Min(FrameTime, LargestStep) : LargestStep;
            Step(Math.Min((end - clock.TimeAsDouble) / clock.TimeScale, step));
        }
    }

    public void Play(double seconds) => FastForward(seconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++) Step(FrameTime);
    }

    public bool Stopping => QuitRequested;

    public bool Screenshot(string path, out string? error)
    {
        error = "screenshots need the window (run without --headless)";
        return false;
    }

    public void RequestQuit() => QuitRequested = true;
}
