using Herencia.Engine.Audio;

namespace Herencia.Sound;

/// <summary>
/// An audio source on a scene object, as the sound manager uses it: silent and unplayable while its object is
/// inactive or the component disabled, stopped when switched off, and scaled by the listener's global volume
/// unless <see cref="ignoreListenerVolume"/> is set (the music sources).
/// </summary>
public sealed class ZSM_AudioSource : Component
{
    private IAudioSource? _src;
    private IAudioOutput? _salida;
    private float _volume = 1f;
    private float _spatialBlend;

    /// <summary>Counts the plays a pooled source has served, so a late release cannot free a later play.</summary>
    internal int uso;
    /// <summary>Where a pooled play was asked for (the object's own position carries float rounding).</summary>
    internal System.Numerics.Vector3 posicionPedida;

    public bool playOnAwake;
    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;
    public bool ignoreListenerVolume;
    /// <summary>Linear distance roll-off for positioned sounds.</summary>
    public bool rolloffLineal;

    private IAudioSource Src
    {
        get
        {
            if (_src is not null) return _src;
            _salida = ZSM.Salida;
            _src = _salida.CreateSource();
            if (_src is MixerAudioSource mixer && rolloffLineal) mixer.MaxDistance = 500f;
            return _src;
        }
    }

    public IAudioClip? clip
    {
        get => Src.Clip;
        set => Src.Clip = value;
    }

    public bool loop
    {
        get => Src.Loop;
        set => Src.Loop = value;
    }

    /// <summary>0..1, before the listener's global volume.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            AplicaVolumen();
        }
    }

    public float pitch
    {
        get => Src.Pitch;
        set => Src.Pitch = value;
    }

    /// <summary>0 flat (2D), 1 positioned at the object (3D).</summary>
    public float spatialBlend
    {
        get => _spatialBlend;
        set
        {
            _spatialBlend = Math.Clamp(value, 0f, 1f);
            AplicaPosicion();
        }
    }

    public bool isPlaying => IsActiveAndEnabled && Src.IsPlaying;

    /// <summary>Play position in samples of the clip.</summary>
    public int timeSamples
    {
        get => Src.Clip is { } c ? (int)(Src.Time * c.SampleRate) : 0;
        set
        {
            if (Src.Clip is { } c) Src.Time = Math.Max(0, value) / (float)c.SampleRate;
        }
    }

    /// <summary>The volume actually sent to the device.</summary>
    public float volumenEfectivo => _src?.Volume ?? 0f;

    /// <summary>The engine voice (tests and the mixer's distance settings).</summary>
    public IAudioSource Voz => Src;

    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        AplicaPosicion();
        AplicaVolumen();
        Src.Play();
    }

    public void Stop() => _src?.Stop();

    public void Pause() => _src?.Pause();

    /// <summary>Plays a clip once over whatever the source plays, without changing its clip.</summary>
    public void PlayOneShot(IAudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        AplicaPosicion();
        AplicaVolumen();
        // A muted source would only record an inaudible voice.
        if (Src.Volume <= 0f) return;
        Src.PlayOneShot(clip, volumeScale);
    }

    /// <summary>Re-reads the listener's global volume.</summary>
    internal void AplicaVolumen()
    {
        Src.Volume = _volume * (ignoreListenerVolume ? 1f : ZSM.listenerVolume);
    }

    private void AplicaPosicion()
    {
        Src.Position = _spatialBlend >= 0.5f ? Transform.Position : null;
    }

    protected override void OnDisable() => _src?.Stop();

    protected override void OnDestroy()
    {
        if (_src is not null && _salida is not null)
        {
            try { _salida.DestroySource(_src); }
            catch (ObjectDisposedException) { }
        }
        _src = null;
    }
}
