/*
 * Checks the outputs that work without a sound card, whose time moves forward solely through
 * Update. Tone builds a sine clip, a source plays it, and stepping Update in sixtieths of a second
 * mixes it into a capture that the tests measure by peak, RMS or length. The log of plays is
 * checked as well, both with listening on and off. The last test covers the silent output, where
 * clips run out although nothing is mixed.
 */
using Herencia.Engine.Audio;

namespace Herencia.Tests.Audio;

public class HeadlessAudioOutputTests
{
    private static IAudioClip Tone(IAudioOutput output, string name, float seconds, float amplitude = 0.5f)
    {
        var samples = new float[(int)(seconds * 44100)];
        for (int i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2 * MathF.PI * 440 * i / 44100f);
        return output.CreateClip(name, samples, 44100, 1);
    }

    [Fact]
    public void RecordsEachPlayWithItsSettings()
    {
        double gameTime = 12.5;
        // The game clock differs from the output's own time, so the expected events show that both
        // are recorded, each in its place.
        using var output = new HeadlessAudioOutput(gameClock: () => gameTime);
        var music = output.CreateSource();
        music.Clip = Tone(output, "cancion", 1f);
        music.Loop = true;
        music.Volume = 0.4f;
        var sfx = output.CreateSource();
        // Moves the output's clock to 0.25 before either sound starts, which is the first time in
        // the events below.
        output.Update(0.25f);

        music.Play();
        sfx.PlayOneShot(Tone(output, "moneda", 0.1f), 0.5f);

        Assert.Equal(
            [
                new AudioPlayEvent("cancion", 0.25, 12.5, 0.4f, Loop: true, OneShot: false),
                new AudioPlayEvent("moneda", 0.25, 12.5, 0.5f, Loop: false, OneShot: true),
            ],
            output.Plays);
        Assert.True(output.WasPlayed("moneda"));
        Assert.False(output.WasPlayed("zumbador"));
    }

    [Fact]
    public void UpdateMixesWhatPlaysIntoTheCapture()
    {
        using var output = new HeadlessAudioOutput();
        var source = output.CreateSource();
        source.PlayOneShot(Tone(output, "beep", 0.1f, amplitude: 0.5f));

        // One step is 735 frames, over seven cycles of the 440 Hz tone, so the peak comes close to
        // the full 0.5.
        output.Update(1 / 60f);
        float peakWhilePlaying = output.TakePeak();
        for (int i = 0; i < 10; i++) output.Update(1 / 60f);
        // Reading the peak also resets it. This read throws away what was gathered while the tone
        // sounded, leaving the last step, which is silent, to be measured alone.
        output.TakePeak();
        output.Update(1 / 60f);

        Assert.InRange(peakWhilePlaying, 0.45f, 0.5f);
        Assert.Equal(0f, output.TakePeak());
        Assert.False(source.IsPlaying);
        // 0.1 s of a 0.5 sine (rms 0.354) in 0.2 s captured
        Assert.InRange(output.CapturedRms(), 0.23f, 0.27f);
    }

    [Fact]
    public void NotListeningMixesNothingButSoundsStillPlayTheirLengthAndListeningAgainHearsThem()
    {
        using var output = new HeadlessAudioOutput { Listening = false };
        var music = output.CreateSource();
        music.Clip = Tone(output, "cancion", 1f);
        music.Loop = true;
        music.Play();
        var sfx = output.CreateSource();
        sfx.PlayOneShot(Tone(output, "beep", 0.1f));

        // Twelve steps make 0.2 s, longer than the 0.1 s effect, while the music loops on.
        for (int i = 0; i < 12; i++) output.Update(1 / 60f);
        Assert.False(sfx.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.Empty(output.CapturedSamples());
        Assert.Equal(0f, output.TakePeak());
        Assert.True(output.WasPlayed("beep"));

        // The music kept its place while unheard, so it sounds in the very next step without being
        // started again.
        output.Listening = true;
        output.Update(1 / 60f);
        Assert.InRange(output.TakePeak(), 0.45f, 0.5f);
    }

    [Fact]
    public void CaptureKeepsOnlyTheMostRecentSeconds()
    {
        using var output = new HeadlessAudioOutput(captureSeconds: 0.5f);
        for (int i = 0; i < 120; i++) output.Update(1 / 60f);

        // Half a second at 44,100 frames of two samples is 44,100 floats. Two seconds were mixed,
        // and silence fills the capture like any sound.
        Assert.Equal(44100, output.CapturedSamples().Length);
    }

    [Fact]
    public void SilentOutputHasNoDeviceButClipsStillEnd()
    {
        using var output = new SilentAudioOutput();
        var source = output.CreateSource();
        source.Clip = Tone(output, "beep", 0.1f);
        source.Play();

        Assert.False(output.HasDevice);
        Assert.True(source.IsPlaying);
        for (int i = 0; i < 10; i++) output.Update(1 / 60f);
        Assert.False(source.IsPlaying);
    }
}
