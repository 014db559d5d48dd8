/*
 * Checks the static text table: lookup and fallback, language changes, rejected input and the
 * table embedded in the game. Loc is shared by the whole process, so the constructor resets it and
 * loads a small table before each test, and Dispose resets it again. Warnings and errors are read
 * from a log capture that lives as long as the test object.
 */
using Herencia.Engine.Services;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Localization;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which the shared static table requires.
/// </summary>
[Collection("Static")]
public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// Covers a filled text, an empty one, a null one and two keys that differ only in case. The
    /// language name must be spelled exactly as here to be found.
    /// </summary>
    private const string Table = """
        {
          "OK": { "English": "OK", "Espaol": "Aceptar" },
          "ADD": { "English": "Add?", "Espaol": "¿Añadir?" },
          "ONLY_EN": { "English": "Only English", "Espaol": "" },
          "NULL_ES": { "English": "Null Spanish", "Espaol": null },
          "EMPTY": { "English": "", "Espaol": "" },
          "ok": { "English": "lower", "Espaol": "minúscula" }
        }
        """;

    /// <summary>
    /// A field initialiser runs before the constructor body, so messages from Reset and Load are
    /// captured too.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();

    public LocalizationTests()
    {
        Loc.Reset();
        Loc.Load(Table);
    }

    public void Dispose()
    {
        Loc.Reset();
        _log.Dispose();
    }

    /// <summary>
    /// A text is sought in the current language, then in English, and at last the key itself is
    /// returned. Thus ONLY_EN gives its English text in Spanish, EMPTY gives its own name, and Ok
    /// matches neither OK nor ok.
    /// </summary>
    [Theory]
    [InlineData("English", "OK", "OK")]
    [InlineData("Espaol", "OK", "Aceptar")]
    [InlineData("Espaol", "ADD", "¿Añadir?")]
    [InlineData("Espaol", "ok", "minúscula")]
    [InlineData("Espaol", "ONLY_EN", "Only English")]
    [InlineData("Espaol", "NULL_ES", "Null Spanish")]
    [InlineData("Espaol", "EMPTY", "EMPTY")]
    [InlineData("English", "EMPTY", "EMPTY")]
    [InlineData("English", "Ok", "Ok")]
    public void TextInCurrentLanguageWithFallbacks(string language, string key, string expected)
    {
        Loc.CurrentLanguage = language;
        Assert.Equal(expected, Loc.Traduce(key));
    }

    [Fact]
    public void MissingKeyGivesTheKeyAndIsLoggedOncePerKey()
    {
        Assert.Equal("NOPE", Loc.Traduce("NOPE"));
        Assert.Equal("NOPE", Loc.Traduce("NOPE"));
        Assert.Equal("OTHER", Loc.Traduce("OTHER"));
        Assert.Equal(1, _log.Count("\"NOPE\""));
        Assert.Equal(1, _log.Count("\"OTHER\""));
        Assert.Equal(0, _log.Count("\"ONLY_EN\""));
    }

    [Fact]
    public void UnknownLanguageLogsAndSelectsEnglish()
    {
        // Starts from the other language, so that ending in English proves the unknown name was
        // replaced and not just ignored.
        Loc.CurrentLanguage = "Espaol";
        Loc.CurrentLanguage = "Español";
        Assert.Equal("English", Loc.CurrentLanguage);
        Assert.Equal(1, _log.Count(LogLevel.Warning, "Español"));
        Assert.Equal("OK", Loc.Traduce("OK"));
    }

    [Fact]
    public void LanguageChangedFiresOnRealChangesOnly()
    {
        var heard = new List<string>();
        // The first listener throws on purpose: the second must still be called, and each of the
        // two real changes logs one error.
        Loc.LanguageChanged += () => throw new InvalidOperationException();
        Loc.LanguageChanged += () => heard.Add(Loc.Traduce("OK"));
        Loc.CurrentLanguage = "English";
        Loc.CurrentLanguage = "Espaol";
        Loc.CurrentLanguage = "Espaol";
        Loc.CurrentLanguage = "English";
        // The texts heard are those of the new language, so the switch is complete before the
        // event fires.
        Assert.Equal(["Aceptar", "OK"], heard);
        Assert.Equal(2, _log.Count(LogLevel.Error, "LanguageChanged"));
    }

    [Fact]
    public void HasTextTellsWhichLanguagesAreFilled()
    {
        // HasText looks at the given language alone, without the fallback that Traduce applies.
        Assert.True(Loc.HasText("OK", "Espaol"));
        Assert.False(Loc.HasText("ONLY_EN", "Espaol"));
        Assert.True(Loc.HasText("ONLY_EN", "English"));
        Assert.False(Loc.HasText("NOPE", "English"));
        Assert.False(Loc.HasText("OK", "French"));
        Assert.Equal(6, Loc.Keys.Count);
    }

    /// <summary>
    /// In turn: invalid JSON, a root that is not an object, an entry that is not an object, and a
    /// text that is not a string.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{ "OK": "Aceptar" }""")]
    [InlineData("""{ "OK": { "English": 5 } }""")]
    public void MalformedTableIsRejectedAndTheOldOneKept(string json)
    {
        Assert.Throws<InvalidDataException>(() => Loc.Load(json));
        // A failed Load must leave the earlier table whole, so both keys still answer.
        Assert.Equal("OK", Loc.Traduce("OK"));
        Assert.True(Loc.HasKey("ADD"));
    }

    [Fact]
    public void LoadsFromAStream()
    {
        using var stream = new MemoryStream("""{ "HI": { "English": "Hi", "Espaol": "Hola" } }"""u8.ToArray());
        Loc.Load(stream);
        Loc.CurrentLanguage = "Espaol";
        Assert.Equal("Hola", Loc.Traduce("HI"));
        // Loading replaces the table and does not merge into it, so the earlier keys are gone.
        Assert.False(Loc.HasKey("OK"));
    }

    [Fact]
    public void StarterTableShipsWithTheGame()
    {
        using var stream = typeof(GameInfo).Assembly.GetManifestResourceStream("Herencia.data.localization.json");
        Assert.NotNull(stream);
        Loc.Load(stream);
        foreach (var key in new[] { "OK", "CANCEL", "YES", "NO", "BACK", "CLOSE" })
        {
            // Asks HasText because Traduce would fall back to English and hide a missing Spanish
            // text.
            Assert.True(Loc.HasText(key, Loc.English), key);
            Assert.True(Loc.HasText(key, Loc.Spanish), key);
        }
        Loc.CurrentLanguage = Loc.Spanish;
        Assert.Equal("Sí", Loc.Traduce("YES"));
    }
}
