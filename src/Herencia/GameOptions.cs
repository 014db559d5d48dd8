namespace Herencia;

/// <summary>How the game was started.</summary>
public sealed record GameOptions
{
    public string DataDir { get; init; } = "";
    /// <summary>"en" or "es" from the command line, or null for the system language.</summary>
    public string? Lang { get; init; }
    public bool Gallery { get; init; }
    /// <summary>Developer mode from the command line.</summary>
    public bool Dev { get; init; }
    /// <summary>Open the game behind the loading screen (the interactive window; automation starts at once).</summary>
    public bool PantallaDeCarga { get; init; }
}
