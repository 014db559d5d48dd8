using System.Text.Json;

namespace Herencia.Sound.Synth;

/// <summary>
/// A synthesised sound, written as data (JSON, camelCase or PascalCase keys, enums as names).
/// <para>
/// A recipe is a list of <see cref="Layers"/> mixed together. Each layer is one oscillator
/// (<c>wave</c>: sine, square, triangle, saw, noise) with an ADSR <c>envelope</c> that plays a single
/// note (<c>note</c>, <c>chord</c> or <c>frequency</c>, held for <c>duration</c> seconds, optionally
/// gliding to <c>endNote</c>/<c>endFrequency</c> or by <c>sweep</c> semitones), or a sequence of
/// <c>steps</c> (each a note, several <c>notes</c>, a <c>chord</c> like "A3m", or a rest, lasting
/// <c>beats</c> at <see cref="Bpm"/> or <c>seconds</c>). Layers start at <c>start</c> seconds plus
/// <c>startBeats</c>, repeat <c>repeat</c> times, and can add <c>vibrato</c>, <c>noiseMix</c>, a
/// <c>lowPass</c>→<c>lowPassEnd</c> filter glide, <c>duty</c> for square waves, <c>gate</c> for staccato
/// and <c>transpose</c>.
/// </para>
/// <para>
/// The sound lasts until the last tail ends, or exactly <see cref="Length"/>/<see cref="LengthBeats"/>
/// when given. With <see cref="Loop"/> the length defaults to the end of the longest layer (tails not
/// counted), tails that run past the end wrap round to the start, and notes held across the whole loop
/// are tuned to a whole number of cycles, so the clip loops without a click. Noise is seeded
/// (<see cref="Seed"/>), so a recipe always renders the same samples.
/// </para>
/// <example>
/// A ka-ching: <c>{"name":"caja","layers":[{"wave":"noise","duration":0.04,"lowPass":6000,
/// "envelope":{"attack":0,"decay":0.04,"sustain":0,"release":0}},{"note":"E6","start":0.05,"duration":0.05,
/// "envelope":{"decay":0.4,"sustain":0,"release":0.3,"exponential":true}},{"note":"B6","start":0.12,"duration":0.05,
/// "envelope":{"decay":0.5,"sustain":0,"release":0.4,"exponential":true}}]}</c>
/// </example>
/// <para>
/// The recipe types have setters, not init accessors: the JSON reader generated at build time fills init-only
/// properties through an initializer that gives every missing key its type's default, losing the defaults below.
/// </para>
/// </summary>
public sealed record SoundRecipe
{
    public string Name { get; set; } = "";

    /// <summary>Overall gain, 0..1. The result is also scaled down if it would clip.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Tempo for every length given in beats.</summary>
    public float Bpm { get; set; } = 120f;

    /// <summary>Render as a seamless loop (music, engine hum).</summary>
    public bool Loop { get; set; }

    /// <summary>Exact length in seconds (pads with silence or cuts).</summary>
    public float? Length { get; set; }

    /// <summary>Exact length in beats, when <see cref="Length"/> is absent.</summary>
    public float? LengthBeats { get; set; }

    /// <summary>Scale so the loudest sample reaches <see cref="Volume"/>.</summary>
    public bool Normalize { get; set; }

    public int Seed { get; set; } = 1;

    public IReadOnlyList<SoundLayer> Layers { get; set; } = [];

    /// <exception cref="JsonException">The text is not a recipe.</exception>
    public static SoundRecipe FromJson(string json)
        => JsonSerializer.Deserialize(json, SonidoJson.Datos.SoundRecipe) ?? throw new JsonException("Empty sound recipe.");
}
