using System.Globalization;
using System.Text.Json;
using Herencia.Engine.Services;

namespace Herencia.Engine.Localization;

/// <summary>
/// The table of texts, key → text per language, and the language the player reads. The table is
/// game data, loaded from JSON shaped as <c>{ "KEY": { "English": "...", "Espaol": "..." } }</c>.
/// Keys are case-sensitive.
/// </summary>
/// <remarks>
/// Inside other engine namespaces the name <c>Localization</c> means this namespace; write
/// <c>Localization.Localization</c> or use an alias there.
/// </remarks>
public static class Localization
{
    static Localization() => StaticState.Register(typeof(Localization), () =>
    {
        Reset();
        ResetListeners();
    });

    /// <summary>The English language name, also the fallback.</summary>
    public const string English = "English";

    /// <summary>The Spanish language name, spelt as the game spells it.</summary>
    public const string Spanish = "Espaol";

    private static readonly string[] LanguageList = [English, Spanish];
    private static readonly object Gate = new();
    private static Dictionary<string, string?[]> _table = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static int _current;

    /// <summary>The languages the table can hold, English first.</summary>
    public static IReadOnlyList<string> Languages => LanguageList;

    // Each language's way of writing numbers, in the order of LanguageList: English groups thousands with a comma and
    // marks decimals with a point, Spanish (Spain) the other way round. Fixed here rather than read from the desktop's
    // culture data, so the player's language alone decides and every machine shows the same text.
    private static readonly NumberFormatInfo[] NumberConventions = [Conventions(",", "."), Conventions(".", ",")];

    private static NumberFormatInfo Conventions(string group, string decimalMark)
    {
        var n = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        n.NumberGroupSeparator = n.CurrencyGroupSeparator = n.PercentGroupSeparator = group;
        n.NumberDecimalSeparator = n.CurrencyDecimalSeparator = n.PercentDecimalSeparator = decimalMark;
        return NumberFormatInfo.ReadOnly(n);
    }

    /// <summary>How the current language writes numbers: "1,234.5" in English, "1.234,5" in Spanish.</summary>
    public static NumberFormatInfo Numbers => NumberConventions[_current];

    /// <summary>
    /// What follows a percentage in the current language: "59.87%" in English; in Spanish a space that never breaks
    /// the line, then the sign ("59,87 %").
    /// </summary>
    public static string PercentSuffix => PercentSuffixes[_current];

    private static readonly string[] PercentSuffixes = ["%", "\u00A0%"];

    /// <summary>Raised after <see cref="CurrentLanguage"/> changes, so labels can fetch their text again.</summary>
    public static event Action? LanguageChanged;

    /// <summary>
    /// The language texts are given in: <see cref="English"/> or <see cref="Spanish"/>. Setting any
    /// other name logs a warning and selects English.
    /// </summary>
    public static string CurrentLanguage
    {
        get => LanguageList[_current];
        set
        {
            var index = Array.IndexOf(LanguageList, value);
            if (index < 0)
            {
                Log.Warning($"Unknown language \"{value}\"; using {English}");
                index = 0;
            }
            if (index == _current)
                return;
            _current = index;
            SafeInvoke.All(LanguageChanged, nameof(LanguageChanged));
        }
    }

    /// <summary>The keys in the table (a snapshot).</summary>
    public static IReadOnlyCollection<string> Keys
    {
        get { lock (Gate) return _table.Keys.ToArray(); }
    }

    /// <summary>Replaces the table with the one in <paramref name="json"/>.</summary>
    /// <exception cref="InvalidDataException">The text is not a table of that shape.</exception>
    public static void Load(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // A table is never changed once read, only replaced: the same text again (a new game reloads the game's
        // texts) takes the table read last time instead of parsing it again.
        if (Volatile.Read(ref _lastRead) is { } last && string.Equals(last.Json, json, StringComparison.Ordinal))
        {
            Install(last.Table);
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            Volatile.Write(ref _lastRead, new TableRead(json, Load(doc)));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Localization table is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>Replaces the table with the one read from <paramref name="json"/> (UTF-8).</summary>
    /// <exception cref="InvalidDataException">The stream does not hold a table of that shape.</exception>
    public static void Load(Stream json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            Load(doc);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Localization table is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the current language. An empty text falls back to English;
    /// a missing key gives the key itself and is logged once.
    /// </summary>
    public static string Traduce(string key)
    {
        if (key == null)
            return string.Empty;
        lock (Gate)
        {
            if (!_table.TryGetValue(key, out var texts))
            {
                if (ReportedMissing.Add(key))
                    Log.Warning($"Missing localization key \"{key}\"");
                return key;
            }
            var text = texts[_current];
            if (!string.IsNullOrEmpty(text))
                return text;
            text = texts[0];
            return string.IsNullOrEmpty(text) ? key : text;
        }
    }

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="language"/>, whatever the current language; null (logged
    /// once) when the key or its text in that language is missing.
    /// </summary>
    public static string? TextIn(string key, string language)
    {
        var index = Array.IndexOf(LanguageList, language);
        lock (Gate)
        {
            if (index >= 0 && key != null && _table.TryGetValue(key, out var texts) && !string.IsNullOrEmpty(texts[index]))
                return texts[index];
        }
        if (key != null && ReportedMissing.Add(key + " (" + language + ")"))
            Log.Warning($"Missing localization key \"{key}\" in {language}");
        return null;
    }

    /// <summary>True when the table holds <paramref name="key"/>.</summary>
    public static bool HasKey(string key)
    {
        lock (Gate)
            return key != null && _table.ContainsKey(key);
    }

    /// <summary>True when <paramref name="key"/> has a non-empty text in <paramref name="language"/>.</summary>
    public static bool HasText(string key, string language)
    {
        var index = Array.IndexOf(LanguageList, language);
        lock (Gate)
            return index >= 0 && key != null && _table.TryGetValue(key, out var texts) && !string.IsNullOrEmpty(texts[index]);
    }

    /// <summary>
    /// Drops every <see cref="LanguageChanged"/> listener and keeps the table: a world left behind without being
    /// destroyed (a finished test game) must not stay reachable through its labels' listeners.
    /// </summary>
    public static void ResetListeners() => LanguageChanged = null;

    /// <summary>Empties the table, selects English, forgets reported keys and drops every listener.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _table = new Dictionary<string, string?[]>(StringComparer.Ordinal);
            ReportedMissing.Clear();
        }
        _current = 0;
        LanguageChanged = null;
    }

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private sealed record TableRead(string Json, Dictionary<string, string?[]> Table);

    private static TableRead? _lastRead;

    private static void Install(Dictionary<string, string?[]> table)
    {
        lock (Gate)
        {
            _table = table;
            ReportedMissing.Clear();
        }
    }

    private static Dictionary<string, string?[]> Load(JsonDocument doc)
    {
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("Localization table must be a JSON object of keys");
        var table = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        var unknownLanguages = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"Localization key \"{entry.Name}\" must map languages to texts");
            var texts = new string?[LanguageList.Length];
            foreach (var t in entry.Value.EnumerateObject())
            {
                var index = Array.IndexOf(LanguageList, t.Name);
                if (index < 0)
                {
                    unknownLanguages.Add(t.Name);
                    continue;
                }
                texts[index] = t.Value.ValueKind switch
                {
                    JsonValueKind.String => t.Value.GetString(),
                    JsonValueKind.Null => null,
                    _ => throw new InvalidDataException($"Localization key \"{entry.Name}\": {t.Name} text must be a string"),
                };
            }
            table[entry.Name] = texts;
        }
        if (unknownLanguages.Count > 0)
            Log.Warning($"Localization table has texts in unknown languages, ignored: {string.Join(", ", unknownLanguages)}");
        Install(table);
        return table;
    }
}
