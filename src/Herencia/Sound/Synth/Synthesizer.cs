/*
 * Turns a recipe's layers into timed notes and adds them, sample by sample, into one mono buffer.
 * Render and FrameCount both go through Plan, which has Expand resolve pitches and times for each
 * layer, then fixes the buffer length, so the two agree on the sample count. Render then has
 * RenderNote add each frequency of each note to the shared buffer, and applies the overall gain
 * last, because the peak is known only once the mix is complete. Noise state belongs to a layer
 * and carries on from note to note, so the order of rendering affects the samples.
 */
namespace Herencia.Sound.Synth;

/// <summary>Renders <see cref="SoundRecipe"/>s to mono float samples at <see cref="SampleRate"/>.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    /// <summary>Hard cap on a rendered sound, so a bad recipe cannot eat the memory.</summary>
    public const float MaxSeconds = 120f;

    /// <summary>
    /// Must stay a power of two: RenderNote finds block starts with the mask Block - 1.
    /// </summary>
    private const int Block = 16;

    /// <summary>
    /// Start and Gate are in seconds, with the gate fraction already applied. Gain comes before
    /// chord scaling, and a frequency of 0 means unpitched.
    /// </summary>
    private readonly record struct NoteEvent(float Start, float Gate, double[] Frequencies, float Gain, float Sweep);

    /// <summary>Renders the recipe: mono samples in -1..1, same output for the same recipe.</summary>
    /// <exception cref="FormatException">A note or chord name is not understood.</exception>
    public static float[] Render(SoundRecipe recipe)
    {
        var (layers, length, total) = Plan(recipe);
        var output = new float[total];
        if (total == 0) return output;

        for (int li = 0; li < layers.Count; li++)
        {
            var (layer, events, _) = layers[li];
            // The layer's index is part of the seed, so two identical noise layers differ, and
            // reordering layers changes their noise.
            var noise = new NoiseSource(unchecked(recipe.Seed * 7919 + li * 104729 + layer.Seed));
            foreach (var e in events)
            {
                float chordGain = e.Gain / MathF.Sqrt(e.Frequencies.Length);
                foreach (double f in e.Frequencies)
                {
                    double freq = f;
                    // A drone sounds through the whole loop, give or take one sample, so its end
                    // meets its own beginning at the seam.
                    bool drone = recipe.Loop && e.Start <= 0f && e.Gate >= length - 1f / SampleRate;
                    // Rounds to whole cycles per loop: 110.3 Hz over 2 s is 220.6 cycles, which
                    // becomes 221, or 110.5 Hz. At least one cycle is kept, so a very low pitch
                    // does not become 0.
                    if (drone && freq > 0) freq = Math.Max(1, Math.Round(freq * length)) / length;
                    RenderNote(output, recipe.Loop, drone, layer, e, freq, chordGain, ref noise);
                }
            }
        }

        float peak = 0f;
        for (int i = 0; i < output.Length; i++) peak = Math.Max(peak, MathF.Abs(output[i]));
        float volume = Math.Clamp(recipe.Volume, 0f, 1f);
        float scale = volume;
        // With a peak of 2 and volume 0.8, normalizing scales by 0.4 to reach 0.8; otherwise 1.6
        // would clip, so the scale is 0.99 / 2 = 0.495. A silent mix skips the division.
        if (peak > 0f && (recipe.Normalize || peak * volume > 1f)) scale = (recipe.Normalize ? volume : 0.99f) / peak;
        if (scale != 1f)
            for (int i = 0; i < output.Length; i++) output[i] *= scale;
        return output;
    }

    /// <summary>
    /// Samples <see cref="Render"/> gives for the recipe, found without rendering it (the notes are read, so a
    /// recipe that cannot be rendered fails here the same way).
    /// </summary>
    /// <exception cref="FormatException">A note or chord name is not understood.</exception>
    public static int FrameCount(SoundRecipe recipe) => Plan(recipe).Total;

    private static (List<(SoundLayer Layer, List<NoteEvent> Events, float ContentEnd)> Layers, float Length, int Total) Plan(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        float beat = 60f / (recipe.Bpm > 0 ? recipe.Bpm : 120f);
        var layers = new List<(SoundLayer Layer, List<NoteEvent> Events, float ContentEnd)>(recipe.Layers.Count);
        float naturalEnd = 0f, tailEnd = 0f;
        foreach (var layer in recipe.Layers)
        {
            var events = Expand(layer, beat, out float contentEnd);
            layers.Add((layer, events, contentEnd));
            naturalEnd = Math.Max(naturalEnd, contentEnd);
            foreach (var e in events) tailEnd = Math.Max(tailEnd, e.Start + layer.Envelope.Span(e.Gate));
        }

        // A missing LengthBeats makes the product null and falls through to the measured end. An
        // explicit 0 counts as given and yields an empty sound.
        float length = recipe.Length ?? (recipe.LengthBeats * beat) ?? (recipe.Loop ? naturalEnd : tailEnd);
        // The finite test comes first because Clamp would let NaN through to the sample count.
        length = Math.Clamp(float.IsFinite(length) ? length : 0f, 0f, MaxSeconds);
        return (layers, length, (int)MathF.Ceiling(length * SampleRate));
    }

    /// <summary>
    /// Lays the layer's notes end to end. Rests and shortened gates still take their full step
    /// time, so contentEnd is where the last step ends, without release tails.
    /// </summary>
    private static List<NoteEvent> Expand(SoundLayer layer, float beat, out float contentEnd)
    {
        var events = new List<NoteEvent>();
        float start = layer.Start + layer.StartBeats * beat;
        float gateFraction = Math.Clamp(layer.Gate, 0.01f, 1f);
        double[]? layerPitch = LayerPitch(layer);
        // Zero-length steps never advance t, so this cap is what bounds the loop for them.
        int repeat = Math.Clamp(layer.Repeat, 1, 10000);
        float t = start;
        for (int r = 0; r < repeat; r++)
        {
            if (layer.Steps is { Count: > 0 } steps)
            {
                foreach (var step in steps)
                {
                    float dur = step.Seconds ?? (step.Beats ?? 1f) * beat;
                    dur = Math.Max(0f, dur);
                    if (!step.IsRest && dur > 0f)
                    {
                        double[]? pitch = StepPitch(step, layer.Transpose) ?? layerPitch;
                        events.Add(new NoteEvent(t, dur * gateFraction, pitch ?? [0], layer.Volume * step.Volume,
                            step.Sweep ?? layer.Sweep));
                    }
                    t += dur;
                    // Leaves only the step loop; the same test after it ends the repeats.
                    if (t - start > MaxSeconds) break;
                }
            }
            else
            {
                float dur = Math.Max(0f, layer.Duration ?? (layer.Beats * beat) ?? 0.2f);
                float sweep = layer.Sweep;
                double[] pitch = layerPitch ?? [0];
                double? end = layer.EndNote is { } en ? MusicNotes.Frequency(en) * Transposition(layer.Transpose)
                    : layer.EndFrequency;
                // Turns the end pitch into semitones, replacing Sweep: 440 to 880 Hz gives 12. A
                // chord glides as a whole by the interval measured from its root.
                if (end is > 0 && pitch[0] > 0) sweep = (float)(12.0 * Math.Log2(end.Value / pitch[0]));
                if (dur > 0f) events.Add(new NoteEvent(t, dur * gateFraction, pitch, layer.Volume, sweep));
                t += dur;
            }
            if (t - start > MaxSeconds) break;
        }
        contentEnd = t;
        return events;
    }

    private static double Transposition(float semitones) => Math.Pow(2.0, semitones / 12.0);

    private static double[]? LayerPitch(SoundLayer layer)
    {
        double k = Transposition(layer.Transpose);
        if (layer.Chord is { } c) return ToFrequencies(MusicNotes.ParseChord(c), k);
        if (layer.Note is { } n) return [MusicNotes.Frequency(n) * k];
        if (layer.Frequency is { } f) return [f * k];
        return null;
    }

    /// <summary>
    /// Null means the step names no pitch, so Expand uses the layer's. An empty Notes list counts
    /// as absent.
    /// </summary>
    private static double[]? StepPitch(NoteStep step, float transpose)
    {
        double k = Transposition(transpose);
        if (step.Chord is { } c) return ToFrequencies(MusicNotes.ParseChord(c), k);
        if (step.Notes is { Count: > 0 } names)
        {
            var result = new double[names.Count];
            for (int i = 0; i < names.Count; i++) result[i] = MusicNotes.Frequency(names[i]) * k;
            return result;
        }
        if (step.Note is { } n) return [MusicNotes.Frequency(n) * k];
        if (step.Frequency is { } f) return [f * k];
        return null;
    }

    private static double[] ToFrequencies(int[] midi, double k)
    {
        var result = new double[midi.Length];
        for (int i = 0; i < midi.Length; i++) result[i] = MusicNotes.MidiToFrequency(midi[i]) * k;
        return result;
    }

    /// <summary>
    /// Adds one frequency of a note into output. The noise source is passed by reference so the
    /// next note continues its sequence instead of repeating it.
    /// </summary>
    private static void RenderNote(float[] output, bool loop, bool drone, SoundLayer layer, NoteEvent e, double freq, float gain,
        ref NoiseSource noise)
    {
        int total = output.Length;
        var env = layer.Envelope;
        int first = (int)MathF.Round(e.Start * SampleRate);
        int count = (int)MathF.Ceiling(env.Span(e.Gate) * SampleRate);
        // Without a loop the tail is cut at the buffer's end; in a loop it keeps its length and
        // wraps.
        if (!loop) count = Math.Min(count, total - first);
        if (count <= 0 || gain <= 0f) return;

        const float dt = 1f / SampleRate;
        int gateSamples = Math.Max(1, (int)(e.Gate * SampleRate));
        // Per-sample factor that compounds to the full sweep over the gate: 12 semitones doubles
        // the frequency by its last sample.
        double sweepRatio = e.Sweep != 0f ? Math.Pow(2.0, e.Sweep / 12.0 / gateSamples) : 1.0;
        double f = freq;
        double phase = 0;
        float held = 0f;
        float duty = Math.Clamp(layer.Duty, 0.01f, 0.99f);
        float noiseMix = Math.Clamp(layer.NoiseMix, 0f, 1f);
        var vib = layer.Vibrato;
        var wave = layer.Wave;
        const double invRate = 1.0 / SampleRate;
        bool whiteNoise = layer.Wave == Waveform.Noise && freq <= 0;

        bool filtered = layer.LowPass is > 0;
        float cutStart = layer.LowPass ?? 0f;
        float cutEnd = layer.LowPassEnd is > 0 ? layer.LowPassEnd.Value : cutStart;
        float alpha = filtered ? LowPassAlpha(cutStart) : 1f;
        float lp = 0f;

        // A note held across a whole loop is run once round first, so its filter is settled at the seam.
        int warm = drone ? total : 0;
        float level = 0f, levelStep = 0f;
        double vibFactor = 1.0;
        // Negative indices are the warm-up: oscillator, noise and filter advance, but nothing is
        // written and no sweep is applied.
        for (int i = -warm; i < count; i++)
        {
            if (i >= 0 && (i & (Block - 1)) == 0)
            {
                // Envelope and vibrato change slowly: evaluate them per block and interpolate.
                float t0 = i * dt;
                level = env.Level(t0, e.Gate);
                levelStep = (env.Level(t0 + Block * dt, e.Gate) - level) / Block;
                // Subtracting the delay starts the sine at zero, so the pitch does not jump. Depth
                // 0.3 swings the frequency about 1.7% either way.
                vibFactor = vib is not null && t0 >= vib.Delay
                    ? 1.0 + vib.Depth * 0.05776 * Math.Sin(2 * Math.PI * vib.Rate * (t0 - vib.Delay))
                    : 1.0;
            }

            float s;
            switch (wave)
            {
                case Waveform.Sine: s = MathF.Sin((float)phase * (2f * MathF.PI)); break;
                case Waveform.Square: s = phase < duty ? 1f : -1f; break;
                case Waveform.Triangle: s = 1f - 4f * MathF.Abs((float)phase - 0.5f); break;
                case Waveform.Saw: s = 2f * (float)phase - 1f; break;
                default:
                    // Unpitched noise draws at every sample; pitched noise draws here once, then
                    // again each time the phase wraps.
                    if (whiteNoise || i == -warm) held = noise.Next();
                    s = held;
                    break;
            }
            if (noiseMix > 0f) s += (noise.Next() - s) * noiseMix;

            if (filtered)
            {
                if (cutEnd != cutStart && i >= 0 && (i & 15) == 0)
                {
                    float k = Math.Min(1f, (float)i / gateSamples);
                    // Glides by equal ratios: from 1000 to 4000 Hz, halfway through the gate is
                    // 2000 Hz. The tail stays at the end cutoff.
                    alpha = LowPassAlpha(cutStart * MathF.Pow(cutEnd / cutStart, k));
                }
                lp += alpha * (s - lp);
                s = lp;
            }

            if (i >= 0)
            {
                int idx = first + i;
                // The remainder handles tails longer than the loop, which go round more than once.
                if (idx >= total) idx %= total;
                output[idx] += s * level * gain;
                level += levelStep;
            }

            phase += f * vibFactor * invRate;
            if (phase >= 1.0)
            {
                // Removes all whole cycles, since a steep upward sweep can advance more than one
                // per sample.
                phase -= Math.Floor(phase);
                if (wave == Waveform.Noise && !whiteNoise) held = noise.Next();
            }
            // The sweep stops with the gate, so the release holds the final pitch.
            if (i >= 0 && i < gateSamples) f *= sweepRatio;
        }
    }

    /// <summary>
    /// Smoothing weight for one sample. Clamping the cutoff to 1..21609 Hz keeps it strictly
    /// between 0 and 1.
    /// </summary>
    private static float LowPassAlpha(float cutoff)
        => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, SampleRate * 0.49f) / SampleRate);

    /// <summary>xorshift32: tiny, fast and the same on every machine.</summary>
    private struct NoiseSource(int seed)
    {
        /// <summary>
        /// Zero is replaced because xorshift would stay at zero forever.
        /// </summary>
        private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

        public float Next()
        {
            uint x = _state;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            _state = x;
            // The top 24 bits fit a float exactly and map to -1 up to just below 1.
            return (x >> 8) * (2f / (1 << 24)) - 1f;
        }
    }
}
