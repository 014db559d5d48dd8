namespace Herencia.Engine.Audio;

/// <summary>
/// A clip held as interleaved float PCM (mono or stereo) at its own sample rate.
/// The mixer resamples it on the fly, so clips of any rate can be mixed together.
/// </summary>
/// <remarks>
/// A clip can also be made from its length and a function that renders it: the samples are then made the first
/// time something needs them (a mix with a sound device, <see cref="Samples"/>) or ahead of that on a worker
/// thread through <see cref="Prefetch"/>, and never when nothing is heard. Its name, rate and length are known
/// at once, so playback that is only timed (no device) works without them.
/// </remarks>
public sealed class PcmAudioClip : IAudioClip
{
    private float[]? _samples;
    private readonly Lazy<float[]>? _render;
    private int _prefetching;

    /// <summary>Copies <paramref name="samples"/> so later changes by the caller cannot corrupt playback.</summary>
    /// <exception cref="ArgumentException">Channels is not 1 or 2, the rate is not positive, or the sample
    /// count is not a whole number of frames.</exception>
    public PcmAudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        Check(name, sampleRate, channels);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples is not a whole number of {channels}-channel frames.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples.ToArray();
        FrameCount = _samples.Length / channels;
    }

    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames whose samples <paramref name="render"/> makes when first
    /// needed, once, on whichever thread asks first (others wait for that one). The rendered array is kept as it
    /// is (not copied); one of another length is cut or padded with silence to the announced length.
    /// </summary>
    /// <exception cref="ArgumentException">Channels is not 1 or 2, the rate is not positive, or the length is negative.</exception>
    public PcmAudioClip(string name, int frameCount, int sampleRate, int channels, Func<float[]> render)
    {
        Check(name, sampleRate, channels);
        ArgumentNullException.ThrowIfNull(render);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        int total = frameCount * channels;
        _render = new Lazy<float[]>(() =>
        {
            var s = render() ?? [];
            if (s.Length != total) Array.Resize(ref s, total);
            return s;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private static void Check(string name, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentException($"Clip '{name}': channels must be 1 or 2, not {channels}.", nameof(channels));
        if (sampleRate <= 0)
            throw new ArgumentException($"Clip '{name}': sample rate must be positive, not {sampleRate}.", nameof(sampleRate));
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved samples (rendered now if they were not yet).</summary>
    public ReadOnlySpan<float> Samples => RawSamples;

    /// <summary>True once the samples exist; a clip made from samples always is.</summary>
    public bool IsReady => _samples is not null || _render!.IsValueCreated;

    /// <summary>Starts rendering the samples on a worker thread, when they are not ready or on their way yet.</summary>
    public void Prefetch()
    {
        if (IsReady || Interlocked.Exchange(ref _prefetching, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static c =>
        {
            // A render that fails fails again, and is reported, where the samples are needed; a worker must not
            // take the process down with it.
            try { _ = c.RawSamples; }
            catch (Exception) { }
        }, this, preferLocal: false);
    }

    internal float[] RawSamples => _samples ?? Materialise();

    private float[] Materialise() => _samples = _render!.Value;

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
