/*
 * Checks the static Device front and the SystemDevice behind it: opening web addresses, detecting
 * the language and caching reachability. The constructor installs a SystemDevice whose launcher
 * only records the start request, so no browser opens, and captures the log. Tests then call
 * Device and inspect both. Because Device and Log are static, Dispose puts them back after each
 * test, and the collection prevents parallel runs.
 */
using System.Diagnostics;
using System.Globalization;
using Herencia.Engine.Services;

namespace Herencia.Tests.Engine;

[Collection("Static")]
public sealed class DeviceTests : IDisposable
{
    private readonly List<ProcessStartInfo> _started = new();
    private readonly LogCapture _log = Log.Capture();

    /// <summary>
    /// Returning true stands for a successful launch, and OpenUrl passes that result on.
    /// </summary>
    public DeviceTests() => Device.Use(new SystemDevice(psi =>
    {
        _started.Add(psi);
        return true;
    }));

    public void Dispose()
    {
        Device.Reset();
        _log.Dispose();
    }

    /// <summary>
    /// Only absolute http and https addresses may pass. The cases cover other schemes, a bare host
    /// name, file paths, something that looks like a command option, and empty or null text. Each
    /// must return false, start nothing and leave one warning.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:a@example.com")]
    [InlineData("www.example.com")]
    [InlineData("not a url at all")]
    [InlineData("/usr/bin/xcalc")]
    [InlineData("-h")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void RefusesAnythingButWebUrls(string? url)
    {
        Assert.False(Device.OpenUrl(url));
        Assert.Empty(_started);
        Assert.Equal(1, _log.Count(LogLevel.Warning, "Refused"));
    }

    /// <summary>
    /// The address is normalised before use: scheme and host go to lower case, an empty path
    /// becomes a slash and spaces become %20. The semicolon, dollar sign and brackets stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/juego?a=1&b=2", "https://example.com/juego?a=1&b=2")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;$(rm -rf ~)", "https://example.com/a%20b;$(rm%20-rf%20~)")]
    public void OpensWebUrlsAsOneEscapedArgument(string url, string expected)
    {
        Assert.True(Device.OpenUrl(url));
        var psi = Assert.Single(_started);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(expected, psi.FileName);
        }
        else
        {
            // Without a shell and with the address as a single list entry, its special characters
            // are never read as commands or split into several arguments.
            Assert.False(psi.UseShellExecute);
            Assert.Equal([expected], psi.ArgumentList);
        }
    }

    /// <summary>
    /// On Windows the address itself is the file name and the shell finds the browser, so there are
    /// no arguments. The other systems run a helper program with the address as its one argument.
    /// </summary>
    [Theory]
    [InlineData(false, false, "xdg-open", false)]
    [InlineData(false, true, "open", false)]
    [InlineData(true, false, "https://example.com/", true)]
    public void OpenCommandPerSystem(bool windows, bool macOS, string fileName, bool shell)
    {
        var psi = SystemDevice.BuildOpenCommand(new Uri("https://example.com"), windows, macOS);
        Assert.Equal(fileName, psi.FileName);
        Assert.Equal(shell, psi.UseShellExecute);
        Assert.Equal(shell ? 0 : 1, psi.ArgumentList.Count);
    }

    [Fact]
    public void LauncherFailureIsReportedNotThrown()
    {
        // Replaces the recording device with one whose launcher throws, as a missing program
        // would. OpenUrl must turn that into false and one logged error.
        Device.Use(new SystemDevice(_ => throw new System.ComponentModel.Win32Exception(2, "no xdg-open")));
        Assert.False(Device.OpenUrl("https://example.com"));
        Assert.Equal(1, _log.Count(LogLevel.Error, "no xdg-open"));
    }

    /// <summary>
    /// A culture that names a language wins over LANG, so de-DE gives German despite es_ES. The
    /// empty name is the invariant culture, which falls back to LANG; with C or nothing there, the
    /// result is English. A code without a known name gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("es-ES", null, "Spanish")]
    [InlineData("eu-ES", null, "Basque")]
    [InlineData("ca-ES", null, "Catalan")]
    [InlineData("en-US", null, "English")]
    [InlineData("de-DE", "es_ES.UTF-8", "German")]
    [InlineData("", "es_ES.UTF-8", "Spanish")]
    [InlineData("", "eu", "Basque")]
    [InlineData("", "C.UTF-8", "English")]
    [InlineData("", null, "English")]
    [InlineData("", "tlh_XX", "Unknown")]
    public void LanguageFromCultureOrEnvironment(string culture, string? lang, string expected)
    {
        var code = SystemDevice.DetectLanguageCode(new CultureInfo(culture), n => n == "LANG" ? lang : null);
        Assert.Equal(expected, LanguageNames.FromIsoCode(code));
    }

    [Fact]
    public void ReachabilityIsCachedForAFewSeconds()
    {
        var probes = 0;
        long now = 0;
        // The probe answers true on odd calls and false on even ones, and the clock is a variable,
        // so no real waiting is needed. One second later the first answer is reused; at eleven
        // seconds a second probe runs and returns false.
        var device = new SystemDevice(null, () => ++probes % 2 == 1, () => now);
        Assert.True(device.InternetReachable);
        now += Stopwatch.Frequency;
        Assert.True(device.InternetReachable);
        Assert.Equal(1, probes);
        now += 10 * Stopwatch.Frequency;
        Assert.False(device.InternetReachable);
        Assert.Equal(2, probes);
    }

    [Fact]
    public void FakeDeviceReplacesTheSystemOne()
    {
        var fake = new FakeDevice();
        Device.Use(fake);
        Assert.Equal(new DateTime(2020, 2, 29, 23, 59, 0), Device.Now);
        Assert.Equal("Spanish", Device.SystemLanguage);
        Assert.False(Device.InternetReachable);
        Assert.True(Device.OpenUrl("https://example.com/x"));
        // The fake accepts whatever it is given, so this refusal comes from Device itself, before
        // the installed device is called. That is why Opened holds a single entry.
        Assert.False(Device.OpenUrl("javascript:x"));
        Assert.Equal(["https://example.com/x"], fake.Opened);
    }

    private sealed class FakeDevice : IDevice
    {
        public List<string> Opened { get; } = new();
        public DateTime Now => new(2020, 2, 29, 23, 59, 0);
        public string SystemLanguage => "Spanish";
        public bool InternetReachable => false;

        public bool OpenUrl(Uri url)
        {
            Opened.Add(url.AbsoluteUri);
            return true;
        }
    }
}
