/*
 * Exercises the static log through its two outputs, the in-memory capture of what listeners hear
 * and the file in a temporary folder. A typical test opens the file, logs, closes it and only then
 * reads the lines back. The open file, the size limit and the listeners belong to the static Log,
 * so what one test changes would carry over into the next unless it is undone.
 */
using Herencia.Engine.Services;
using Herencia.Tests.Storage;

namespace Herencia.Tests.Engine;

[Collection("Static")]
public sealed class LogTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LogCapture _capture = Log.Capture();

    /// <summary>
    /// Closing the file comes first so that the log no longer holds it when the temporary folder
    /// goes. The size limit is static and one test lowers it to 200, hence the reset to the
    /// default.
    /// </summary>
    public void Dispose()
    {
        Log.CloseFile();
        Log.MaxFileBytes = Log.DefaultMaxFileBytes;
        _capture.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void MessagesReachListenersAndTheFileVerbatim()
    {
        Log.OpenFile(_dir.Path);
        Log.Info("ERROR: no hay dinero");
        Log.Warning("ñ {0} %s");
        Log.Error("boom");
        // Closing detaches only the file: the message logged afterwards still reaches the capture,
        // which gives four entries against three lines.
        Log.CloseFile();
        Log.Info("after close");

        Assert.Equal(
            [new(LogLevel.Info, "ERROR: no hay dinero"), new(LogLevel.Warning, "ñ {0} %s"), new(LogLevel.Error, "boom"), new(LogLevel.Info, "after close")],
            _capture.Entries);
        var lines = File.ReadAllLines(_dir.File(Log.FileName));
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[INFO] ERROR: no hay dinero", lines[0]);
        Assert.EndsWith("[WARN] ñ {0} %s", lines[1]);
        Assert.EndsWith("[ERROR] boom", lines[2]);
    }

    /// <summary>
    /// Control characters and the line separator U+2028 are written as visible escapes, so one
    /// message can't pass for two log lines. A backslash is left as it is, which means the escaped
    /// text can't be turned back unambiguously: a real newline and a typed backslash followed by n
    /// come out alike.
    /// </summary>
    [Theory]
    [InlineData("a\nb", "a\\nb")]
    [InlineData("x\r\n2026-01-01 00:00:00.000 [ERROR] forged", "x\\r\\n2026-01-01 00:00:00.000 [ERROR] forged")]
    [InlineData("nul\0here", "nul\\0here")]
    [InlineData("esc\u001b[31m", "esc\\u001b[31m")]
    [InlineData("sep\u2028line", "sep\\u2028line")]
    [InlineData("c:\\ruta\\ñ", "c:\\ruta\\ñ")]
    public void SavedTextWithControlCharactersStaysOneLine(string message, string written)
    {
        Log.OpenFile(_dir.Path);
        Log.Error("valor '" + message + "'");
        Log.CloseFile();
        var lines = File.ReadAllLines(_dir.File(Log.FileName));
        Assert.EndsWith("[ERROR] valor '" + written + "'", Assert.Single(lines));
        // The capture holds the escaped text too, so escaping has to happen before the message is
        // handed to either output.
        Assert.Equal("valor '" + written + "'", Assert.Single(_capture.Entries).Message);
    }

    [Fact]
    public void FileIsAppendedAcrossOpens()
    {
        Log.OpenFile(_dir.Path);
        Log.Info("one");
        // Opening again without closing first must neither fail nor truncate: "one" has to survive
        // next to "two".
        Log.OpenFile(_dir.Path);
        Log.Info("two");
        Log.CloseFile();
        Assert.Equal(2, File.ReadAllLines(_dir.File(Log.FileName)).Length);
    }

    [Fact]
    public void BigFileRotatesKeepingOneOldCopy()
    {
        Log.MaxFileBytes = 200;
        Log.OpenFile(_dir.Path);
        for (var i = 0; i < 40; i++)
            Log.Info($"line {i:00} padding padding padding");
        Log.CloseFile();

        Assert.Equal(["herencia.log", "herencia.log.1"], _dir.Names("herencia.log*"));
        var current = File.ReadAllLines(_dir.File("herencia.log"));
        var old = File.ReadAllLines(_dir.File("herencia.log.1"));
        Assert.EndsWith("line 39 padding padding padding", current[^1]);
        Assert.True(new FileInfo(_dir.File("herencia.log")).Length < 400);
        // Nothing between the two files was lost.
        Assert.EndsWith($"line {39 - current.Length:00} padding padding padding", old[^1]);
    }

    [Fact]
    public void UnusableFolderDoesNotThrow()
    {
        // An ordinary file sits where the folder should be, so no log file can be created below
        // it. The log then reports a null path and goes on serving its listeners.
        var blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "");
        Log.OpenFile(blocker);
        Log.Error("still logged");
        Assert.Null(Log.FilePath);
        Assert.Equal(1, _capture.Count(LogLevel.Error, "still logged"));
    }

    [Fact]
    public void ThrowingListenerDoesNotStopTheLog()
    {
        // The exception must not come out of Log.Info, or the test itself would fail. The handler
        // is removed in the finally because the event is static and would keep throwing in later
        // tests.
        Action<LogLevel, string> bad = (_, _) => throw new InvalidOperationException();
        Log.Written += bad;
        try
        {
            Log.Info("hello");
        }
        finally
        {
            Log.Written -= bad;
        }
        Assert.True(_capture.Contains("hello"));
    }

    [Fact]
    public void ConcurrentWritersLoseNoLines()
    {
        Log.OpenFile(_dir.Path);
        // Eight writers with 50 messages each make 400. Interleaving is allowed, but a torn or
        // dropped line changes the count in the file or in the capture.
        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 50; i++)
                Log.Info($"t{t} {i}");
        });
        Log.CloseFile();
        Assert.Equal(400, File.ReadAllLines(_dir.File(Log.FileName)).Length);
        Assert.Equal(400, _capture.Entries.Count);
    }
}
