namespace Herencia.sound.Synth;

/// <summary>Periodic pitch wobble: <see cref="Rate"/> Hz, <see cref="Depth"/> semitones either way,
/// starting <see cref="Delay"/> seconds into each note.</summary>
public sealed record Vibrato
{
    public float Rate { get; init; } = 5f;
    public float Depth { get; init; } = 0.3f;
    public float Delay { get; init; }
}
