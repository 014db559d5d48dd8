using System.Net.Sockets;

namespace Herencia.Engine.Hosting;

/// <summary>
/// Looks for a display before the window is opened: on Linux the graphics library cannot recover from a missing X
/// server (it prints two warnings and the process dies), so the app asks first and explains instead.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not, in a few words.</summary>
    public static string? WhyNoDisplay() =>
        OperatingSystem.IsLinux()
            ? WhyNoDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanConnect)
            : null;

    /// <summary>The check itself, with the environment and the socket test given (so tests need no X server).</summary>
    public static string? WhyNoDisplay(string? display, string? wayland, Func<string, bool> canConnect)
    {
        if (!string.IsNullOrEmpty(wayland) && string.IsNullOrEmpty(display)) return null; // Wayland: let the library try
        if (string.IsNullOrEmpty(display)) return "no display was found (DISPLAY is not set)";
        // Only a local display (":N", "unix:N") can be checked cheaply; a remote one is left to the library.
        string rest = display.StartsWith("unix:", StringComparison.Ordinal) ? display[4..] : display;
        if (!rest.StartsWith(':')) return null;
        var number = rest[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return $"the display '{display}' is not a display name";
        return canConnect("/tmp/.X11-unix/X" + number) ? null : $"no display answers at DISPLAY={display}";
    }

    private static bool CanConnect(string socketPath)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            // An abstract-namespace socket is what some X servers offer alone.
            try
            {
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint("\0" + socketPath));
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }
}
