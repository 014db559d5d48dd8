using Herencia.Engine.Core;

namespace Herencia.Engine.Hosting;

/// <summary>What a script can ask of the host that runs it (headless or in the window).</summary>
public interface IScriptHost
{
    /// <summary>The running world.</summary>
    World World { get; }
    /// <summary>Plays this much game time (headless: as fast as possible; window: in real time).</summary>
    void Play(double seconds);
    /// <summary>Runs a number of frames.</summary>
    void Frames(int count);
    /// <summary>Saves a PNG of the window; false with a reason when there is no window.</summary>
    bool Screenshot(string path, out string? error);
    /// <summary>Asks the host to stop after the script.</summary>
    void RequestQuit();
    /// <summary>True once the game, the window or the script asked to quit: a running script stops there.</summary>
    bool Stopping { get; }
}
