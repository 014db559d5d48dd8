using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;

namespace Herencia.Engine.Services;

/// <summary>The real machine: system clock, the user's culture, network interfaces and the desktop's URL opener.</summary>
public sealed class SystemDevice : IDevice
{
    /// <summary>How long a network answer is reused, so a caller polling every frame costs nothing.</summary>
    public static readonly TimeSpan ReachabilityCacheTime = TimeSpan.FromSeconds(5);

    private readonly Func<ProcessStartInfo, bool> _launcher;
    private readonly Func<bool> _networkProbe;
    private readonly Func<long> _timestamp;
    private readonly object _gate = new();
    private long _probedAt;
    private bool _probed;
    private bool _reachable;

    /// <summary>A device that starts real processes and probes the real network.</summary>
    public SystemDevice()
        : this(null, null, null)
    {
    }

    /// <summary>
    /// A device whose process start is <paramref name="launcher"/> (returns true when started), so a
    /// test can see the command that would run without opening anything.
    /// </summary>
    public SystemDevice(Func<ProcessStartInfo, bool> launcher)
        : this(launcher, null, null)
    {
    }

    internal SystemDevice(Func<ProcessStartInfo, bool>? launcher, Func<bool>? networkProbe, Func<long>? timestamp)
    {
        _launcher = launcher ?? StartProcess;
        _networkProbe = networkProbe ?? ProbeNetwork;
        _timestamp = timestamp ?? Stopwatch.GetTimestamp;
    }

    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;

    /// <inheritdoc/>
    public string SystemLanguage =>
        LanguageNames.FromIsoCode(DetectLanguageCode(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable));

    /// <inheritdoc/>
    public bool InternetReachable
    {
        get
        {
            lock (_gate)
            {
                var now = _timestamp();
                if (!_probed || now - _probedAt > (long)(ReachabilityCacheTime.TotalSeconds * Stopwatch.Frequency))
                {
                    _reachable = _networkProbe();
                    _probedAt = now;
                    _probed = true;
                }
                return _reachable;
            }
        }
    }

    /// <inheritdoc/>
    public bool OpenUrl(Uri url)
    {
        // Checked again here: this device may be called directly, not only through Device.OpenUrl.
        if (!Device.TryParseWebUrl(url.OriginalString, out var checkedUrl))
        {
            Log.Warning($"Refused to open \"{url.OriginalString}\": not an absolute http or https URL");
            return false;
        }
        var psi = BuildOpenCommand(checkedUrl, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS());
        try
        {
            return _launcher(psi);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open {checkedUrl.AbsoluteUri} with {psi.FileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The command that opens <paramref name="url"/>: the shell's URL handler on Windows, otherwise
    /// <c>open</c> or <c>xdg-open</c> with the URL as a single argument, never read by a shell.
    /// </summary>
    internal static ProcessStartInfo BuildOpenCommand(Uri url, bool windows, bool macOS)
    {
        var text = url.AbsoluteUri;
        if (windows)
            return new ProcessStartInfo { FileName = text, UseShellExecute = true };
        var psi = new ProcessStartInfo { FileName = macOS ? "open" : "xdg-open", UseShellExecute = false };
        psi.ArgumentList.Add(text);
        return psi;
    }

    /// <summary>
    /// Two-letter code of the UI language: from the culture, or, when that is the invariant culture
    /// (LANG=C, or invariant globalization), from LC_ALL, LC_MESSAGES or LANG ("es_ES.UTF-8" gives "es").
    /// </summary>
    internal static string DetectLanguageCode(CultureInfo culture, Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(culture.Name))
            return culture.TwoLetterISOLanguageName;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = env(name);
            if (string.IsNullOrEmpty(value))
                continue;
            var end = value.IndexOfAny(['_', '-', '.', '@']);
            var code = end < 0 ? value : value[..end];
            if (code.Length is 2 or 3 && code != "C")
                return code.ToLowerInvariant();
        }
        return "en";
    }

    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var process = Process.Start(psi);
        // With the shell a handler may take the URL over without a new process; that is still success.
        return process != null || psi.UseShellExecute;
    }

    private static bool ProbeNetwork()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable())
                return false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            }
            return false;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
