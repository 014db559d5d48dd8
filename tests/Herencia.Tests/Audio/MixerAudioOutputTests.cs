/*
 * Drives the software mixer one block at a time and checks the exact samples it gives. Most tests
 * create an output, give a source a constant-valued clip, start it and call Render, which both
 * returns the mix and moves playback forward. With a constant signal, levels can be worked out by
 * hand, and AudibleFrames turns a block into the number of frames that sounded, which serves to
 * measure duration. No device or real clock is involved, so positions follow from the frames
 * requested.
 */
using System.Numerics;
using Herencia.Engine.Audio;

namespace Herencia.Tests.Audio;

public class MixerAudioOutputTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Stands for another output that does not own the source handed to it in the destroy test.
    /// </summary>
    private static readonly HeadlessAudioOutput Output = new(captureSeconds: 0);

    /// <summary>
    /// A constant value stays the same wherever the clip is read, so pitch and rate conversion
    /// change how long it sounds but not its level.
    /// </summary>
    private static IAudioClip Constant(IAudioOutput output, float value, int frames, int rate = Rate, string name = "dc")
        => output.CreateClip(name, Enumerable.Repeat(value, frames).ToArray(), rate, 1);

    private static float[] Render(MixerAudioOutput output, int frames)
    {
        var buffer = new float[frames * 2];
        output.Render(buffer, Rate);
        return buffer;
    }

    /// <summary>
    /// Counts stereo frames rather than samples: a frame counts once if either channel rises above
    /// a tiny threshold.
    /// </summary>
    private static int AudibleFrames(float[] stereo)
    {
        int n = 0;
        for (int i = 0; i < stereo.Length; i += 2)
            if (MathF.Abs(stereo[i]) > 1e-6f || MathF.Abs(stereo[i + 1]) > 1e-6f) n++;
        return n;
    }

    [Fact]
    public void TwoSourcesAreSummed()
    {
        using var output = new HeadlessAudioOutput();
        var a = output.CreateSource();
        var b = output.CreateSource();
        a.Clip = Constant(output, 0.2f, 1000);
        b.Clip = Constant(output, 0.3f, 1000);
        a.Play();
        b.Play();

        var mix = Render(output, 100);

        Assert.All(mix, s => Assert.Equal(0.5f, s, 4));
    }

    [Fact]
    public void LoopingClipWrapsAndKeepsPlaying()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.5f, 100);
        source.Loop = true;
        source.Play();

        var mix = Render(output, 250);

        Assert.Equal(250, AudibleFrames(mix));
        Assert.True(source.IsPlaying);
        // 250 frames through a 100-frame loop are two full passes and 50 frames of a third.
        Assert.Equal(50f / Rate, source.Time, 6);
    }

    [Fact]
    public void ClipEndsAfterItsLengthWhenNotLooping()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.5f, 100);
        source.Play();

        var mix = Render(output, 250);

        // The rest of the block after frame 100 has to be silence, and the ended source goes back
        // to position zero.
        Assert.Equal(100, AudibleFrames(mix));
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void StopSilencesMainVoiceAndOneShots()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.5f, 10_000);
        source.Play();
        source.PlayOneShot(Constant(output, 0.2f, 10_000));
        // Gets both voices under way first, so that Stop acts on sounds already being mixed.
        Render(output, 10);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudibleFrames(Render(output, 100)));
    }

    /// <summary>
    /// Duration is the clip's 1000 frames divided by the pitch: 1000 / 2 = 500 and 1000 / 0.5 =
    /// 2000. One frame of slack allows for rounding at the end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    public void PitchScalesDuration(float pitch, int expectedFrames)
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.5f, 1000);
        source.Pitch = pitch;
        source.Play();

        int audible = AudibleFrames(Render(output, 3000));

        Assert.InRange(audible, expectedFrames - 1, expectedFrames + 1);
    }

    [Fact]
    public void TimeSetSeeksAndTimeGetFollowsPlayback()
    {
        using var output = new HeadlessAudioOutput();
        var ramp = new float[Rate]; // one second rising 0..1
        // Each sample holds its own time in seconds, so the value heard tells the position it was
        // read from.
        for (int i = 0; i < ramp.Length; i++) ramp[i] = (float)i / Rate;
        var source = output.CreateSource();
        source.Clip = output.CreateClip("ramp", ramp, Rate, 1);

        source.Time = 0.5f;
        source.Play();
        var first = Render(output, 1);
        // With the single frame above this makes Rate / 4 frames, a quarter of a second, taking
        // the position from 0.5 to 0.75.
        Render(output, Rate / 4 - 1);

        Assert.Equal(0.5f, first[0], 3);
        Assert.Equal(0.75f, source.Time, 3);
    }

    [Fact]
    public void PauseHoldsPositionAndPlayResumes()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.5f, Rate);
        source.Play();
        Render(output, 1000);
        source.Pause();
        float held = source.Time;

        Assert.Equal(0, AudibleFrames(Render(output, 1000)));
        Assert.Equal(held, source.Time);
        source.Play();
        Assert.Equal(1000, AudibleFrames(Render(output, 1000)));
        // The thousand frames rendered during the pause do not count, so the position is 2000
        // frames and not 3000.
        Assert.Equal(2000f / Rate, source.Time, 6);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void ZeroVolumeOrMasterIsSilent(float volume, float master)
    {
        using var output = new HeadlessAudioOutput();
        output.MasterVolume = master;
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.5f, 1000);
        source.Volume = volume;
        source.Play();

        Assert.Equal(0, AudibleFrames(Render(output, 500)));
        // Half of the clip's 1000 frames have been rendered, so it must still be running though
        // nothing was heard.
        Assert.True(source.IsPlaying, "a muted clip still plays through");
    }

    /// <summary>
    /// clipFrames counts frames, not samples: 4000 stereo frames at 8000 Hz are 8000 values but
    /// last half a second, or 22,050 output frames.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 22050)]
    [InlineData(11025, 1, 11025)]
    [InlineData(48000, 2, 48000)]
    [InlineData(8000, 2, 4000)]
    public void ClipsOfAnyRatePlayForTheirLength(int clipRate, int channels, int clipFrames)
    {
        using var output = new HeadlessAudioOutput();
        var clip = output.CreateClip("c", Enumerable.Repeat(0.3f, clipFrames * channels).ToArray(), clipRate, channels);
        var source = output.CreateSource();
        source.Clip = clip;
        source.Play();

        // Two seconds are more than the longest clip here, so the end of each one falls inside the
        // block.
        int audible = AudibleFrames(Render(output, Rate * 2));

        Assert.Equal((float)clipFrames / clipRate, clip.Length, 5);
        Assert.InRange(audible, clip.Length * Rate - 2, clip.Length * Rate + 2);
    }

    [Fact]
    public void StereoClipKeepsItsChannels()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        // Left and right differ in sign and size, so swapped or blended channels would show.
        source.Clip = output.CreateClip("lr", [0.5f, -0.25f, 0.5f, -0.25f, 0.5f, -0.25f], Rate, 2);
        source.Play();

        var mix = Render(output, 2);

        Assert.Equal([0.5f, -0.25f, 0.5f, -0.25f], mix);
    }

    [Fact]
    public void OneShotLayersOverTheMainClip()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.25f, 1000);
        source.Play();
        // The one-shot adds 0.5 * 0.5 = 0.25 to the main clip's 0.25, giving 0.5 while both sound.
        // By frame 150 it has ended and 0.25 remains.
        source.PlayOneShot(Constant(output, 0.5f, 100), volumeScale: 0.5f);

        var mix = Render(output, 200);

        Assert.Equal(0.5f, mix[0], 4);
        Assert.Equal(0.25f, mix[2 * 150], 4);
    }

    [Fact]
    public void OneShotAloneCountsAsPlayingUntilItEnds()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.PlayOneShot(Constant(output, 0.5f, 100));

        // This source has no main clip, so the one-shot alone decides whether it is playing.
        Assert.True(source.IsPlaying);
        Render(output, 200);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PositionedSourceFadesWithDistanceAndPansToItsSide()
    {
        using var output = new HeadlessAudioOutput();
        // The listener is away from the origin, so the mixer has to use the distance between the
        // two and not the source's bare position.
        output.ListenerPosition = new Vector3(5, 0, 0);
        var source = output.CreateMixerSource();
        source.Clip = Constant(output, 0.5f, Rate);
        source.Loop = true;
        source.MinDistance = 1f;
        source.MaxDistance = 40f;
        source.Play();

        // The same source is moved between single-frame renders: beside the listener, ten units to
        // each side, then 45 units away, beyond MaxDistance, where it must be silent. Each move
        // has to take effect in the very next block.
        source.Position = new Vector3(5, 0, 0);
        var near = Render(output, 1);
        source.Position = new Vector3(15, 0, 0);
        var right = Render(output, 1);
        source.Position = new Vector3(-5, 0, 0);
        var left = Render(output, 1);
        source.Position = new Vector3(50, 0, 0);
        var far = Render(output, 1);

        Assert.Equal(0.5f, near[0], 4);
        Assert.Equal(0.5f, near[1], 4);
        Assert.True(right[1] > right[0], "a source to the right is louder on the right");
        Assert.True(left[0] > left[1], "a source to the left is louder on the left");
        Assert.True(right[1] < 0.1f, "ten units away is much quieter than beside the listener");
        Assert.Equal([0f, 0f], far);
    }

    [Fact]
    public void LoudSumIsKeptWithinFullScale()
    {
        using var output = new HeadlessAudioOutput();
        for (int i = 0; i < 4; i++)
        {
            var s = output.CreateSource();
            s.Clip = Constant(output, 0.9f, 100);
            s.Play();
        }

        var mix = Render(output, 50);

        // Four sources at 0.9 add up to 3.6. The mix has to stay within 1 and yet remain loud, so
        // turning the sum down too far also fails.
        Assert.All(mix, s => Assert.InRange(s, 0.8f, 1f));
    }

    [Fact]
    public void RenderDoesNotAllocate()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateMixerSource();
        source.Clip = Constant(output, 0.1f, 5000, 22050);
        source.Loop = true;
        source.Position = new Vector3(3, 0, 0);
        source.Play();
        source.PlayOneShot(Constant(output, 0.1f, 300));
        var buffer = new float[4096];
        // Warms up before measuring. The buffer holds 2048 frames, so the 300-frame one-shot ends
        // in the first render and what is measured is the steady state: a looping, resampled,
        // positioned voice.
        for (int i = 0; i < 50; i++) output.Render(buffer, Rate);

        Assert.Equal(0, Asignaciones.Minimo(() => output.Render(buffer, Rate)));
    }

    [Fact]
    public void DestroyedSourceIsNoLongerMixed()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.Clip = Constant(output, 0.5f, 1000);
        source.Play();

        output.DestroySource(source);
        // Starting a destroyed source must not bring it back into the mix.
        source.Play();

        Assert.Equal(0, AudibleFrames(Render(output, 100)));
        // An output refuses to destroy a source that another one created.
        Assert.Throws<ArgumentException>(() => Output.DestroySource(output.CreateSource()));
    }

    /// <summary>
    /// Each case breaks one rule: three channels, though the six samples divide evenly among them;
    /// five samples, which cannot fill whole stereo frames; and a sample rate of zero.
    /// </summary>
    [Theory]
    [InlineData(3, 44100, 6)]
    [InlineData(2, 44100, 5)]
    [InlineData(1, 0, 4)]
    public void BadClipDataIsRejected(int channels, int rate, int samples)
    {
        using var output = new HeadlessAudioOutput();
        Assert.Throws<ArgumentException>(() => output.CreateClip("bad", new float[samples], rate, channels));
    }

    [Fact]
    public void ClipCopiesItsSamples()
    {
        using var output = new HeadlessAudioOutput();
        var data = new float[] { 0.5f, 0.5f, 0.5f };
        var source = output.CreateSource();
        source.Clip = output.CreateClip("c", data, Rate, 1);
        // Changed after the clip is made but before it plays, so hearing 0.9 would mean the clip
        // still shares the caller's array.
        data[0] = 0.9f;
        source.Play();

        Assert.Equal(0.5f, Render(output, 1)[0], 5);
    }
}
