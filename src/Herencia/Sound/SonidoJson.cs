using System.Text.Json;
using System.Text.Json.Serialization;
using Herencia.Sound.Synth;

namespace Herencia.Sound;

/// <summary>
/// The sound data's JSON, generated at build time (the published game has no reflection-based serializer): recipes
/// and the sound configuration, keys in any case, comments and trailing commas allowed, enums as camelCase names.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SoundRecipe))]
[JsonSerializable(typeof(ZSM_Scriptable))]
internal sealed partial class SonidoJson : JsonSerializerContext
{
    /// <summary>The context with the options the data is written in.</summary>
    public static SonidoJson Datos { get; } = new(new JsonSerializerOptions
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter<Waveform>(JsonNamingPolicy.CamelCase) },
    });
}
