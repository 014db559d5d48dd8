namespace Herencia.Sound.Synth;

/// <summary>
/// One voice of a <see cref="SoundRecipe"/>: an oscillator with an envelope, playing either a single
/// note (<see cref="Note"/>/<see cref="Chord"/>/<see cref="Frequency"/> for <see cref="Duration"/>) or the
/// sequence in <see cref="Steps"/>, starting at <see cref="Start"/> and repeated <see cref="Repeat"/> times.
/// </summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; set; } = Waveform.Sine;

    /// <summary>Gain of this layer, 0..1 (chords are scaled by 1/sqrt(notes) on top, so they do not get louder).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Start in seconds from the beginning of the sound.</summary>
    public float Start { get; set; }

    /// <summary>Extra start in beats, added to <see cref="Start"/> (entrances in songs).</summary>
    public float StartBeats { get; set; }

    /// <summary>Single-note pitch, and the pitch of steps that name none.</summary>
    public string? Note { get; set; }

    /// <summary>Single-note chord ("C5maj").</summary>
    public string? Chord { get; set; }

    /// <summary>Single-note pitch in Hz, when <see cref="Note"/> and <see cref="Chord"/> are absent.</summary>
    public float? Frequency { get; set; }

    /// <summary>Single-note end pitch: the note glides there over its gate (a sweep by name).</summary>
    public string? EndNote { get; set; }

    /// <summary>Single-note end pitch in Hz.</summary>
    public float? EndFrequency { get; set; }

    /// <summary>Glide of every note in semitones over its gate (negative falls: buzzers, drops, kicks).</summary>
    public float Sweep { get; set; }

    /// <summary>Single-note length in seconds (held before the release). Default 0.2 s when no steps.</summary>
    public float? Duration { get; set; }

    /// <summary>Single-note length in beats, when <see cref="Duration"/> is absent.</summary>
    public float? Beats { get; set; }

    /// <summary>A sequence (melody, bass line, chord changes, drum pattern). Wins over the single note.</summary>
    public IReadOnlyList<NoteStep>? Steps { get; set; }

    /// <summary>How many times the note or sequence plays back to back.</summary>
    public int Repeat { get; set; } = 1;

    /// <summary>Fraction of each step the note is held before its release (1 = legato, 0.5 = staccato).</summary>
    public float Gate { get; set; } = 1f;

    /// <summary>Semitones added to every pitch (12 = an octave up).</summary>
    public float Transpose { get; set; }

    public Envelope Envelope { get; set; } = new();

    /// <summary>Pulse width of <see cref="Waveform.Square"/>, 0..1.</summary>
    public float Duty { get; set; } = 0.5f;

    /// <summary>0..1: how much white noise is blended into the tone (breath, grit, the rasp of a buzzer).</summary>
    public float NoiseMix { get; set; }

    public Vibrato? Vibrato { get; set; }

    /// <summary>One-pole low-pass cutoff in Hz at the start of each note (none: unfiltered).</summary>
    public float? LowPass { get; set; }

    /// <summary>Cutoff at the end of each note's gate; the filter glides there (whooshes).</summary>
    public float? LowPassEnd { get; set; }

    /// <summary>Added to the recipe's seed for this layer's noise.</summary>
    public int Seed { get; set; }
}
