using System.Text.Json.Serialization;

namespace Herencia.core.copia;

/// <summary>The export text's JSON, generated at build time: every key's value is an int, a float or a string.</summary>
[JsonSerializable(typeof(SortedDictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(string))]
internal sealed partial class CopiaJson : JsonSerializerContext;
