using System.Numerics;

namespace Herencia.Engine.Audio;

/// <summary>A sound held in memory as PCM samples.</summary>
public interface IAudioClip
{
    string Name { get; }
    /// <summary>Length in seconds.</summary>
    float Length { get; }
    int SampleRate { get; }
    int Channels { get; }
}

/// <summary>A voice that plays one clip at a time.</summary>
public interface IAudioSource
{
    IAudioClip? Clip { get; set; }
    bool Loop { get; set; }
    /// <summary>0..1.</summary>
    float Volume { get; set; }
    /// <summary>Playback rate, 1 = normal.</summary>
    float Pitch { get; set; }
    /// <summary>Playback position in seconds.</summary>
    float Time { get; set; }
    bool IsPlaying { get; }
    /// <summary>World position for positioned sounds; null plays flat (2D).</summary>
    Vector3? Position { get; set; }
    void Play();
    void Stop();
    void Pause();
    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    void PlayOneShot(IAudioClip clip, float volumeScale = 1f);
}

/// <summary>The audio device: clips from PCM, sources, one listener.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when no device could be opened (then everything is silent but works).</summary>
    bool HasDevice { get; }
    /// <summary>Creates a clip from interleaved float samples in -1..1.</summary>
    IAudioClip CreateClip(string name, float[] samples, int sampleRate, int channels);
    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames rendered by <paramref name="render"/> only when it is to be
    /// heard; an output that keeps no samples of its own renders it here at once.
    /// </summary>
    IAudioClip CreateClip(string name, int frameCount, int sampleRate, int channels, Func<float[]> render)
        => CreateClip(name, render(), sampleRate, channels);
    IAudioSource CreateSource();
    void DestroySource(IAudioSource source);
    /// <summary>The one listener's position, for positioned sources.</summary>
    Vector3 ListenerPosition { get; set; }
    /// <summary>Master volume 0..1.</summary>
    float MasterVolume { get; set; }
    /// <summary>Called once per frame by the host with the real time elapsed.</summary>
    void Update(float realDeltaTime);
}
