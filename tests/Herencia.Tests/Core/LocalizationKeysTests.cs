/*
 * Checks the merged text table from both sides: keys found by scanning the C# sources under src
 * must have a text in every language, and keys in the table must not lack one. SourceRoot finds
 * the sources, KeysInCode collects the keys, and the tests ask Loc about them. Loc is static, so
 * each test resets and loads it first.
 */
using System.Text.RegularExpressions;
using Herencia.Core;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Core;

/// <summary>Every text key the game's code asks for exists in English and in Spanish.</summary>
[Collection("Static")]
public partial class LocalizationKeysTests
{
    // Traduce("key"), Tr("key") and label keys (LocKey = "key" / Key: "key") are how the code asks for texts.
    [GeneratedRegex("""(?:Traduce|Tr)\(\s*"([^"\\]+)"\s*\)|LocKey\s*=\s*"([^"\\]+)"|\[TextKey\("([^"\\]+)"\)\]""")]
    private static partial Regex KeyUse();

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds Herencia.sln. Outside the
    /// repository the climb ends above the drive root with dir null, hence the exception.
    /// </summary>
    private static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Herencia.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Herencia.sln not found above the test folder"), "src");
    }

    public static IEnumerable<string> KeysInCode()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories))
        {
            // obj holds sources generated by the build, not the game's own.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // Each of the three alternatives in the pattern has its own group and just one
            // succeeds per match, so the key comes from whichever did.
            foreach (Match m in KeyUse().Matches(File.ReadAllText(file)))
                keys.Add(m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Success ? m.Groups[2].Value : m.Groups[3].Value);
        }
        return keys;
    }

    [Fact]
    public void EveryKeyTheCodeUsesHasBothLanguages()
    {
        Loc.Reset();
        Loc.Load(GameData.MergedTexts());
        var missing = new List<string>();
        foreach (var key in KeysInCode())
            foreach (var lang in Loc.Languages)
                if (!Loc.HasText(key, lang)) missing.Add($"{key} ({lang})");
        Assert.True(missing.Count == 0, "Missing texts: " + string.Join(", ", missing));
    }

    [Fact]
    public void TheTableItselfHasNoHalfTranslatedEntries()
    {
        Loc.Reset();
        Loc.Load(GameData.MergedTexts());
        var half = Loc.Keys.Where(k => Loc.Languages.Any(l => !Loc.HasText(k, l))).ToList();
        Assert.Empty(half);
    }
}
