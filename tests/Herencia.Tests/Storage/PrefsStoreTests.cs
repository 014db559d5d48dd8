/*
 * Takes a file-backed PrefsStore through saving, reopening, damage and interrupted writes, with
 * real files in a temporary folder. Typically a test fills a store, calls Save and reads through
 * Reopen, so the values come from disk and not from memory. Four kinds of file matter: prefs.json,
 * the .bak with the save before it, the .tmp used while writing, and the .corrupt-* copies of
 * content that could not be used. The log is captured for the whole test, and since it is
 * process-wide the class belongs to the Static collection.
 */
using System.Globalization;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.Tests.Storage;

[Collection("Static")]
public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so the counts of logged errors start from zero
    /// every time.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string PrefsPath => _dir.File(PrefsStore.FileName);

    /// <summary>
    /// Reads the folder again into a new store; changes that were not saved do not appear in it.
    /// </summary>
    private PrefsStore Reopen() => PrefsStore.Open(_dir.Path);

    [Fact]
    public void EachKindSurvivesANewStore()
    {
        var store = Reopen();
        store.SetInt("dinero", int.MinValue);
        store.SetInt("dia", 42);
        // Quotes, a line break, braces and a non-ASCII letter would spoil the file or the value if
        // they were not escaped and encoded properly.
        store.SetString("nombre", "Añadir \"comillas\"\n{}");
        store.SetString("vacio", "");
        Assert.True(store.Save());

        var again = Reopen();
        Assert.Equal(int.MinValue, again.GetInt("dinero"));
        Assert.Equal(42, again.GetInt("dia"));
        Assert.Equal("Añadir \"comillas\"\n{}", again.GetString("nombre", "x"));
        // An empty string is a value, not a missing key, so the default "x" must not come back.
        Assert.Equal("", again.GetString("vacio", "x"));
        Assert.Equal(PrefKind.String, again.KindOf("vacio"));
        Assert.False(again.IsDirty);
    }

    /// <summary>
    /// The list holds fractions with no exact binary form, the limits of float, and values plain
    /// JSON numbers cannot express (NaN, infinity). 16777217 is 2^24 + 1, which a float cannot
    /// hold, so the literal is already 16777216 before it is stored.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(16777217f)]
    public void FloatsRoundTripBitForBitUnderAnyCulture(float value)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A decimal comma must not leak into the file.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = Reopen();
            store.SetFloat("f", value);
            store.Save();
            CultureInfo.CurrentCulture = new CultureInfo("es-ES");
            var read = Reopen().GetFloat("f", 123f);
            // Bits are compared because -0 equals 0 as a number, and a lost sign would go
            // unnoticed.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture does not reach later
            // code.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void ReadingAnotherKindGivesTheDefault()
    {
        var store = Reopen();
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "7");
        store.Save();
        store = Reopen();

        // The kind survives the file and nothing is converted: the int 5 is not widened to a
        // float, and the text "7" is not parsed as a number.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
        Assert.Equal(-1, store.GetInt("missing", -1));
        Assert.True(store.HasKey("i"));
        // Keys are case-sensitive.
        Assert.False(store.HasKey("I"));
    }

    [Fact]
    public void SettingAnotherKindReplacesTheValue()
    {
        var store = new PrefsStore();
        store.SetInt("k", 5);
        store.SetString("k", "cinco");
        // A key holds one value of one kind, so storing text removes the int and GetInt falls back
        // to 0.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("cinco", store.GetString("k"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllReachTheFile()
    {
        var store = Reopen();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        store.Save();

        store.DeleteKey("a");
        store.Save();
        var again = Reopen();
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));

        // DeleteAll empties the store in memory; the file follows only with the next Save.
        again.DeleteAll();
        Assert.Equal(0, again.Count);
        again.Save();
        Assert.Equal(0, Reopen().Count);
    }

    [Fact]
    public void SaveKeepsThePreviousFileAsBackup()
    {
        var store = Reopen();
        store.SetInt("v", 1);
        store.Save();
        store.SetInt("v", 2);
        store.Save();

        Assert.Equal(2, Reopen().GetInt("v"));
        // The second save moved v = 1 into the backup. With the main file gone, opening falls back
        // to it and gives 1 where the line above gave 2.
        File.Delete(PrefsPath);
        Assert.Equal(1, Reopen().GetInt("v"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("torn")]
    [InlineData("empty")]
    [InlineData("wrong shape")]
    public void DamagedFileIsKeptAsideAndTheBackupUsed(string damage)
    {
        // Two saves are needed: the first becomes the backup, with v = 1 and the name, and the
        // second is the file about to be damaged.
        var store = Reopen();
        store.SetInt("v", 1);
        store.SetString("nombre", "uno");
        store.Save();
        store.SetInt("v", 2);
        store.Save();

        var good = File.ReadAllBytes(PrefsPath);
        // The four forms are bytes that are no JSON, a file cut at half its length, a file of zero
        // bytes, and valid JSON whose root is an array and not an object.
        var bad = damage switch
        {
            "garbage" => "\u0000\u00ff not json at all"u8.ToArray(),
            "torn" => good[..(good.Length / 2)],
            "empty" => [],
            _ => "[1, 2, 3]"u8.ToArray(),
        };
        File.WriteAllBytes(PrefsPath, bad);

        var recovered = Reopen();
        // The value is 1, not 2: recovery goes back one save, and what only the damaged file held
        // is lost.
        Assert.Equal(1, recovered.GetInt("v"));
        Assert.Equal("uno", recovered.GetString("nombre"));
        var corrupt = Assert.Single(_dir.Names("prefs.json.corrupt-*"));
        Assert.Matches(@"^prefs\.json\.corrupt-\d{8}-\d{6}$", corrupt);
        // The copy set aside keeps the damaged bytes exactly, so they can still be examined.
        Assert.Equal(bad, File.ReadAllBytes(_dir.File(corrupt)));
        Assert.Equal(1, _log.Count(LogLevel.Error, "damaged"));

        // The next save writes a sound prefs.json and leaves the good backup alone.
        recovered.Save();
        Assert.Equal(1, Reopen().GetInt("v"));
        Assert.Equal(1, PrefsStore.Open(_dir.Path).GetInt("v"));
        Assert.True(File.Exists(PrefsPath + ".bak"));
    }

    [Fact]
    public void DamagedFileAndBackupStartEmptyAndKeepBothAside()
    {
        // A lone brace is invalid JSON in both files, so there is nothing to recover and the store
        // opens with no keys instead of throwing.
        File.WriteAllText(PrefsPath, "{");
        File.WriteAllText(PrefsPath + ".bak", "}");
        var store = Reopen();
        Assert.Equal(0, store.Count);
        Assert.Single(_dir.Names("prefs.json.corrupt-*"));
        Assert.Single(_dir.Names("prefs.json.bak.corrupt-*"));
    }

    [Fact]
    public void RepeatedDamageGetsUniqueNames()
    {
        // The two opens follow each other at once, so their time stamps may be equal; the second
        // copy must still get its own name and not replace the first.
        File.WriteAllText(PrefsPath, "{");
        Reopen();
        File.WriteAllText(PrefsPath, "{{");
        Reopen();
        Assert.Equal(2, _dir.Names("prefs.json.corrupt-*").Length);
    }

    [Fact]
    public void CrashBeforeTheRenameLosesNothingSaved()
    {
        var store = Reopen();
        store.SetInt("v", 1);
        store.Save();
        store.SetInt("v", 2);
        store.SetString("s", "dos");
        store.Save();

        // The process died after writing the temporary file and before renaming it.
        File.WriteAllText(PrefsPath + ".tmp", """{ "version": 1, "values": { "v": { "i": 3 } } }""");
        // The leftover is complete and valid, yet its v = 3 is ignored: only a renamed file counts
        // as saved. Opening also deletes it.
        var after = Reopen();
        Assert.Equal(2, after.GetInt("v"));
        Assert.Equal("dos", after.GetString("s"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));

        // Torn temporary file: same outcome, and no corrupt copy is made of a mere leftover.
        File.WriteAllText(PrefsPath + ".tmp", """{ "version": 1, "val""");
        Assert.Equal(2, Reopen().GetInt("v"));
        Assert.Empty(_dir.Names("*.corrupt-*"));
    }

    [Fact]
    public void UnknownEntriesAreSkippedNotFatal()
    {
        // Three entries cannot be used: 99999999999 is too large for an int, "l" is not a kind the
        // store knows, and a bare 3 lacks the object naming its kind. The higher version number
        // does not stop the load.
        File.WriteAllText(PrefsPath, """
            { "version": 2, "values": {
                "ok": { "i": 7 },
                "big": { "i": 99999999999 },
                "future": { "l": 5 },
                "odd": 3
            } }
            """);
        var store = Reopen();
        Assert.Equal(7, store.GetInt("ok"));
        Assert.False(store.HasKey("big"));
        Assert.Equal(1, store.Count);
        // The rest loads; the file is kept whole beside it, and each dropped key is named.
        Assert.Single(_dir.Names("*.corrupt-*"));
        Assert.True(File.Exists(PrefsPath));
        foreach (var key in new[] { "'big'", "'future'", "'odd'" }) Assert.Equal(1, _log.Count(LogLevel.Error, key));
    }

    [Fact]
    public void SaveIsAlwaysSafeToCall()
    {
        // A store without a file has nowhere to write, and Save still reports success.
        var memory = new PrefsStore();
        Assert.True(memory.Save());

        var store = Reopen();
        // Saving a store with no keys still creates the file.
        Assert.True(store.Save());
        Assert.True(store.Save());
        Assert.True(File.Exists(PrefsPath));

        // A save that cannot write reports it, logs, and keeps the changes for a later try.
        store.SetInt("v", 1);
        // A folder with the temporary file's name makes the write fail; deleting it later lets the
        // same store save the change it kept.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        Assert.False(store.Save());
        Assert.True(store.IsDirty);
        Assert.Equal(1, _log.Count(LogLevel.Error, "Could not save"));
        Directory.Delete(PrefsPath + ".tmp");
        Assert.True(store.Save());
        Assert.Equal(1, Reopen().GetInt("v"));
    }
}
