using System.Text.Json.Serialization;

namespace Herencia.Life.Cronica;

/// <summary>The chronicle's JSON, generated at build time (no reflection at run time).</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ArchivoCronica))]
internal sealed partial class CronicaJson : JsonSerializerContext;
