namespace Herencia.Sound.Synth;

/// <summary>
/// Attack-decay-sustain-release volume shape of each note, in seconds (Sustain is a level 0..1).
/// The note holds for its gate time, then releases from wherever the envelope was.
/// </summary>
public sealed record Envelope
{
    public float Attack { get; set; } = 0.005f;
    public float Decay { get; set; } = 0.05f;
    public float Sustain { get; set; } = 0.8f;
    public float Release { get; set; } = 0.05f;

    /// <summary>Decay and release fall exponentially (bells, plucks, hits) instead of in a straight line.</summary>
    public bool Exponential { get; set; }

    /// <summary>Level at <paramref name="t"/> seconds after note-on, for a note held <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return HeldLevel(t);
        float r = t - gate;
        if (Release <= 0f || r >= Release) return 0f;
        float start = HeldLevel(gate);
        return Exponential ? start * MathF.Exp(-5f * r / Release) * (1f - r / Release)
                           : start * (1f - r / Release);
    }

    /// <summary>How long a note of <paramref name="gate"/> seconds sounds, tail included.</summary>
    public float Span(float gate) => gate + Math.Max(0f, Release);

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        float d = t - Math.Max(0f, Attack);
        if (Decay <= 0f) return Sustain;
        if (Exponential) return Sustain + (1f - Sustain) * MathF.Exp(-5f * d / Decay);
        return d >= Decay ? Sustain : 1f - (1f - Sustain) * (d / Decay);
    }
}
