namespace Herencia.Engine.Audio;

/// <summary>
/// A clip held as interleaved float PCM (mono or stereo) at its own sample rate.
/// The mixer resamples it on the fly, so clips of any rate can be mixed together.
/// </summary>
public sealed class PcmAudioClip : IAudioClip
{
    private readonly float[] _samples;

    /// <summary>Copies <paramref name="samples"/> so later changes by the caller cannot corrupt playback.</summary>
    /// <exception cref="ArgumentException">Channels is not 1 or 2, the rate is not positive, or the sample
    /// count is not a whole number of frames.</exception>
    public PcmAudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentException($"Clip '{name}': channels must be 1 or 2, not {channels}.", nameof(channels));
        if (sampleRate <= 0)
            throw new ArgumentException($"Clip '{name}': sample rate must be positive, not {sampleRate}.", nameof(sampleRate));
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples is not a whole number of {channels}-channel frames.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples.ToArray();
        FrameCount = _samples.Length / channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    internal float[] RawSamples => _samples;

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
