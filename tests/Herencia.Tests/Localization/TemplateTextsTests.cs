using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Tests.Core;
using Herencia.Tests.Journeys;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Localization;

/// <summary>
/// Every template the game registers, built in English and in Spanish: each translated label's key has a text in both
/// languages, and every key of the table is used by a label or by the code.
/// </summary>
[Collection("Game")]
public partial class TemplateTextsTests
{
    // A string literal of the code that is a key, or a prefix the code completes ("opciones.bateria.info." + mode).
    [System.Text.RegularExpressions.GeneratedRegex("(?<!@)\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial System.Text.RegularExpressions.Regex Literal();

    private static HashSet<string> LiteralsInCode()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Herencia.sln"))) dir = dir.Parent;
        var src = Path.Combine(dir!.FullName, "src");
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (System.Text.RegularExpressions.Match m in Literal().Matches(File.ReadAllText(file)))
                set.Add(System.Text.RegularExpressions.Regex.Unescape(m.Groups[1].Value));
        }
        return set;
    }

    // The starter table's common button words, shipped for any panel to use.
    private static readonly string[] Comunes = ["YES", "NO", "BACK"];

    private static bool Used(string key, HashSet<string> literals) =>
        Comunes.Contains(key) ||
        literals.Contains(key) || literals.Any(l => l.Length > 2 && (l[^1] == '.' || l[^1] == '_') && key.StartsWith(l, StringComparison.Ordinal));

    private static SortedSet<string> LabelKeysOfEveryTemplate(out List<string> missing)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        missing = [];
        using var j = new Journey();
        var root = j.World.FindRoot(UiRoot.Nombre)!;
        var nombres = j.World.Templates.Names.OrderBy(n => n, StringComparer.Ordinal).ToList();
        foreach (var lang in Loc.Languages)
        {
            Loc.CurrentLanguage = lang;
            foreach (var nombre in nombres)
            {
                var go = j.World.Templates.Instantiate(nombre, root);
                if (go is null) continue;
                j.Frames(1);
                foreach (var l in go.GetComponentsInChildren<LabelTraducido>(true))
                {
                    if (l.LocKey.Length == 0) continue;
                    keys.Add(l.LocKey);
                    if (!Loc.HasText(l.LocKey, lang)) missing.Add($"{nombre}: '{l.LocKey}' ({lang})");
                }
                if (!go.IsDestroyed) j.World.Destroy(go);
                j.Frames(1);
            }
        }
        // The game screen itself.
        foreach (var r in j.World.Roots)
            foreach (var l in r.GetComponentsInChildren<LabelTraducido>(true))
                if (l.LocKey.Length > 0) keys.Add(l.LocKey);
        return keys;
    }

    [Fact]
    public void Every_translated_label_of_every_template_has_both_languages_and_no_table_key_is_unused()
    {
        var enPlantillas = LabelKeysOfEveryTemplate(out var missing);
        Assert.True(missing.Count == 0, "Labels without a text:\n" + string.Join("\n", missing.Distinct()));

        GameStatics.ResetAll();
        GameData.LoadTexts();
        var usadas = new HashSet<string>(enPlantillas, StringComparer.Ordinal);
        usadas.UnionWith(LocalizationKeysTests.KeysInCode());
        // The month label shows the month's enum name as its key.
        usadas.UnionWith(Enum.GetNames<Herencia.Business.Mes>());
        var literales = LiteralsInCode();
        var sinUso = Loc.Keys.Where(k => !usadas.Contains(k) && !Used(k, literales))
            .OrderBy(k => k, StringComparer.Ordinal).ToList();
        Assert.True(sinUso.Count == 0, $"{sinUso.Count} table keys nothing uses:\n" + string.Join("\n", sinUso));
    }
}
