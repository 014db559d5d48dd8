/*
 * Covers clips that are given a length and a function producing their samples instead of the
 * samples themselves. Each test passes such a function to an output or a clip, then checks when it
 * runs and what is heard meanwhile. The threaded tests hold the function on a gate, which fixes
 * the moment the samples become ready, and drive the mixer by hand through Render.
 * HoldClipsLongerThan divides the clips that wait in silence from those the mix renders at once.
 */
using Herencia.Engine.Audio;

namespace Herencia.Tests.Audio;

/// <summary>Clips rendered only when heard: never without a device, once when mixed, and music waits rather than stalls.</summary>
public class DeferredClipTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Returns interleaved stereo, two floats per frame, so index 0 is the left sample of the first
    /// frame.
    /// </summary>
    private static float[] Render(MixerAudioOutput output, int frames)
    {
        var buffer = new float[frames * 2];
        output.Render(buffer, Rate);
        return buffer;
    }

    [Fact]
    public void Without_a_device_a_clip_ends_on_time_and_is_never_rendered()
    {
        int renders = 0;
        using var output = new SilentAudioOutput();
        // Half a second is announced up front, which is how Length and the end of playback are
        // known without running the function.
        var clip = output.CreateClip("c", Rate / 2, Rate, 1, () => { renders++; return new float[Rate / 2]; });
        var source = output.CreateSource();
        source.Clip = clip;
        source.Play();
        Assert.Equal(0.5f, clip.Length, 5);
        output.Update(0.4f);
        Assert.True(source.IsPlaying);
        // Brings the total to 0.6 s, past the clip's 0.5 s.
        output.Update(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, renders);
        Assert.False(((PcmAudioClip)clip).IsReady);
    }

    [Fact]
    public async Task A_clip_asked_for_by_a_worker_and_the_mix_at_once_is_rendered_once()
    {
        int renders = 0;
        using var gate = new ManualResetEventSlim();
        using var output = new HeadlessAudioOutput(captureSeconds: 0);
        var clip = (PcmAudioClip)output.CreateClip("c", 256, Rate, 1, () =>
        {
            // Counted atomically because, if the clip failed to share one rendering, two threads
            // could be in here together.
            Interlocked.Increment(ref renders);
            // The time limit lets a broken test fail instead of hanging.
            gate.Wait(TimeSpan.FromSeconds(5));
            return Enumerable.Repeat(0.25f, 256).ToArray();
        });
        clip.Prefetch();
        var source = output.CreateSource();
        source.Clip = clip;
        source.Play();
        var mixing = Task.Run(() => Render(output, 64));
        // Gives the mix time to reach the clip while its rendering is still held, so that both
        // requests overlap. Opening the gate earlier could let the first finish before the second
        // arrives.
        await Task.Delay(50);
        gate.Set();
        var mixed = await mixing;
        Assert.Equal(1, renders);
        Assert.Equal(0.25f, mixed[0], 5);
    }

    [Fact]
    public void A_long_clip_still_rendering_waits_at_its_start_and_then_plays_from_it()
    {
        using var gate = new ManualResetEventSlim();
        // The song lasts two seconds, over the one-second limit, so the mix must not wait for it.
        using var output = new HeadlessAudioOutput(captureSeconds: 0) { HoldClipsLongerThan = 1f };
        var song = (PcmAudioClip)output.CreateClip("song", 2 * Rate, Rate, 1, () =>
        {
            gate.Wait(TimeSpan.FromSeconds(5));
            var s = new float[2 * Rate];
            // The first ten frames are louder than the rest, so a start even ten frames late would
            // be heard as 0.1 instead of 0.5.
            for (int i = 0; i < s.Length; i++) s[i] = i < 10 ? 0.5f : 0.1f;
            return s;
        });
        var source = output.CreateSource();
        source.Clip = song;
        source.Play();

        var held = Render(output, 512);
        Assert.All(held, v => Assert.Equal(0f, v));
        // Silence while waiting must not use up the song: the position stays at zero though the
        // source counts as playing.
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);

        gate.Set();
        // Opening the gate merely lets the rendering go on, so wait until the samples are in place
        // before mixing again.
        SpinWait.SpinUntil(() => song.IsReady, TimeSpan.FromSeconds(5));
        var heard = Render(output, 512);
        Assert.Equal(0.5f, heard[0], 5); // the very first sample, not a second into the song
        Assert.True(source.Time > 0f);
    }

    [Fact]
    public void A_short_clip_is_rendered_on_the_spot_so_a_click_is_never_late_or_silent()
    {
        using var output = new HeadlessAudioOutput(captureSeconds: 0) { HoldClipsLongerThan = 1f };
        // 400 frames last about 9 ms, well under the limit, so the first mix has to contain the
        // sound itself.
        var click = output.CreateClip("click", 400, Rate, 1, () => Enumerable.Repeat(0.3f, 400).ToArray());
        var source = output.CreateSource();
        source.Clip = click;
        source.Play();
        Assert.Equal(0.3f, Render(output, 16)[0], 5);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(300)]
    public void Samples_of_another_length_than_announced_are_cut_or_padded(int rendered)
    {
        var clip = new PcmAudioClip("c", 200, Rate, 1, () => Enumerable.Repeat(1f, rendered).ToArray());
        Assert.Equal(200, clip.Samples.Length);
        // The last of the 200 announced samples tells the cases apart: 100 rendered leave it as
        // zero padding, while 300 are cut and leave it at 1.
        Assert.Equal(rendered >= 200 ? 1f : 0f, clip.Samples[^1]);
    }
}
