using System.Numerics;

namespace Herencia.Engine.Audio;

/// <summary>
/// A software mixer behind <see cref="IAudioOutput"/>: clips are float PCM in memory, sources are
/// <see cref="MixerAudioSource"/> voices, and <see cref="Render"/> mixes them into a stereo buffer.
/// Backends derive from it and decide in <see cref="Update"/> where the mix goes.
/// </summary>
/// <remarks>Single-threaded: create, play and render from the frame thread only. Rendering does not allocate.</remarks>
public abstract class MixerAudioOutput : IAudioOutput
{
    /// <summary>The rate backends render at unless they say otherwise.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly List<MixerAudioSource> _sources = new();
    private float _masterVolume = 1f;
    private bool _disposed;

    public abstract bool HasDevice { get; }

    public Vector3 ListenerPosition { get; set; }

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Live sources, in creation order.</summary>
    public IReadOnlyList<MixerAudioSource> Sources => _sources;

    /// <summary>When true the mix is clamped hard to -1..1; otherwise (default) peaks above 0.8 are rounded off softly.</summary>
    public bool HardClip { get; set; }

    public IAudioClip CreateClip(string name, float[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return new PcmAudioClip(name, samples, sampleRate, channels);
    }

    /// <summary>A clip whose samples are rendered when first mixed (or prefetched); timing alone never needs them.</summary>
    public IAudioClip CreateClip(string name, int frameCount, int sampleRate, int channels, Func<float[]> render)
        => new PcmAudioClip(name, frameCount, sampleRate, channels, render);

    /// <summary>
    /// Clips at least this long (seconds) whose samples are not ready yet are held at their start, silent, while
    /// a worker renders them, instead of stalling the frame: music, whose first fraction of a second fades in.
    /// Shorter clips (every click and effect) are rendered on the spot, so none plays late or silent.
    /// 0 (the default) renders everything on the spot, which keeps recorded mixes exact for tests.
    /// </summary>
    public float HoldClipsLongerThan { get; set; }

    public IAudioSource CreateSource() => CreateMixerSource();

    /// <summary>Like <see cref="CreateSource"/> but typed, for Pan and distance settings.</summary>
    public MixerAudioSource CreateMixerSource()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var source = new MixerAudioSource(this);
        _sources.Add(source);
        return source;
    }

    /// <summary>Stops and forgets the source; later calls on it do nothing. Destroying twice is harmless.</summary>
    public void DestroySource(IAudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source is not MixerAudioSource mixer || mixer.Owner != this)
            throw new ArgumentException("The source was not created by this output.", nameof(source));
        if (mixer.Destroyed) return;
        mixer.Stop();
        mixer.Destroyed = true;
        _sources.Remove(mixer);
    }

    public abstract void Update(float realDeltaTime);

    /// <summary>
    /// Mixes every playing source into <paramref name="stereoInterleaved"/> (overwritten) at
    /// <paramref name="sampleRate"/>, advancing playback by its length.
    /// </summary>
    public void Render(Span<float> stereoInterleaved, int sampleRate)
    {
        if ((stereoInterleaved.Length & 1) != 0)
            throw new ArgumentException("A stereo buffer needs an even number of samples.", nameof(stereoInterleaved));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        stereoInterleaved.Clear();
        int frames = stereoInterleaved.Length / 2;
        if (frames == 0) return;
        Vector3 listener = ListenerPosition;
        float master = _masterVolume;
        for (int i = 0; i < _sources.Count; i++)
            _sources[i].MixInto(stereoInterleaved, frames, sampleRate, listener, master);
        if (HardClip)
        {
            for (int i = 0; i < stereoInterleaved.Length; i++)
                stereoInterleaved[i] = Math.Clamp(stereoInterleaved[i], -1f, 1f);
        }
        else
        {
            for (int i = 0; i < stereoInterleaved.Length; i++)
                stereoInterleaved[i] = SoftClip(stereoInterleaved[i]);
        }
    }

    /// <summary>Moves playback on by <paramref name="frames"/> frames at <paramref name="sampleRate"/> without mixing,
    /// so sounds still end on time when nothing is listening.</summary>
    public void Advance(int frames, int sampleRate)
    {
        if (frames <= 0) return;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // Every source as an inaudible one: positions move on, long clips still wait at their start until rendered.
        Vector3 listener = ListenerPosition;
        for (int i = 0; i < _sources.Count; i++)
            _sources[i].MixInto(Span<float>.Empty, frames, sampleRate, listener, master: 0f);
    }

    /// <summary>Unity below 0.8, then a tanh knee that never reaches 1.</summary>
    internal static float SoftClip(float x)
    {
        const float knee = 0.8f;
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        if (!float.IsFinite(a)) return float.IsNaN(x) ? 0f : MathF.Sign(x);
        float y = knee + (1f - knee) * MathF.Tanh((a - knee) / (1f - knee));
        return x < 0 ? -y : y;
    }

    internal static PcmAudioClip? AsPcm(IAudioClip? clip) => clip switch
    {
        null => null,
        PcmAudioClip pcm => pcm,
        _ => throw new ArgumentException($"Clip '{clip.Name}' was not created by a mixer output.", nameof(clip)),
    };

    internal void NotifyPlay(MixerAudioSource source, PcmAudioClip clip, float volume, bool loop, bool oneShot)
        => OnPlay(source, clip, volume, loop, oneShot);

    /// <summary>Called whenever a source starts a clip (Play or PlayOneShot).</summary>
    protected virtual void OnPlay(IAudioSource source, IAudioClip clip, float volume, bool loop, bool oneShot) { }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Dispose(true);
        for (int i = 0; i < _sources.Count; i++)
        {
            _sources[i].Stop();
            _sources[i].Destroyed = true;
        }
        _sources.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>Releases the backend's device.</summary>
    protected virtual void Dispose(bool disposing) { }
}
