using System.Numerics;

namespace Herencia.Engine.Audio;

/// <summary>
/// A voice of <see cref="MixerAudioOutput"/>: one main clip plus a few one-shots layered on top.
/// Every member is meant for the frame thread only.
/// </summary>
/// <remarks>
/// <see cref="Play"/> resumes a paused source, restarts a playing one from the start, and otherwise
/// starts from <see cref="Time"/> (0 after <see cref="Stop"/> or after a non-looping clip ends).
/// Pausing holds the one-shots too. When <see cref="Position"/> is set the source is attenuated by its
/// distance to the listener (full volume up to <see cref="MinDistance"/>, falling as
/// MinDistance / distance, silent past <see cref="MaxDistance"/>) and panned by the offset along X
/// (listener looks down -Z with +X to its right).
/// </remarks>
public sealed class MixerAudioSource : IAudioSource
{
    /// <summary>How many one-shots can overlap on one source; the furthest along is cut for a new one.</summary>
    public const int MaxOneShots = 8;

    private const float Sqrt2 = 1.41421356f;

    private struct Voice
    {
        public PcmAudioClip? Clip;
        public double Position; // in clip frames
        public float Gain;
    }

    private readonly MixerAudioOutput _owner;
    private readonly Voice[] _shots = new Voice[MaxOneShots];
    private PcmAudioClip? _clip;
    private double _position;
    private bool _mainActive;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private float _minDistance = 1f;
    private float _maxDistance = 50f;

    internal MixerAudioSource(MixerAudioOutput owner) => _owner = owner;

    internal MixerAudioOutput Owner => _owner;
    internal bool Destroyed { get; set; }

    public IAudioClip? Clip
    {
        get => _clip;
        set
        {
            var clip = MixerAudioOutput.AsPcm(value);
            if (ReferenceEquals(clip, _clip)) return;
            _clip = clip;
            _position = 0;
            _mainActive = false;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate, 1 = normal, 2 = an octave up and half as long. Clamped to 0..8.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 8f) : 1f;
    }

    /// <summary>Stereo pan for flat sounds, -1 left .. +1 right. Ignored while <see cref="Position"/> is set.</summary>
    public float Pan
    {
        get => _pan;
        set => _pan = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    public float Time
    {
        get => _clip is null ? 0f : (float)(_position / _clip.SampleRate);
        set
        {
            if (_clip is null || _clip.FrameCount == 0) { _position = 0; return; }
            double frames = (float.IsFinite(value) ? value : 0f) * (double)_clip.SampleRate;
            if (Loop) frames = Wrap(frames, _clip.FrameCount);
            _position = Math.Clamp(frames, 0, _clip.FrameCount);
        }
    }

    public bool IsPlaying => !_paused && (_mainActive || AnyShotActive());

    /// <summary>True after <see cref="Pause"/> until <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => _paused;

    public Vector3? Position { get; set; }

    /// <summary>Distance within which a positioned source plays at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) ? Math.Max(0.001f, value) : 1f;
    }

    /// <summary>Distance beyond which a positioned source is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? Math.Max(0.001f, value) : 50f;
    }

    public void Play()
    {
        if (Destroyed) return;
        if (_paused)
        {
            _paused = false;
            return;
        }
        if (_clip is null) return;
        if (_mainActive || _position >= _clip.FrameCount) _position = 0;
        _mainActive = true;
        if (Held(_clip)) _clip.Prefetch();
        _owner.NotifyPlay(this, _clip, _volume, Loop, oneShot: false);
    }

    public void Stop()
    {
        _mainActive = false;
        _paused = false;
        _position = 0;
        for (int i = 0; i < _shots.Length; i++) _shots[i] = default;
    }

    public void Pause()
    {
        if (_mainActive || AnyShotActive()) _paused = true;
    }

    public void PlayOneShot(IAudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Destroyed) return;
        var pcm = MixerAudioOutput.AsPcm(clip)!;
        float gain = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        int slot = -1;
        double furthest = -1;
        for (int i = 0; i < _shots.Length; i++)
        {
            ref var v = ref _shots[i];
            if (v.Clip is null) { slot = i; break; }
            double progress = v.Position / Math.Max(1, v.Clip.FrameCount);
            if (progress > furthest) { furthest = progress; slot = i; }
        }
        _shots[slot] = new Voice { Clip = pcm, Position = 0, Gain = gain };
        _owner.NotifyPlay(this, pcm, _volume * gain, loop: false, oneShot: true);
    }

    private bool AnyShotActive()
    {
        for (int i = 0; i < _shots.Length; i++)
            if (_shots[i].Clip is not null) return true;
        return false;
    }

    /// <summary>Adds this source into <paramref name="dst"/> (stereo interleaved).</summary>
    internal void MixInto(Span<float> dst, int frames, int outRate, Vector3 listener, float master)
    {
        if (_paused || (!_mainActive && !AnyShotActive())) return;
        ComputeGains(listener, master * _volume, out float gl, out float gr);
        bool audible = gl > 0f || gr > 0f;

        if (_mainActive && _clip is not null && Held(_clip)) _clip.Prefetch();
        else if (_mainActive && _clip is not null)
        {
            double step = _pitch * _clip.SampleRate / (double)outRate;
            bool alive = audible
                ? MixVoice(_clip, ref _position, Loop, step, dst, frames, gl, gr)
                : AdvanceVoice(_clip, ref _position, Loop, step, frames);
            if (!alive) { _mainActive = false; _position = 0; }
        }
        for (int i = 0; i < _shots.Length; i++)
        {
            ref var v = ref _shots[i];
            if (v.Clip is null) continue;
            double step = _pitch * v.Clip.SampleRate / (double)outRate;
            bool alive = audible
                ? MixVoice(v.Clip, ref v.Position, false, step, dst, frames, gl * v.Gain, gr * v.Gain)
                : AdvanceVoice(v.Clip, ref v.Position, false, step, frames);
            if (!alive) v = default;
        }
    }

    internal void ComputeGains(Vector3 listener, float gain, out float left, out float right)
    {
        float pan = _pan;
        if (Position is { } pos)
        {
            Vector3 offset = pos - listener;
            float distance = offset.Length();
            if (distance >= _maxDistance) { left = right = 0f; return; }
            if (distance > _minDistance) gain *= _minDistance / distance;
            pan = distance > 1e-5f ? Math.Clamp(offset.X / Math.Max(distance, _minDistance), -1f, 1f) : 0f;
        }
        if (pan == 0f)
        {
            left = right = gain;
            return;
        }
        // Equal-power pan, scaled so the centre keeps unity gain and neither side exceeds it.
        float angle = (pan + 1f) * (MathF.PI / 4f);
        left = gain * MathF.Min(1f, MathF.Cos(angle) * Sqrt2);
        right = gain * MathF.Min(1f, MathF.Sin(angle) * Sqrt2);
    }

    // A long clip still being rendered waits at its start (see MixerAudioOutput.HoldClipsLongerThan).
    private bool Held(PcmAudioClip clip)
        => !clip.IsReady && _owner.HoldClipsLongerThan > 0f && clip.Length >= _owner.HoldClipsLongerThan;

    private static double Wrap(double frames, int length) => frames - Math.Floor(frames / length) * length;

    private static bool AdvanceVoice(PcmAudioClip clip, ref double position, bool loop, double step, int frames)
    {
        int n = clip.FrameCount;
        if (n == 0) return false;
        position += step * frames;
        if (position < n) return true;
        if (!loop) return false;
        position = Wrap(position, n);
        return true;
    }

    /// <returns>False when a non-looping voice ran off the end.</returns>
    private static bool MixVoice(PcmAudioClip clip, ref double position, bool loop, double step,
        Span<float> dst, int frames, float gl, float gr)
    {
        float[] s = clip.RawSamples;
        int n = clip.FrameCount;
        if (n == 0) return false;
        double pos = position;
        bool stereo = clip.Channels == 2;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= n)
            {
                if (!loop) { position = pos; return false; }
                pos = Wrap(pos, n);
            }
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= n) i1 = loop ? 0 : i0;
            float l, r;
            if (stereo)
            {
                l = s[2 * i0] + (s[2 * i1] - s[2 * i0]) * t;
                r = s[2 * i0 + 1] + (s[2 * i1 + 1] - s[2 * i0 + 1]) * t;
            }
            else
            {
                l = r = s[i0] + (s[i1] - s[i0]) * t;
            }
            dst[2 * f] += l * gl;
            dst[2 * f + 1] += r * gr;
            pos += step;
        }
        if (pos >= n)
        {
            if (!loop) { position = pos; return false; }
            pos = Wrap(pos, n);
        }
        position = pos;
        return true;
    }
}
