using System.Text.RegularExpressions;
using Herencia.Core;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Localization;

/// <summary>
/// The table's texts read as their language writes: numbers grouped and percentages spaced its way, and no English
/// word left in a Spanish text.
/// </summary>
[Collection("Static")]
public partial class TextosPorIdiomaTests
{
    // Colour tags and placeholders are not words.
    [GeneratedRegex(@"\[[0-9a-fA-F]{6}\]|\[-\]|\{\d+\}")]
    private static partial Regex Marcas();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Palabra();

    private static List<(string Clave, string Ingles, string Espanol)> Tabla()
    {
        Loc.Reset();
        Loc.Load(GameData.MergedTexts());
        return Loc.Keys.Select(k => (k, Loc.TextIn(k, Loc.English) ?? "", Loc.TextIn(k, Loc.Spanish) ?? "")).ToList();
    }

    public static readonly TheoryData<string, string, bool> Numeros = new()
    {
        // pattern that must not appear, the language it must not appear in, whether it is about Spanish
        { @"\d,\d{3}(?!\d)", "a comma grouping thousands", true },
        { @"(?:\d|\})(?!\u00A0)[ ]?%", "a percent sign without the space that does not break", true },
        { @"\d\.\d{3}(?!\d)", "a point grouping thousands", false },
        { @"(?:\d|\})[ \u00A0]%", "a space before the percent sign", false },
    };

    [Theory]
    [MemberData(nameof(Numeros))]
    public void Los_numeros_del_texto_se_escriben_como_en_su_idioma(string patron, string que, bool espanol)
    {
        var re = new Regex(patron);
        var mal = Tabla().Where(t => re.IsMatch(espanol ? t.Espanol : t.Ingles))
            .Select(t => t.Clave + ": " + (espanol ? t.Espanol : t.Ingles)).ToList();
        Assert.True(mal.Count == 0, $"{(espanol ? "Spanish" : "English")} texts with {que}:\n" + string.Join("\n", mal));
    }

    // Words a Spanish text shares with the English ones on purpose: Spanish words spelt like English ones ("has",
    // "son", "final", "personal"), loans Spanish uses as they are ("marketing", "casino", "golf") and names.
    private static readonly HashSet<string> Compartidas = new(StringComparer.OrdinalIgnoreCase)
    {
        "vip", "ten", "marketing", "herencia", "has", "personal", "son", "final", "auto", "extra", "casino", "local",
        "balance", "golf", "regional", "sale", "internet", "panel", "hotel", "vortan", "tab", "control",
    };

    /// <summary>The words of the table's English texts, but those Spanish shares with English.</summary>
    internal static HashSet<string> PalabrasInglesas(IEnumerable<(string Clave, string Ingles, string Espanol)> tabla)
    {
        var ingles = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var t in tabla)
            foreach (Match m in Palabra().Matches(Marcas().Replace(t.Ingles, " ")))
                if (m.Length > 2 && !Compartidas.Contains(m.Value)) ingles.Add(m.Value);
        return ingles;
    }

    /// <summary>The English words in a text meant to be Spanish.</summary>
    internal static IEnumerable<string> EnIngles(string texto, HashSet<string> ingles) =>
        Palabra().Matches(Marcas().Replace(texto, " ")).Select(m => m.Value).Where(ingles.Contains);

    internal static List<(string Clave, string Ingles, string Espanol)> TablaDelJuego() => Tabla();

    [Fact]
    public void Ningun_texto_en_espanol_deja_palabras_en_ingles()
    {
        var tabla = Tabla();
        var ingles = PalabrasInglesas(tabla);
        var mal = new List<string>();
        foreach (var t in tabla)
            foreach (var w in EnIngles(t.Espanol, ingles))
                mal.Add($"{t.Clave}: \"{w}\" in \"{t.Espanol}\"");
        Assert.True(mal.Count == 0, "English words in Spanish texts:\n" + string.Join("\n", mal));
    }
}
