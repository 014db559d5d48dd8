using System.Text.Json.Serialization;

namespace Herencia.Services;

/// <summary>The settings file's JSON, generated at build time.</summary>
[JsonSerializable(typeof(Ajustes))]
internal sealed partial class AjustesJson : JsonSerializerContext;
