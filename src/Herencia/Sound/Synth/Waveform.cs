namespace Herencia.Sound.Synth;

/// <summary>The oscillator shape of a <see cref="SoundLayer"/>.</summary>
public enum Waveform
{
    Sine,
    /// <summary>Pulse wave; its width is <see cref="SoundLayer.Duty"/>.</summary>
    Square,
    Triangle,
    Saw,
    /// <summary>Seeded random values; a pitch sets how often a new value is drawn (none: every sample).</summary>
    Noise,
}
