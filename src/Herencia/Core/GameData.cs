using System.Reflection;

namespace Herencia.Core;

/// <summary>The game's data files, embedded in the assembly ("data/x.json" → "Herencia.data.x.json").</summary>
public static class GameData
{
    static GameData() => StaticState.Register(typeof(GameData), ResetStatics);

    private static readonly Assembly Own = typeof(GameData).Assembly;

    /// <summary>The text of a data file, or null when the game has none of that name.</summary>
    public static string? Read(string fileName)
    {
        using var stream = Own.GetManifestResourceStream("Herencia.data." + fileName);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Every data file name.</summary>
    public static IEnumerable<string> Names =>
        Own.GetManifestResourceNames().Where(n => n.StartsWith("Herencia.data.", StringComparison.Ordinal)).Select(n => n["Herencia.data.".Length..]);

    private static bool _textsLoaded;

    /// <summary>Forgets that the texts were loaded, so the next <see cref="LoadTexts"/> fills the table again.</summary>
    public static void ResetStatics() => _textsLoaded = false;

    /// <summary>
    /// Loads the localization table once. The texts are kept in several files by area ("localization.json",
    /// "localization.negocios.json", ...) and merged; a key in two files is a data error.
    /// </summary>
    public static void LoadTexts()
    {
        if (_textsLoaded) return;
        Engine.Localization.Localization.Load(MergedTexts());
        _textsLoaded = true;
    }

    private static string? _merged;

    /// <summary>Every localization file merged into one table, as JSON (merged once: the files are part of the assembly).</summary>
    public static string MergedTexts() => _merged ??= Merge();

    private static string Merge()
    {
        var merged = new System.Text.Json.Nodes.JsonObject();
        var files = Names.Where(n => n.StartsWith("localization", StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .OrderBy(n => n, StringComparer.Ordinal).ToList();
        if (files.Count == 0) throw new InvalidDataException("The game's localization table is missing.");
        foreach (var file in files)
        {
            var node = System.Text.Json.Nodes.JsonNode.Parse(Read(file)!) as System.Text.Json.Nodes.JsonObject
                ?? throw new InvalidDataException($"{file} is not a table of texts.");
            foreach (var (key, value) in node.ToList())
            {
                if (merged.ContainsKey(key)) throw new InvalidDataException($"The text key '{key}' is in two files ({file}).");
                node.Remove(key);
                merged[key] = value;
            }
        }
        return merged.ToJsonString();
    }
}
