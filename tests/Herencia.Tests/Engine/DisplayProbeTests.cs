/*
 * Feeds DisplayProbe.WhyNoDisplay made-up values of the two display variables and a fake socket
 * check, so the result does not depend on the machine that runs the tests. A null result means a
 * window may be tried; otherwise the text must contain the expected reason.
 */
using Herencia.Engine.Hosting;

namespace Herencia.Tests.Engine;

/// <summary>The window is only tried where a display can answer; otherwise the app says why and how to run headless.</summary>
public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, true, "DISPLAY is not set")]
    [InlineData("", null, true, "DISPLAY is not set")]
    [InlineData(":77", null, false, "no display answers at DISPLAY=:77")]
    [InlineData(":13", null, true, null)]
    [InlineData(":13.0", null, true, null)]
    [InlineData("unix:13", null, true, null)]
    [InlineData(":x", null, true, "not a display name")]
    [InlineData("otra-maquina:0", null, false, null)]
    [InlineData(null, "wayland-0", false, null)]
    public void Says_why_no_window_can_open(string? display, string? wayland, bool answers, string? because)
    {
        // Keeps the path the probe asked about: for ":13.0" the screen suffix is dropped and
        // display 13 becomes the socket X13.
        string? asked = null;
        var why = DisplayProbe.WhyNoDisplay(display, wayland, path => { asked = path; return answers; });
        if (because is null) Assert.Null(why);
        else Assert.Contains(because, why);
        if (display == ":13.0") Assert.Equal("/tmp/.X11-unix/X13", asked);
    }
}
