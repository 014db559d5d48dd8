/*
 * Carries the parsed command line to AppRunner.Run; null means the option was not given, and the
 * 10s repeat Program's defaults for seconds and frames.
 */
namespace Herencia.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public string? DataDir { get; init; }
    public string? Lang { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public double Seconds { get; init; } = 10;
    public string? Screenshot { get; init; }
    public int Frames { get; init; } = 10;
    public string? Script { get; init; }
    public bool Gallery { get; init; }
    public string? Font { get; init; }
    public bool Dev { get; init; }
}
