using System.Text.Json;

namespace Herencia.Business;

/// <summary>The ten business lines' configuration, read from "negocios.json".</summary>
public static class NegociosData
{
    /// <summary>
    /// Assigned only once Lee has returned, so a failed load leaves it null and the next access
    /// tries again.
    /// </summary>
    private static IReadOnlyList<ConfigNegocio>? _todos;

    /// <summary>Lines 1 to 10 in order.</summary>
    public static IReadOnlyList<ConfigNegocio> Todos => _todos ??= Lee(GameData.Read("negocios.json") ?? throw new InvalidDataException("negocios.json is missing."));

    /// <summary>The configuration of line <paramref name="num"/> (1 to 10).</summary>
    public static ConfigNegocio De(int num) => Todos[num - 1];

    /// <summary>Parses and checks a configuration: ten lines numbered 1 to 10, positive prices, revenues and cycles.</summary>
    public static IReadOnlyList<ConfigNegocio> Lee(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var lista = new List<ConfigNegocio>();
        foreach (var e in doc.RootElement.GetProperty("negocios").EnumerateArray())
        {
            // A missing property throws here, as does a colour that is not bare hexadecimal
            // digits; a null name becomes "" and is refused below.
            var c = new ConfigNegocio(
                e.GetProperty("num").GetInt32(),
                e.GetProperty("nombreBus").GetString() ?? "",
                e.GetProperty("precio").GetInt64(),
                e.GetProperty("ganancia").GetInt64(),
                e.GetProperty("trabajadores").GetInt32(),
                e.GetProperty("duracion").GetSingle(),
                Color.FromRgb(int.Parse(e.GetProperty("color").GetString()!, NumberStyles.HexNumber, CultureInfo.InvariantCulture)),
                Color.FromRgb(int.Parse(e.GetProperty("colorNegativo").GetString()!, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
            // With three lines read, the next must be number 4, which rules out gaps and
            // duplicates.
            if (c.Num != lista.Count + 1) throw new InvalidDataException($"Business line {c.Num} is out of order.");
            if (c.Precio <= 0 || c.Ganancia <= 0 || c.Trabajadores <= 0 || c.Duracion <= 0f || c.NombreBus.Length == 0)
                throw new InvalidDataException($"Business line {c.Num} has an empty or non-positive value.");
            lista.Add(c);
        }
        // The order check alone would accept nine lines, or an eleventh numbered 11.
        if (lista.Count != 10) throw new InvalidDataException($"There must be ten business lines, not {lista.Count}.");
        return lista;
    }
}
