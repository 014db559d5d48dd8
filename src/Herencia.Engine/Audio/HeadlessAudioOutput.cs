namespace Herencia.Engine.Audio;

/// <summary>
/// An output for tests and headless runs: it acts like a device, mixes on every <see cref="Update"/>
/// into a ring buffer of the last <see cref="CaptureSeconds"/> seconds, and records every sound started. When nobody
/// is <see cref="Listening"/> it only moves playback on, as an inaudible device would.
/// </summary>
public sealed class HeadlessAudioOutput : MixerAudioOutput
{
    /// <summary>Most play events kept; the oldest half is dropped past this so long runs stay bounded.</summary>
    public const int MaxRecordedPlays = 4096;

    private const int ChunkFrames = 1024;

    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private float[]? _ring;
    private readonly List<AudioPlayEvent> _plays = new();
    private readonly Func<double>? _gameClock;
    private int _ringWrite;
    private int _ringFilled;
    private double _pendingFrames;
    private float _peak;

    /// <param name="sampleRate">Rate of the internal mix.</param>
    /// <param name="captureSeconds">How much of the most recent mix is kept for inspection.</param>
    /// <param name="gameClock">Stamps play events with the game's time; real time is used when null.</param>
    public HeadlessAudioOutput(int sampleRate = DefaultSampleRate, float captureSeconds = 10f, Func<double>? gameClock = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(captureSeconds);
        SampleRate = sampleRate;
        CaptureSeconds = captureSeconds;
        _gameClock = gameClock;
    }

    public override bool HasDevice => true;

    public int SampleRate { get; }

    /// <summary>
    /// Whether the sound is mixed and captured (the default). When false, every sound still starts, plays its length
    /// and ends on time, and is recorded in <see cref="Plays"/>, but nothing is mixed: a test that never listens to the
    /// mix does not pay for it.
    /// </summary>
    public bool Listening { get; set; } = true;
    public float CaptureSeconds { get; }

    /// <summary>Real seconds given to <see cref="Update"/> so far.</summary>
    public double RealTime { get; private set; }

    /// <summary>Every sound started, oldest first.</summary>
    public IReadOnlyList<AudioPlayEvent> Plays => _plays;

    /// <summary>True when a clip of that name was started since the last <see cref="ClearPlays"/>.</summary>
    public bool WasPlayed(string clipName)
    {
        for (int i = 0; i < _plays.Count; i++)
            if (_plays[i].ClipName == clipName) return true;
        return false;
    }

    /// <summary>How many times a clip of that name was started.</summary>
    public int PlayCount(string clipName)
    {
        int n = 0;
        for (int i = 0; i < _plays.Count; i++)
            if (_plays[i].ClipName == clipName) n++;
        return n;
    }

    public void ClearPlays() => _plays.Clear();

    /// <summary>The loudest absolute sample mixed since the last call; resets it.</summary>
    public float TakePeak()
    {
        float p = _peak;
        _peak = 0f;
        return p;
    }

    /// <summary>The captured mix, oldest first, stereo interleaved.</summary>
    public float[] CapturedSamples()
    {
        var result = new float[_ringFilled];
        if (_ring is not { } ring) return result;
        int start = (_ringWrite - _ringFilled + ring.Length) % ring.Length;
        for (int i = 0; i < _ringFilled; i++) result[i] = ring[(start + i) % ring.Length];
        return result;
    }

    /// <summary>Root mean square of the captured mix (both channels).</summary>
    public float CapturedRms() => Rms(CapturedSamples());

    /// <summary>Forgets the captured mix and the peak.</summary>
    public void ClearCapture()
    {
        _ringFilled = 0;
        _ringWrite = 0;
        _peak = 0f;
    }

    /// <summary>Root mean square of any buffer; 0 for an empty one.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < samples.Length; i++) sum += samples[i] * (double)samples[i];
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Mixes the frames that <paramref name="realDeltaTime"/> covers into the capture.</summary>
    public override void Update(float realDeltaTime)
    {
        if (!(realDeltaTime > 0f)) return;
        RealTime += realDeltaTime;
        _pendingFrames += realDeltaTime * (double)SampleRate;
        int frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        if (!Listening)
        {
            Advance(frames, SampleRate);
            return;
        }
        while (frames > 0)
        {
            int n = Math.Min(frames, ChunkFrames);
            Span<float> chunk = _chunk.AsSpan(0, n * 2);
            Render(chunk, SampleRate);
            Capture(chunk);
            frames -= n;
        }
    }

    private void Capture(ReadOnlySpan<float> chunk)
    {
        // Ten seconds of stereo is a few megabytes: taken when first needed, not by every test game.
        var ring = _ring ??= new float[Math.Max(2, (int)(CaptureSeconds * SampleRate) * 2)];
        for (int i = 0; i < chunk.Length; i++)
        {
            float v = chunk[i];
            float a = MathF.Abs(v);
            if (a > _peak) _peak = a;
            ring[_ringWrite] = v;
            _ringWrite = (_ringWrite + 1) % ring.Length;
        }
        _ringFilled = Math.Min(ring.Length, _ringFilled + chunk.Length);
    }

    protected override void OnPlay(IAudioSource source, IAudioClip clip, float volume, bool loop, bool oneShot)
    {
        if (_plays.Count >= MaxRecordedPlays) _plays.RemoveRange(0, MaxRecordedPlays / 2);
        _plays.Add(new AudioPlayEvent(clip.Name, RealTime, _gameClock?.Invoke() ?? RealTime, volume, loop, oneShot));
    }
}
