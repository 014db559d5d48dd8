namespace Herencia.Engine.Services;

/// <summary>
/// The machine the game runs on: clock, language, network and browser, through a replaceable
/// <see cref="IDevice"/> (a <see cref="SystemDevice"/> unless a test installs its own).
/// </summary>
public static class Device
{
    static Device() => StaticState.Register(typeof(Device), Reset);

    private static IDevice _provider = new SystemDevice();

    /// <summary>The provider answering for the device.</summary>
    public static IDevice Provider => _provider;

    /// <summary>Installs <paramref name="provider"/> in place of the current one.</summary>
    public static void Use(IDevice provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _provider = provider;
    }

    /// <summary>Goes back to a fresh <see cref="SystemDevice"/>.</summary>
    public static void Reset() => _provider = new SystemDevice();

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => _provider.Now;

    /// <summary>The user's interface language as an English name ("Spanish", "Basque", "English", ...).</summary>
    public static string SystemLanguage => _provider.SystemLanguage;

    /// <summary>Whether a network connection seems to be up (cheap, cached by the system device).</summary>
    public static bool InternetReachable => _provider.InternetReachable;

    /// <summary>
    /// Opens <paramref name="url"/> in the user's browser. Only absolute http and https URLs are
    /// opened; anything else (javascript:, file:, plain text) is refused and logged.
    /// </summary>
    /// <returns>True when the browser was asked to open the URL.</returns>
    public static bool OpenUrl(string? url)
    {
        if (!TryParseWebUrl(url, out var uri))
        {
            Log.Warning($"Refused to open \"{url}\": not an absolute http or https URL");
            return false;
        }
        try
        {
            return _provider.OpenUrl(uri);
        }
        catch (Exception e)
        {
            Log.Error($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>True when <paramref name="url"/> is an absolute http or https URL with a host.</summary>
    public static bool TryParseWebUrl(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }
}
