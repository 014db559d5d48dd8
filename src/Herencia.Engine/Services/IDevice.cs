namespace Herencia.Engine.Services;

/// <summary>What the program asks of the machine it runs on; replaced by a fake in tests.</summary>
public interface IDevice
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The user's interface language as an English name ("Spanish", "English", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Whether a network connection seems to be up. Must answer quickly.</summary>
    bool InternetReachable { get; }

    /// <summary>Opens <paramref name="url"/>, already checked to be an absolute http or https URL, in the browser.</summary>
    /// <returns>True when the browser was asked to open it.</returns>
    bool OpenUrl(Uri url);
}
