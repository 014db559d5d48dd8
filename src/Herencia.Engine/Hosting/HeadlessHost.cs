using Herencia.Engine.Core;

namespace Herencia.Engine.Hosting;

/// <summary>
/// Runs a world without a window, frame by frame, as fast as the machine allows. Deterministic for a given seed:
/// the same steps give the same game.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    public HeadlessHost(World? world = null, double frameTime = 1.0 / 60.0)
    {
        World = world ?? new World();
        FrameTime = frameTime;
        World.Renderer = Renderer;
    }

    public World World { get; }

    /// <summary>The frame length <see cref="RunFor"/> uses.</summary>
    public double FrameTime { get; set; }

    /// <summary>The renderer frames are drawn into (counts only).</summary>
    public HeadlessRenderer Renderer { get; } = new();

    /// <summary>True once a script or the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (game and real time alike).</summary>
    public void Step(double dt)
    {
        World.Step(dt, dt, Renderer);
        World.Input.ClearFrameEdges();
    }

    /// <summary>Runs frames of <see cref="FrameTime"/> until <paramref name="seconds"/> of time have passed.</summary>
    public void RunFor(double seconds, double? frameTime = null)
    {
        var dt = frameTime ?? FrameTime;
        long frames = (long)Math.Round(seconds / dt);
        if (frames == 0 && seconds > 0) frames = 1;
        for (long i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Like <see cref="RunFor"/>, but stops at the frame the game asks to quit.</summary>
    public void Play(double seconds)
    {
        long frames = (long)Math.Round(seconds / FrameTime);
        if (frames == 0 && seconds > 0) frames = 1;
        for (long i = 0; i < frames && !QuitRequested; i++) Step(FrameTime);
    }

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
