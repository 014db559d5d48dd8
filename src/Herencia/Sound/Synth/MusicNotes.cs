namespace Herencia.Sound.Synth;

/// <summary>
/// Note names and chords for recipes. A note is a letter A-G, any number of '#' (sharp) or 'b' (flat),
/// and an octave from -1 to 9 in scientific pitch ("C4" is middle C, "A4" is 440 Hz, "Bb2", "F#5").
/// A chord is a note followed by a quality, optionally after a space or ':' ("C4", "A3m", "G3 7",
/// "F4maj7", "B3dim"); see <see cref="ChordIntervals"/> for the qualities understood.
/// </summary>
public static class MusicNotes
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The quality names understood in chords, each with its semitones above the root.</summary>
    public static IReadOnlyDictionary<string, int[]> ChordIntervals { get; } = new Dictionary<string, int[]>(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["maj"] = [0, 4, 7],
        ["M"] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["min"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["5"] = [0, 7],
    };

    /// <summary>Equal temperament, A4 = MIDI 69 = 440 Hz.</summary>
    public static double MidiToFrequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>The frequency in Hz of a note name.</summary>
    /// <exception cref="FormatException">The name is not a note.</exception>
    public static double Frequency(string note) => MidiToFrequency(ParseMidi(note));

    /// <summary>The MIDI number of a note name (C4 = 60).</summary>
    /// <exception cref="FormatException">The name is not a note.</exception>
    public static int ParseMidi(string note)
    {
        if (TryParseMidi(note, out int midi)) return midi;
        throw new FormatException($"'{note}' is not a note name (expected e.g. C4, F#3, Bb2).");
    }

    public static bool TryParseMidi(string? note, out int midi)
    {
        midi = 0;
        if (note is null) return false;
        var span = note.AsSpan().Trim();
        return TryParseRoot(span, out midi, out int used) && used == span.Length;
    }

    /// <summary>The MIDI numbers of a chord, root first.</summary>
    /// <exception cref="FormatException">The root is not a note or the quality is unknown.</exception>
    public static int[] ParseChord(string chord)
    {
        ArgumentNullException.ThrowIfNull(chord);
        var span = chord.AsSpan().Trim();
        if (!TryParseRoot(span, out int root, out int used))
            throw new FormatException($"'{chord}' does not start with a note name (expected e.g. C4maj, A3m).");
        var rest = span[used..].TrimStart(" :").ToString();
        if (!ChordIntervals.TryGetValue(rest, out var intervals))
            throw new FormatException($"'{chord}': unknown chord quality '{rest}'.");
        var result = new int[intervals.Length];
        for (int i = 0; i < intervals.Length; i++) result[i] = root + intervals[i];
        return result;
    }

    private static bool TryParseRoot(ReadOnlySpan<char> s, out int midi, out int used)
    {
        midi = 0;
        used = 0;
        if (s.Length < 2) return false;
        char letter = char.ToUpperInvariant(s[0]);
        if (letter is < 'A' or > 'G') return false;
        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        for (; i < s.Length; i++)
        {
            if (s[i] is '#' or '♯') semitone++;
            else if (s[i] is 'b' or '♭') semitone--;
            else break;
        }
        int octave;
        if (i + 1 < s.Length && s[i] == '-' && s[i + 1] == '1') { octave = -1; i += 2; }
        else if (i < s.Length && char.IsAsciiDigit(s[i])) { octave = s[i] - '0'; i++; }
        else return false;
        midi = (octave + 1) * 12 + semitone;
        used = i;
        return true;
    }

    /// <summary>Formats a MIDI number as a note name with sharps ("C#4").</summary>
    public static string Name(int midi)
    {
        string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
        int octave = (int)Math.Floor(midi / 12.0) - 1;
        return names[((midi % 12) + 12) % 12] + octave.ToString(CultureInfo.InvariantCulture);
    }
}
