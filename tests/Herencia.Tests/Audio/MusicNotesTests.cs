/*
 * Checks the text notation for music: note names to frequencies, chord names to MIDI numbers, and
 * MIDI numbers back to names. Notes count twelve to the octave, with C4 as 60 and A4 at 440 Hz.
 */
using Herencia.Sound.Synth;

namespace Herencia.Tests.Audio;

public class MusicNotesTests
{
    /// <summary>
    /// Accidentals may cross the octave: Cb4 is MIDI 59, the same as B3, and B#3 is 60, the same as
    /// C4. Case and outer spaces do not matter, and results are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("A#3", 233.082)]
    [InlineData("Bb3", 233.082)]
    [InlineData("E2", 82.407)]
    [InlineData("c5", 523.251)]
    [InlineData("Cb4", 246.942)]
    [InlineData("B#3", 261.626)]
    [InlineData("C-1", 8.176)]
    [InlineData("G9", 12543.854)]
    [InlineData(" F#5 ", 739.989)]
    public void NoteNamesGiveEqualTemperedFrequencies(string name, double hz)
        => Assert.Equal(hz, MusicNotes.Frequency(name), 2);

    /// <summary>
    /// C10 is well formed but would be MIDI 132, above the limit of 127 that G9 reaches.
    /// TryParseMidi reports failure where Frequency throws.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("H4")]
    [InlineData("4C")]
    [InlineData("C10")]
    [InlineData("C#")]
    [InlineData("A4x")]
    public void NonNotesAreRejected(string name)
    {
        Assert.False(MusicNotes.TryParseMidi(name, out _));
        Assert.Throws<FormatException>(() => MusicNotes.Frequency(name));
    }

    /// <summary>
    /// The quality adds semitones to the root: A3m is 57, 57 + 3 and 57 + 7. No quality means
    /// major, and a space or colon may precede it.
    /// </summary>
    [Theory]
    [InlineData("C4", new[] { 60, 64, 67 })]
    [InlineData("C4maj", new[] { 60, 64, 67 })]
    [InlineData("A3m", new[] { 57, 60, 64 })]
    [InlineData("G3 7", new[] { 55, 59, 62, 65 })]
    [InlineData("F4:maj7", new[] { 65, 69, 72, 76 })]
    [InlineData("B3dim", new[] { 59, 62, 65 })]
    [InlineData("D4sus4", new[] { 62, 67, 69 })]
    public void ChordsListTheirNotes(string chord, int[] midi) => Assert.Equal(midi, MusicNotes.ParseChord(chord));

    [Fact]
    public void UnknownChordQualityIsRejected() => Assert.Throws<FormatException>(() => MusicNotes.ParseChord("C4blue"));

    /// <summary>
    /// Black keys are named as sharps: 70 is 5 × 12 + 10, giving A# in octave 5 − 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(60, "C4")]
    [InlineData(70, "A#4")]
    [InlineData(0, "C-1")]
    public void MidiNumbersFormatAsNames(int midi, string name) => Assert.Equal(name, MusicNotes.Name(midi));
}
