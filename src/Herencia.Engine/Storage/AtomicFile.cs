using System.Globalization;
using Herencia.Engine.Services;

namespace Herencia.Engine.Storage;

/// <summary>
/// Whole-file saves that never leave a half-written file behind: the new content goes to a temporary file, is
/// flushed to the disk and renamed over the old file, whose previous copy stays as <c>.bak</c>. Reading sets a
/// damaged file aside (<c>.corrupt-yyyyMMdd-HHmmss</c>) and falls back on the backup, with one log line.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="path"/> through <paramref name="write"/>. Failures are logged and false is returned;
    /// the old file is then untouched.
    /// </summary>
    public static bool Write(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(write);
        var tmp = path + ".tmp";
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                // The data must be on the disk before the rename makes it the file.
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
                File.Replace(tmp, path, path + ".bak", ignoreMetadataErrors: true);
            else
                File.Move(tmp, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            Log.Error($"Could not save {path}: {e.Message}");
            TryDelete(tmp);
            return false;
        }
    }

    /// <summary>
    /// Reads <paramref name="path"/> (or, when it is damaged or missing beside a backup, its <c>.bak</c>) through
    /// <paramref name="parse"/>, which returns what is wrong with the bytes or null when it took them. A leftover
    /// temporary file is deleted; a damaged file is set aside and logged in one line. Returns true when a file was
    /// read; false means start afresh. Never throws for a bad file.
    /// </summary>
    public static bool Read(string path, Func<byte[], string?> parse)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(parse);
        var tmp = path + ".tmp";
        if (File.Exists(tmp)) TryDelete(tmp); // an interrupted save: the last complete file is what counts

        var main = TryRead(path, parse, out var problem);
        if (main == Result.Ok) return true;
        var bak = path + ".bak";
        if (main == Result.Missing && !File.Exists(bak)) return false;

        var backup = TryRead(bak, parse, out var problemBak);
        string restored = backup == Result.Ok ? "restored from the backup" : "starting afresh";
        if (main == Result.Corrupt)
        {
            var aside = SetAside(path);
            Log.Error($"{path} is damaged ({problem}); kept as {aside ?? "(could not move it)"}; {restored}");
        }
        else if (main == Result.Unreadable)
            Log.Error($"Could not read {path} ({problem}); {restored}");
        else if (backup == Result.Ok)
            Log.Warning($"{path} is missing; {restored}");
        if (backup == Result.Corrupt)
        {
            var aside = SetAside(bak);
            Log.Error($"{bak} is damaged too ({problemBak}); kept as {aside ?? "(could not move it)"}");
        }
        return backup == Result.Ok;
    }

    private static Result TryRead(string path, Func<byte[], string?> parse, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return Result.Missing;
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                problem = $"{length} bytes, far more than it holds";
                return Result.Corrupt;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place: it may be fine and only locked.
            problem = e.Message;
            return Result.Unreadable;
        }
        try
        {
            problem = System.Text.Unicode.Utf8.IsValid(bytes) ? parse(bytes) : "not UTF-8 text";
        }
        catch (Exception e) when (IsParseFailure(e))
        {
            problem = e.Message;
        }
        return problem is null ? Result.Ok : Result.Corrupt;
    }

    /// <summary>
    /// The exceptions a reader of a damaged file throws (a JSON error, a value of another kind, a bad byte): each
    /// means the file is damaged, never that the game is.
    /// </summary>
    public static bool IsParseFailure(Exception e) =>
        e is System.Text.Json.JsonException or InvalidOperationException or FormatException or ArgumentException
            or System.Text.DecoderFallbackException or OverflowException;

    /// <summary>Files this store reads are some kilobytes; one past this size is damage, set aside unread.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>A free name beside <paramref name="path"/> for a damaged file kept aside: <c>.corrupt-yyyyMMdd-HHmmss</c>.</summary>
    internal static string CorruptName(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        return target;
    }

    /// <summary>Moves a damaged file aside under its <see cref="CorruptName"/>; that name, or null when it cannot be moved.</summary>
    internal static string? SetAside(string path) => SetAside(path, out _);

    /// <inheritdoc cref="SetAside(string)"/>
    internal static string? SetAside(string path, out string? error)
    {
        var target = CorruptName(path);
        try
        {
            File.Move(path, target);
            error = null;
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Deletes a file, with a warning in the log when it cannot.</summary>
    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {path}: {e.Message}");
        }
    }

    private enum Result
    {
        Ok,
        Missing,
        Unreadable,
        Corrupt,
    }
}
