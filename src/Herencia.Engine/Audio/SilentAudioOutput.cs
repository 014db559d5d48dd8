namespace Herencia.Engine.Audio;

/// <summary>
/// The output used when there is no sound device: everything works, clips end on time, nothing is heard.
/// </summary>
public sealed class SilentAudioOutput : MixerAudioOutput
{
    private double _pendingFrames;

    public override bool HasDevice => false;

    public override void Update(float realDeltaTime)
    {
        if (!(realDeltaTime > 0f)) return;
        _pendingFrames += realDeltaTime * (double)DefaultSampleRate;
        int frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        Advance(frames, DefaultSampleRate);
    }
}
