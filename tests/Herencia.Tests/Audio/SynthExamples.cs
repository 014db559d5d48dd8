/*
 * Holds sample sound recipes as JSON text, looked up by name. Each recipe is a list of layers, and
 * a layer combines a wave, a pitch given as a frequency, note or chord, and an envelope. Some
 * layers last a fixed number of seconds, while others play a list of steps timed in seconds or in
 * beats at the recipe's bpm. Between them the recipes cover noise, pitch sweeps, vibrato, low-pass
 * filters, repeats, rests and loops, so altering one may take away the example of a feature.
 */
namespace Herencia.Tests.Audio;

/// <summary>Recipes for the kinds of sound the game needs, written the way the sound configuration writes them.</summary>
internal static class SynthExamples
{
    /// <summary>
    /// Each key equals the "name" inside its recipe, so rename both together. In the looping
    /// recipes the layers span the same time, which is worth keeping so that none falls silent
    /// before the wrap. In "gallop" both layers run 4 repeats of 1 beat, or 2.4 s at 100 bpm. In
    /// "song", counting a step without "beats" as one beat, the melody has 32, the chords 2 * 16,
    /// the bass 2 * 16 and the noise 32 * 1, or 16 s at 120 bpm. The dictionary is shared and can
    /// be modified, so treat it as read-only.
    /// </summary>
    public static readonly Dictionary<string, string> Json = new()
    {
        ["coin"] = """
            { "name": "coin", "layers": [ { "wave": "square", "duty": 0.25,
              "envelope": { "attack": 0.002, "decay": 0.15, "sustain": 0.3, "release": 0.1 },
              "steps": [ { "note": "B5", "seconds": 0.07 }, { "note": "E6", "seconds": 0.25 } ] } ] }
            """,
        ["buzzer"] = """
            { "name": "buzzer", "volume": 0.8, "layers": [
              { "wave": "saw", "frequency": 110, "duration": 0.45, "sweep": -1, "noiseMix": 0.1,
                "envelope": { "attack": 0.005, "decay": 0.05, "sustain": 0.9, "release": 0.05 } },
              { "wave": "square", "frequency": 116, "duration": 0.45, "volume": 0.6,
                "envelope": { "attack": 0.005, "decay": 0.05, "sustain": 0.9, "release": 0.05 } } ] }
            """,
        ["kaching"] = """
            { "name": "kaching", "layers": [
              { "wave": "noise", "duration": 0.04, "lowPass": 6000, "volume": 0.7,
                "envelope": { "attack": 0, "decay": 0.04, "sustain": 0, "release": 0 } },
              { "note": "E6", "start": 0.05, "duration": 0.05,
                "envelope": { "decay": 0.4, "sustain": 0, "release": 0.3, "exponential": true } },
              { "wave": "triangle", "note": "B6", "start": 0.12, "duration": 0.05,
                "envelope": { "decay": 0.5, "sustain": 0, "release": 0.4, "exponential": true } } ] }
            """,
        ["click"] = """
            { "name": "click", "layers": [
              { "wave": "noise", "duration": 0.008, "lowPass": 8000,
                "envelope": { "attack": 0, "decay": 0.008, "sustain": 0, "release": 0 } },
              { "frequency": 2000, "duration": 0.01, "volume": 0.5,
                "envelope": { "attack": 0, "decay": 0.01, "sustain": 0, "release": 0 } } ] }
            """,
        ["whoosh"] = """
            { "name": "whoosh", "layers": [ { "wave": "noise", "duration": 0.5, "lowPass": 300, "lowPassEnd": 4000,
              "envelope": { "attack": 0.25, "decay": 0, "sustain": 1, "release": 0.25 } } ] }
            """,
        ["fanfare"] = """
            { "name": "fanfare", "bpm": 160, "layers": [
              { "wave": "square", "duty": 0.3, "volume": 0.6, "gate": 0.9,
                "vibrato": { "rate": 6, "depth": 0.25, "delay": 0.2 },
                "envelope": { "attack": 0.01, "decay": 0.1, "sustain": 0.7, "release": 0.15 },
                "steps": [ { "note": "C5", "beats": 0.5 }, { "note": "E5", "beats": 0.5 }, { "note": "G5", "beats": 0.5 },
                           { "note": "C6", "beats": 2.5 } ] },
              { "wave": "triangle", "chord": "C4maj", "beats": 4, "volume": 0.5,
                "envelope": { "attack": 0.02, "decay": 0.2, "sustain": 0.6, "release": 0.2 } } ] }
            """,
        ["drum"] = """
            { "name": "drum", "layers": [
              { "frequency": 150, "duration": 0.15, "sweep": -24,
                "envelope": { "attack": 0, "decay": 0.15, "sustain": 0, "release": 0.05, "exponential": true } },
              { "wave": "noise", "duration": 0.05, "volume": 0.4, "lowPass": 3000,
                "envelope": { "attack": 0, "decay": 0.05, "sustain": 0, "release": 0 } } ] }
            """,
        ["engine"] = """
            { "name": "engine", "loop": true, "length": 1.0, "layers": [
              { "wave": "saw", "frequency": 55.3, "duration": 1.0, "lowPass": 400,
                "envelope": { "attack": 0, "decay": 0, "sustain": 1, "release": 0 } },
              { "wave": "square", "frequency": 27.6, "duty": 0.3, "duration": 1.0, "volume": 0.5, "lowPass": 250,
                "envelope": { "attack": 0, "decay": 0, "sustain": 1, "release": 0 } } ] }
            """,
        ["gallop"] = """
            { "name": "gallop", "loop": true, "bpm": 100, "layers": [
              { "wave": "noise", "lowPass": 900, "repeat": 4, "gate": 0.3,
                "envelope": { "attack": 0.001, "decay": 0.05, "sustain": 0, "release": 0.02, "exponential": true },
                "steps": [ { "beats": 0.25 }, { "beats": 0.25, "volume": 0.8 }, { "beats": 0.5 } ] },
              { "note": "C2", "sweep": -12, "repeat": 4, "gate": 0.3, "volume": 0.7,
                "envelope": { "attack": 0.001, "decay": 0.06, "sustain": 0, "release": 0.02, "exponential": true },
                "steps": [ { "beats": 0.25 }, { "beats": 0.25 }, { "beats": 0.5 } ] } ] }
            """,
        ["song"] = """
            { "name": "song", "loop": true, "bpm": 120, "volume": 0.8, "layers": [
              { "wave": "square", "duty": 0.25, "volume": 0.5, "gate": 0.9,
                "vibrato": { "rate": 5, "depth": 0.15, "delay": 0.15 },
                "envelope": { "attack": 0.01, "decay": 0.08, "sustain": 0.6, "release": 0.08 },
                "steps": [
                  { "note": "E5" }, { "note": "G5" }, { "note": "C6" }, { "note": "G5" },
                  { "note": "A5", "beats": 1.5 }, { "note": "G5", "beats": 0.5 }, { "note": "E5", "beats": 2 },
                  { "note": "F5" }, { "note": "A5" }, { "note": "C6" }, { "note": "A5" },
                  { "note": "G5", "beats": 2 }, { "note": "D5" }, { "note": "B4" },
                  { "note": "C5" }, { "note": "E5" }, { "note": "G5" }, { "note": "E5" },
                  { "note": "A4" }, { "note": "C5" }, { "note": "E5", "beats": 2 },
                  { "note": "F5" }, { "note": "E5" }, { "note": "D5" }, { "note": "C5" },
                  { "note": "D5", "beats": 2 }, { "note": "B4" }, { "rest": true } ] },
              { "wave": "triangle", "volume": 0.35, "repeat": 2, "gate": 0.95,
                "envelope": { "attack": 0.02, "decay": 0.3, "sustain": 0.6, "release": 0.2 },
                "steps": [ { "chord": "C4", "beats": 4 }, { "chord": "A3m", "beats": 4 },
                           { "chord": "F3", "beats": 4 }, { "chord": "G3 7", "beats": 4 } ] },
              { "wave": "square", "volume": 0.45, "lowPass": 700, "repeat": 2, "gate": 0.8,
                "envelope": { "attack": 0.005, "decay": 0.1, "sustain": 0.7, "release": 0.05 },
                "steps": [ { "note": "C2", "beats": 2 }, { "note": "G2", "beats": 2 }, { "note": "A1", "beats": 2 },
                           { "note": "E2", "beats": 2 }, { "note": "F1", "beats": 2 }, { "note": "C2", "beats": 2 },
                           { "note": "G1", "beats": 2 }, { "note": "D2", "beats": 2 } ] },
              { "wave": "noise", "volume": 0.15, "repeat": 32, "gate": 0.2,
                "envelope": { "attack": 0, "decay": 0.03, "sustain": 0, "release": 0.01, "exponential": true },
                "steps": [ { "beats": 0.5 }, { "beats": 0.5, "volume": 0.5 } ] } ] }
            """,
    };
}
