using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Herencia.Engine.Raylib;

/// <summary>
/// The game's native window: resizable, vsync, 60 fps, Escape never closes it; 4× MSAA where the GPU does it (see
/// <see cref="MultisampleByDefault"/>).
/// Owns the <see cref="Renderer"/> and <see cref="Input"/>. Raylib allows one window per process.
/// </summary>
/// <example>
/// <code>
/// using var w = new RaylibWindow("Title", 540, 960, fontPath: null);
/// while (!w.ShouldClose) { w.Input.Poll(state); ...; w.Renderer.BeginFrame(c); ...; w.Renderer.EndFrame(); }
/// </code>
/// </example>
public sealed class RaylibWindow : IDisposable
{
    private static bool s_open;
    private bool _disposed;

    /// <summary>Opens the window. <paramref name="fontPath"/> overrides the system font search (as does HERENCIA_FONT).</summary>
    public RaylibWindow(string title, int width = 540, int height = 960, string? fontPath = null, bool? multisample = null)
    {
        if (s_open) throw new InvalidOperationException("a Raylib window is already open");
        // The font files are found and checked while the window opens.
        var fonts = Task.Run(() => RaylibRenderer.FontFiles.Find(fontPath));
        // Raylib's info chatter (GL version, every texture load) is noise; keep warnings and errors.
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Multisampled = multisample ?? MultisampleByDefault();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (Multisampled) flags |= ConfigFlags.Msaa4xHint;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("could not open a window (no display or no OpenGL 3.3)");
        s_open = true;
        Rl.SetWindowMinSize(180, 320);
        // Escape means "back" in the game, never "quit".
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(60);
        Herencia.Engine.Services.StartMarks.Mark("InitWindow");
        Renderer = new RaylibRenderer(fonts.GetAwaiter().GetResult());
        Input = new RaylibInput(this);
    }

    /// <summary>Sets the window's icon from straight-alpha RGBA pixels (the window system keeps its own copy).</summary>
    public unsafe void SetIcon(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException("the icon needs width × height RGBA pixels");
        fixed (byte* p = rgba)
            Rl.SetWindowIcon(new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>True when the window asked for 4× multisampling.</summary>
    public bool Multisampled { get; }

    /// <summary>
    /// 4× MSAA unless HERENCIA_MSAA says otherwise ("0" or "1"), and never under a software OpenGL: there it doubles
    /// the frame, and the art is drawn with its own soft edges anyway. The OpenGL is software when
    /// LIBGL_ALWAYS_SOFTWARE says so, or, on Linux, when the machine has no graphics device for Mesa or NVIDIA's
    /// driver to use (no /dev/dri card or render node, no /dev/nvidia0): a plain machine or a virtual display.
    /// </summary>
    public static bool MultisampleByDefault()
    {
        var setting = Environment.GetEnvironmentVariable("HERENCIA_MSAA");
        if (setting is "0" or "1") return setting == "1";
        var software = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (!(string.IsNullOrEmpty(software) || software == "0" || software.Equals("false", StringComparison.OrdinalIgnoreCase))) return false;
        return !OperatingSystem.IsLinux() || HasGraphicsDevice();
    }

    private static bool HasGraphicsDevice()
    {
        try
        {
            if (File.Exists("/dev/nvidia0")) return true;
            if (!Directory.Exists("/dev/dri")) return false;
            foreach (var name in Directory.EnumerateFileSystemEntries("/dev/dri"))
            {
                var file = Path.GetFileName(name);
                if (file.StartsWith("card", StringComparison.Ordinal) || file.StartsWith("renderD", StringComparison.Ordinal)) return true;
            }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Cannot tell: keep the smoother edges.
            return true;
        }
    }

    /// <summary>Frames per second the loop is held to (0: as fast as it goes, for benchmarks).</summary>
    public int TargetFps
    {
        set => Rl.SetTargetFPS(value);
    }

    /// <summary>The renderer drawing into this window.</summary>
    public RaylibRenderer Renderer { get; }

    /// <summary>Mouse and keyboard of this window.</summary>
    public RaylibInput Input { get; }

    /// <summary>True once the player pressed the window's close button.</summary>
    public bool ShouldClose => Rl.WindowShouldClose();

    /// <summary>True while the window has keyboard focus; the host watches it to raise focus lost/regained.</summary>
    public bool IsFocused => Rl.IsWindowFocused();

    /// <summary>Seconds the last frame took.</summary>
    public float FrameTime => Rl.GetFrameTime();

    /// <summary>Window size in pixels.</summary>
    public Vector2 Size => new(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    /// <summary>The UI ↔ pixel mapping for the window's current size.</summary>
    public LetterboxTransform Letterbox => Renderer.Letterbox;

    /// <summary>When true (the default), F11 in <see cref="RaylibInput.Poll"/> toggles full screen.</summary>
    public bool HandleFullscreenKey { get; set; } = true;

    /// <summary>True while the window covers the monitor.</summary>
    public bool IsFullscreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between windowed and full screen.</summary>
    public void ToggleFullscreen()
    {
        // Borderless rather than exclusive: exclusive mode would switch the monitor to the window's
        // size, which on X11 often means a missing video mode or a messed-up desktop afterwards.
        Rl.ToggleBorderlessWindowed();
    }

    /// <summary>Resizes the window (in windowed mode).</summary>
    public void SetSize(int width, int height) => Rl.SetWindowSize(width, height);

    /// <summary>True in a frame in which a key went down or the left mouse button was pressed.</summary>
    public bool AnyKeyOrClick => Rl.GetKeyPressed() != 0 || Rl.IsMouseButtonPressed(MouseButton.Left);

    /// <summary>Where the window's top-left corner is on the desktop, in pixels.</summary>
    public Vector2 Position => Rl.GetWindowPosition();

    /// <summary>Moves the window's top-left corner to <paramref name="x"/>, <paramref name="y"/> on the desktop.</summary>
    public void SetPosition(int x, int y) => Rl.SetWindowPosition(x, y);

    /// <summary>The system clipboard's text (the window's: the clipboard goes through it).</summary>
    public string ClipboardText
    {
        get => Rl.GetClipboardText_();
        set => Rl.SetClipboardText(value);
    }

    /// <summary>
    /// Saves a PNG of a finished frame to <paramref name="path"/>. The capture happens inside
    /// <see cref="RaylibRenderer.EndFrame"/>, before the frame is presented: called during a frame it
    /// captures that frame; called after EndFrame it captures the next one, so keep the loop running
    /// one more frame (see <see cref="ScreenshotPending"/>). Failures are logged, not thrown.
    /// </summary>
    public void TakeScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Renderer.RequestScreenshot(path);
    }

    /// <summary>True while a requested screenshot has not been written yet.</summary>
    public bool ScreenshotPending => Renderer.ScreenshotPending;

    /// <summary>Frees the renderer's resources and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Renderer.Dispose();
        Rl.CloseWindow();
        s_open = false;
    }
}
