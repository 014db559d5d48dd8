/*
 * Renders the shipped example recipes and small hand-built ones with Synthesizer.Render, then
 * measures the returned sample arrays. Length is checked as samples divided by the sample rate,
 * loudness as RMS, and pitch by counting zero crossings. The other tests cover loop seams,
 * repeatability for a given seed, the tempo, the length cap and the error for an unknown note.
 * They share no state, so they can run in any order.
 */
using System.Diagnostics;
using Herencia.Sound.Synth;

namespace Herencia.Tests.Audio;

public class SynthesizerTests
{
    private const int Rate = Synthesizer.SampleRate;

    private static float Rms(float[] s) => Herencia.Engine.Audio.HeadlessAudioOutput.Rms(s);

    [Theory]
    [InlineData("coin", 0.42)]       // 0.07 + 0.25 held, 0.1 release
    [InlineData("buzzer", 0.50)]
    [InlineData("kaching", 0.57)]    // last bell at 0.12 + 0.05 + 0.4
    [InlineData("click", 0.01)]
    [InlineData("whoosh", 0.75)]
    [InlineData("fanfare", 1.7)]     // 4 beats at 160 + 0.2 chord release
    [InlineData("drum", 0.20)]
    [InlineData("engine", 1.0)]      // loops: exactly its length
    [InlineData("gallop", 2.4)]      // 4 x one beat at 100 bpm
    [InlineData("song", 16.0)]       // 8 bars at 120 bpm
    public void ExampleRecipesRenderAudibleSoundOfTheExpectedLength(string name, double seconds)
    {
        var recipe = SoundRecipe.FromJson(SynthExamples.Json[name]);

        var samples = Synthesizer.Render(recipe);

        // Comparing to three decimals allows for the length being a whole number of samples, which
        // rarely lands exactly on the listed seconds.
        Assert.Equal(seconds, samples.Length / (double)Rate, 3);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(Rms(samples) > 0.02f, $"{name} is too quiet: rms {Rms(samples)}");
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("gallop")]
    [InlineData("song")]
    public void LoopingRecipesJoinWithoutAClick(string name)
    {
        var samples = Synthesizer.Render(SoundRecipe.FromJson(SynthExamples.Json[name]));

        // The largest step between neighbouring samples is the yardstick for the seam. On repeat,
        // the last sample is followed by the first, so a jump there no bigger than one already
        // inside the sound does not stand out as a click.
        float maxStep = 0f;
        for (int i = 1; i < samples.Length; i++) maxStep = Math.Max(maxStep, MathF.Abs(samples[i] - samples[i - 1]));
        float seam = MathF.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= maxStep, $"seam {seam} is a bigger jump than anything inside the loop ({maxStep})");
    }

    [Fact]
    public void SameRecipeRendersTheSameSamplesAndTheSeedChangesNoise()
    {
        var recipe = SoundRecipe.FromJson(SynthExamples.Json["kaching"]);

        var a = Synthesizer.Render(recipe);
        var b = Synthesizer.Render(SoundRecipe.FromJson(SynthExamples.Json["kaching"]));
        // The with expression copies the recipe and changes only the seed, so a difference in the
        // samples can come from nothing else.
        var reseeded = Synthesizer.Render(recipe with { Seed = 99 });

        Assert.Equal(a, b);
        Assert.NotEqual(a, reseeded);
    }

    [Fact]
    public void SweepGlidesThePitch()
    {
        // The envelope is flat, with no attack, decay or release, so the note sounds to the very
        // end and the last 0.1 s still belongs to the glide.
        var recipe = new SoundRecipe
        {
            Layers = [new SoundLayer { Note = "A4", EndNote = "A5", Duration = 1f,
                Envelope = new Envelope { Attack = 0, Decay = 0, Sustain = 1, Release = 0 } }],
        };

        var s = Synthesizer.Render(recipe);

        // Rising zero crossings over 0.1 s: about 44-45 at the start (440..470 Hz), 86-88 at the end.
        Assert.InRange(Crossings(s.AsSpan(0, Rate / 10)), 43, 47);
        Assert.InRange(Crossings(s.AsSpan(s.Length - Rate / 10)), 84, 89);
    }

    [Fact]
    public void ChordSoundsEveryNote()
    {
        var single = Synthesizer.Render(new SoundRecipe { Volume = 0.3f, Layers = [new SoundLayer { Note = "C4", Duration = 0.5f }] });
        var chord = Synthesizer.Render(new SoundRecipe { Volume = 0.3f, Layers = [new SoundLayer { Chord = "C4maj", Duration = 0.5f }] });

        Assert.Equal(single.Length, chord.Length);
        Assert.NotEqual(single, chord);
        // Three unrelated notes simply added would have about 1.73 times the RMS of one, so the
        // upper bound of 1.3 fails if the chord is not scaled down.
        Assert.InRange(Rms(chord) / Rms(single), 0.8f, 1.3f); // chords are balanced, not three times louder
    }

    [Fact]
    public void StepsInBeatsFollowTheTempo()
    {
        // At 60 bpm a beat lasts one second. The steps take 2 + 1 + 0.5 = 3.5 s, where the rest
        // gives no Beats and so counts as one.
        var recipe = new SoundRecipe
        {
            Bpm = 60,
            Layers = [new SoundLayer { Envelope = new Envelope { Release = 0 },
                Steps = [new NoteStep { Note = "C4", Beats = 2 }, new NoteStep { Rest = true }, new NoteStep { Note = "E4", Beats = 0.5f }] }],
        };

        var s = Synthesizer.Render(recipe);

        Assert.Equal(3.5 * Rate, s.Length, 0);
        // The rest runs from 2 s to 3 s. The window stays 0.1 s inside both ends, and the zero
        // release leaves no tail of the C4 in it, so the silence is exact.
        Assert.Equal(0f, Rms(s[(int)(2.1 * Rate)..(int)(2.9 * Rate)]));
        Assert.True(Rms(s[(int)(3.1 * Rate)..]) > 0.1f);
    }

    [Fact]
    public void UnknownNoteIsReportedNotSilenced()
    {
        var recipe = new SoundRecipe { Layers = [new SoundLayer { Steps = [new NoteStep { Note = "H4" }] }] };

        var e = Assert.Throws<FormatException>(() => Synthesizer.Render(recipe));
        Assert.Contains("H4", e.Message);
    }

    [Fact]
    public void AbsurdLengthIsCapped()
    {
        var recipe = new SoundRecipe { Length = 1e9f, Layers = [new SoundLayer { Note = "A4" }] };

        Assert.Equal(Synthesizer.MaxSeconds * Rate, Synthesizer.Render(recipe).Length, 0);
    }

    [Fact]
    public void SongRendersQuickly()
    {
        var recipe = SoundRecipe.FromJson(SynthExamples.Json["song"]);
        // The first render is not timed, so that JIT compilation stays out of the measurement.
        Synthesizer.Render(recipe);
        var sw = Stopwatch.StartNew();
        Synthesizer.Render(recipe);
        // Reported, not asserted: timing depends on the machine.
        Console.WriteLine($"song render: {sw.Elapsed.TotalMilliseconds:0.0} ms");
    }

    private static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        // Only the step from below zero to zero or above counts, which gives one crossing per
        // period of a plain tone: 440 Hz over 0.1 s gives about 44.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }
}
