namespace Herencia.Sound.Synth;

/// <summary>Periodic pitch wobble: <see cref="Rate"/> Hz, <see cref="Depth"/> semitones either way,
/// starting <see cref="Delay"/> seconds into each note.</summary>
public sealed record Vibrato
{
    public float Rate { get; set; } = 5f;
    public float Depth { get; set; } = 0.3f;
    public float Delay { get; set; }
}
