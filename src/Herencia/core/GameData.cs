using System.Reflection;

namespace Herencia.core;

/// <summary>The game's data files, embedded in the assembly ("data/x.json" → "Herencia.data.x.json").</summary>
public static class GameData
{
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

    /// <summary>Loads the localization table once.</summary>
    public static void LoadTexts()
    {
        if (_textsLoaded) return;
        var json = Read("localization.json") ?? throw new InvalidDataException("The game's localization table is missing.");
        Engine.Localization.Localization.Load(json);
        _textsLoaded = true;
    }
}
