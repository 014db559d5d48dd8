namespace Herencia.Engine.Services;

/// <summary>English names of languages, looked up by their two-letter ISO 639-1 code.</summary>
public static class LanguageNames
{
    /// <summary>Returned when a code is not known.</summary>
    public const string Unknown = "Unknown";

    // Our own table rather than CultureInfo.EnglishName: that one depends on the ICU data present
    // (invariant globalization has none) and adds regions ("Spanish (Spain)").
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["zh"] = "Chinese",
        ["hr"] = "Croatian",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["gl"] = "Galician",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["iw"] = "Hebrew",
        ["hi"] = "Hindi",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["ms"] = "Malay",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
        ["fa"] = "Persian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sr"] = "Serbian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    /// <summary>
    /// The English name for <paramref name="isoCode"/> ("es" gives "Spanish", "eu" gives "Basque"),
    /// or <see cref="Unknown"/>.
    /// </summary>
    public static string FromIsoCode(string? isoCode) =>
        isoCode != null && Names.TryGetValue(isoCode, out var name) ? name : Unknown;
}
