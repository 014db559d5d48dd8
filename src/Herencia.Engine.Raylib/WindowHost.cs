using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Rendering;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.Engine.Raylib;

/// <summary>
/// Runs the world in the window: input, the frame, drawing, focus and quit. The game's executable and the
/// benchmarks open the window through it alike.
/// </summary>
public sealed class WindowHost : IScriptHost, IDisposable
{
    private static readonly Color Background = Color.FromRgb(0x101820);
    private readonly RaylibWindow _window;
    private bool _focused = true;
    private bool _quit;
    private bool _drawn;
    private readonly RaylibAudioOutput _audio;

    public WindowHost(World world, string title, string? fontPath)
    {
        World = world;
        // The window comes back as the player left it: size, place and full screen.
        var (ancho, alto) = (Prefs.GetInt(KeyWidth, 540), Prefs.GetInt(KeyHeight, 960));
        if (ancho < 200 || alto < 300 || ancho > 16384 || alto > 16384) (ancho, alto) = (540, 960);
        // The sound device opens while the window does (raylib's audio shares no state with its window); no
        // device is one logged warning and silence, never a failure.
        var audio = Task.Run(RaylibAudioOutput.OpenQuiet);
        try { _window = new RaylibWindow(title, ancho, alto, fontPath); }
        catch
        {
            audio.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        StartMarks.Mark("window and fonts");
        if (Prefs.HasKey(KeyX)) _window.SetPosition(Prefs.GetInt(KeyX), Prefs.GetInt(KeyY));
        if (Prefs.GetInt(KeyFullscreen) == 1 && !_window.IsFullscreen) _window.ToggleFullscreen();
        World.Renderer = _window.Renderer;
        Clipboard.Lector = () => _window.ClipboardText;
        Clipboard.Escritor = t => _window.ClipboardText = t;
        _audio = audio.GetAwaiter().GetResult();
        StartMarks.Mark("audio device");
        World.Audio = _audio;
        // Opening the window, its fonts and the sound device loaded much and keeps little.
        NativeHeap.Trim();
    }

    public World World { get; }

    private const string KeyWidth = "Window.Width", KeyHeight = "Window.Height", KeyX = "Window.X", KeyY = "Window.Y",
        KeyFullscreen = "Window.Fullscreen";

    /// <summary>Remembers the window for the next start (the size out of full screen).</summary>
    private void GuardaVentana()
    {
        bool completa = _window.IsFullscreen;
        Prefs.SetInt(KeyFullscreen, completa ? 1 : 0);
        if (!completa)
        {
            var size = _window.Size;
            var pos = _window.Position;
            Prefs.SetInt(KeyWidth, (int)size.X);
            Prefs.SetInt(KeyHeight, (int)size.Y);
            Prefs.SetInt(KeyX, (int)pos.X);
            Prefs.SetInt(KeyY, (int)pos.Y);
        }
        Prefs.Save();
    }

    /// <summary>The window (benchmarks lift its frame cap and draw their yardstick in it).</summary>
    public RaylibWindow Window => _window;

    /// <summary>True when the window was closed or the game asked to quit.</summary>
    public bool Closing => Volatile.Read(ref _quit) || _window.ShouldClose;

    /// <summary>One frame of the game at the window's pace.</summary>
    public void Frame()
    {
        var input = World.Input;
        if (!input.Injected) _window.Input.Poll(input);
        bool first = !_drawn;
        if (first)
        {
            // What the game's start loaded and let go leaves before the first frame's drawing adds to the heap.
            _drawn = true;
            NativeHeap.Trim();
        }
        double dt = _window.FrameTime;
        if (dt <= 0 || dt > 10) dt = 1.0 / 60;
        FrameOnce(dt);
        if (first) StartMarks.Mark("first frame");
        input.ClearFrameEdges();
        var focused = _window.IsFocused;
        if (focused != _focused)
        {
            _focused = focused;
            AppEvents.RaiseFocusChanged(focused);
        }
    }

    private void FrameOnce(double dt)
    {
        _window.Renderer.BeginFrame(Background);
        World.Step(dt, dt, _window.Renderer);
        _window.Renderer.EndFrame();
    }

    /// <summary>Frames in real time until the game time advanced by the seconds (or the window closes).</summary>
    public void Play(double seconds)
    {
        double end = World.Clock.TimeAsDouble + seconds - 1e-9;
        while (World.Clock.TimeAsDouble < end && !Closing) Frame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count && !Closing; i++) Frame();
    }

    public bool Screenshot(string path, out string? error)
    {
        error = null;
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A folder that cannot be made is the caller's error to report, not a crash that skips the save.
            error = $"could not save '{path}': {e.Message}";
            return false;
        }
        _window.TakeScreenshot(full);
        for (int i = 0; i < 3 && _window.ScreenshotPending; i++) Frame();
        if (!File.Exists(full))
        {
            error = $"could not save '{path}'";
            return false;
        }
        return true;
    }

    // Also called from a signal handler's thread.
    public void RequestQuit() => Volatile.Write(ref _quit, true);

    public bool Stopping => Closing;

    public void Dispose()
    {
        GuardaVentana();
        Clipboard.Reset();
        World.Audio = null;
        _audio.Dispose();
        _window.Dispose();
    }
}
