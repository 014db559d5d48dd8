using System.Globalization;
using System.Text;

namespace Herencia.Engine.Services;

/// <summary>
/// The program's log: every message goes to standard error and, once <see cref="OpenFile"/> has been
/// called, to <c>herencia.log</c> in the data folder. Thread-safe, and it never throws: a log that
/// crashes the game would be worse than a lost line.
/// </summary>
public static class Log
{
    static Log() => StaticState.Register(typeof(Log), Reset);

    /// <summary>Name of the log file inside the data folder.</summary>
    public const string FileName = "herencia.log";

    /// <summary>The file is rotated to <c>herencia.log.1</c> once it grows past this many bytes.</summary>
    public const long DefaultMaxFileBytes = 5L * 1024 * 1024;

    private static readonly object Gate = new();
    private static StreamWriter? _writer;
    private static string? _path;
    private static long _fileBytes;
    private static bool _fileFailed;

    /// <summary>Rotation threshold; lowered by tests so they need not write megabytes.</summary>
    internal static long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    /// <summary>
    /// Raised after every message with its level and text. Handlers run on the logging thread;
    /// one that throws is ignored.
    /// </summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether messages are echoed to standard error (tests turn this off to stay quiet).</summary>
    public static bool StandardErrorEnabled { get; set; } = true;

    /// <summary>Full path of the open log file, or null while logging only to standard error.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return _writer != null ? _path : null; }
    }

    /// <summary>Whether debug messages are written; on when the environment sets HERENCIA_DEBUG to 1.</summary>
    public static bool DebugEnabled { get; set; } = Environment.GetEnvironmentVariable("HERENCIA_DEBUG") == "1";

    /// <summary>Logs detail for the developer, only while <see cref="DebugEnabled"/> is on.</summary>
    public static void Debug(string message)
    {
        if (DebugEnabled) Write(LogLevel.Debug, message);
    }

    /// <summary>Logs normal progress.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs something unexpected that was worked around.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs a failure.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Starts appending to <c>herencia.log</c> in <paramref name="dataDir"/> (created if missing).
    /// A file already open is closed first. Failures are noted once on standard error and the log
    /// carries on without a file.
    /// </summary>
    public static void OpenFile(string dataDir)
    {
        lock (Gate)
        {
            CloseWriter();
            _fileFailed = false;
            try
            {
                Directory.CreateDirectory(dataDir);
                _path = Path.Combine(Path.GetFullPath(dataDir), FileName);
                OpenWriter();
            }
            catch (Exception e)
            {
                FileFailed(e);
            }
        }
    }

    /// <summary>Closes the log file; later messages go to standard error only.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseWriter();
            _path = null;
        }
    }

    /// <summary>
    /// Back to the start state: no file and the default rotation threshold. Listeners stay with their owners
    /// (a capture removes itself when disposed), so a capture opened before a reset still hears what follows.
    /// </summary>
    public static void Reset()
    {
        CloseFile();
        lock (Gate) _fileFailed = false;
        MaxFileBytes = DefaultMaxFileBytes;
    }

    /// <summary>
    /// Records every message until the returned capture is disposed, for tests that assert a message
    /// was logged. Standard error is muted meanwhile unless <paramref name="muteStandardError"/> is false.
    /// </summary>
    public static LogCapture Capture(bool muteStandardError = true) => new(muteStandardError);

    /// <summary>Logs <paramref name="message"/> at <paramref name="level"/>.</summary>
    public static void Write(LogLevel level, string? message)
    {
        // Messages carry saved text and file names: a newline or a NUL in one must not forge or cut a log line.
        message = Escape(message ?? string.Empty);
        lock (Gate)
        {
            var tag = Tag(level);
            if (StandardErrorEnabled)
            {
                try
                {
                    Console.Error.WriteLine($"[{tag}] {message}");
                }
                catch
                {
                    // A closed stderr must not take the game down.
                }
            }
            if (_writer != null)
                WriteToFile(tag, message);
        }

        // Outside the lock: a handler that logs, or waits on a thread that logs, cannot deadlock.
        var handlers = Written;
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogLevel, string>)d)(level, message);
            }
            catch
            {
                // Never throw from the log.
            }
        }
    }

    /// <summary>
    /// <paramref name="text"/> with every control character (and the Unicode line separators) written as an escape
    /// (<c>\n</c>, <c>\r</c>, <c>\t</c>, <c>\0</c>, <c>\u001b</c>) and backslashes left as they are, so one message is
    /// always one line. The text itself is returned when it needs nothing.
    /// </summary>
    public static string Escape(string text)
    {
        int i = 0;
        while (i < text.Length && !NeedsEscape(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c)) { sb.Append(c); continue; }
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\0': sb.Append("\\0"); break;
                default: sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) => c < ' ' || c is '\u007f' or '\u0085' or '\u2028' or '\u2029' || (c >= '\u0080' && c < '\u00a0');

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        LogLevel.Debug => "DEBUG",
        _ => "INFO",
    };

    private static void WriteToFile(string tag, string message)
    {
        try
        {
            if (_fileBytes > MaxFileBytes)
                Rotate();
            var line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)
                + " [" + tag + "] " + message;
            _writer!.WriteLine(line);
            _fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e)
        {
            FileFailed(e);
        }
    }

    private static void Rotate()
    {
        CloseWriter();
        var old = _path + ".1";
        File.Move(_path!, old, overwrite: true);
        OpenWriter();
    }

    private static void OpenWriter()
    {
        var stream = new FileStream(_path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _fileBytes = stream.Length;
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
    }

    private static void CloseWriter()
    {
        try
        {
            _writer?.Dispose();
        }
        catch
        {
            // Closing a broken file is not worth reporting.
        }
        _writer = null;
    }

    private static void FileFailed(Exception e)
    {
        CloseWriter();
        if (_fileFailed)
            return;
        _fileFailed = true;
        try
        {
            Console.Error.WriteLine($"[WARN] Log file {_path} unavailable, logging to standard error only: {e.Message}");
        }
        catch
        {
            // Nothing left to tell.
        }
    }
}
