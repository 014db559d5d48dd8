namespace Herencia.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    /// <summary>The longest headless run the command line takes: 1,000,000 s of game time, about 300 game years.</summary>
    public const double SegundosMax = 1_000_000;

    /// <summary>The most frames before a screenshot.</summary>
    public const int FramesMax = 1_000_000;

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
    public string? Export { get; init; }
    public string? Import { get; init; }
}
