using System.Globalization;
using System.Text.Json;
using Herencia.Engine.Services;

namespace Herencia.Engine.Storage;

/// <summary>
/// A key-value store of int, float and string preferences, kept in memory or in <c>prefs.json</c> in
/// the data folder. Each value keeps its kind: reading a key as another kind gives the default.
/// Saving is atomic (temporary file, flushed, renamed over the old file, whose previous copy stays as
/// <c>prefs.json.bak</c>), and a file that cannot be read is set aside and the backup used instead.
/// Thread-safe.
/// </summary>
public sealed class PrefsStore
{
    /// <summary>Name of the save file in the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Version written in the file; files from newer versions load what this one understands.</summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// A save holds a few hundred keys, some kilobytes; a file past this size is damage, set aside unread rather
    /// than parsed into memory.
    /// </summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _failing;
    private bool _changedSinceFailure;
    private string? _lastFailure;
    private bool _copyKept;
    private readonly List<string> _droppedKeys = new();

    /// <summary>An empty store that lives only in memory; <see cref="Save"/> does nothing.</summary>
    public PrefsStore()
    {
    }

    private PrefsStore(string filePath)
    {
        FilePath = filePath;
    }

    /// <summary>Full path of the save file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True when something changed since the last load or successful save.</summary>
    public bool IsDirty
    {
        get { lock (_gate) return _dirty; }
    }

    /// <summary>
    /// True after a save that could not be written, until one is. The game tells the player; the store retries
    /// only once something changed.
    /// </summary>
    public bool SaveFailing
    {
        get { lock (_gate) return _failing; }
    }

    /// <summary>The keys the last load dropped because their values were of no known form.</summary>
    public IReadOnlyList<string> DroppedKeys => _droppedKeys;

    /// <summary>True when the last load found the file damaged and took the backup instead.</summary>
    public bool LoadedFromBackup { get; private set; }

    /// <summary>True when the last load found a damaged file and no sound backup: the game starts afresh.</summary>
    public bool StartedAfresh { get; private set; }

    /// <summary>
    /// The backup (<c>prefs.json.bak</c>, the save before the last) read into a store in memory, or null when there is
    /// none or it is damaged. Nothing is logged or moved: it is consulted, not loaded.
    /// </summary>
    public PrefsStore? ReadBackup()
    {
        if (FilePath is null) return null;
        var bak = FilePath + ".bak";
        try
        {
            if (!File.Exists(bak) || new FileInfo(bak).Length > MaxFileBytes) return null;
            var copy = new PrefsStore();
            List<string>? dropped = null;
            return copy.Parse(File.ReadAllBytes(bak), ref dropped) is null ? copy : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException || AtomicFile.IsParseFailure(e))
        {
            return null;
        }
    }

    /// <summary>Takes <paramref name="key"/>'s value, of whatever kind, from <paramref name="other"/> (removed when it has none).</summary>
    public void CopyFrom(PrefsStore other, string key)
    {
        ArgumentNullException.ThrowIfNull(other);
        ArgumentNullException.ThrowIfNull(key);
        Entry e;
        bool has;
        lock (other._gate) has = other._values.TryGetValue(key, out e);
        if (has) Set(key, e);
        else DeleteKey(key);
    }

    /// <summary>Number of keys held.</summary>
    public int Count
    {
        get { lock (_gate) return _values.Count; }
    }

    /// <summary>
    /// Opens <c>prefs.json</c> in <paramref name="dataDir"/> (created if missing). A leftover temporary
    /// file from an interrupted save is deleted; a file that cannot be parsed is renamed to
    /// <c>prefs.json.corrupt-yyyyMMdd-HHmmss</c>, logged, and the backup is tried; failing that the
    /// store starts empty. Never throws for a bad file.
    /// </summary>
    public static PrefsStore Open(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var store = new PrefsStore(Path.Combine(Path.GetFullPath(dataDir), FileName));
        store.Load();
        return store;
    }

    /// <summary>The kind of value <paramref name="key"/> holds, or <see cref="PrefKind.None"/>.</summary>
    public PrefKind KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var e) ? e.Kind : PrefKind.None;
    }

    /// <summary>The int stored at <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var e) && e.Kind == PrefKind.Int ? e.Int : defaultValue;
    }

    /// <summary>The float stored at <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var e) && e.Kind == PrefKind.Float ? e.Float : defaultValue;
    }

    /// <summary>The string stored at <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var e) && e.Kind == PrefKind.String ? e.Text! : defaultValue;
    }

    /// <summary>Stores an int at <paramref name="key"/>, replacing any value of any kind.</summary>
    public void SetInt(string key, int value) => Set(key, new Entry(PrefKind.Int, value, 0f, null));

    /// <summary>Stores a float at <paramref name="key"/>, replacing any value of any kind.</summary>
    public void SetFloat(string key, float value) => Set(key, new Entry(PrefKind.Float, 0, value, null));

    /// <summary>Stores a string at <paramref name="key"/> (null is stored as empty), replacing any value of any kind.</summary>
    public void SetString(string key, string? value) => Set(key, new Entry(PrefKind.String, 0, 0f, value ?? string.Empty));

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> if present.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key))
                _dirty = _changedSinceFailure = true;
        }
    }

    /// <summary>Removes every key. The file is emptied at the next <see cref="Save"/>.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count > 0)
                _dirty = _changedSinceFailure = true;
            _values.Clear();
        }
    }

    /// <summary>The keys held, sorted ordinally (a snapshot).</summary>
    public IReadOnlyList<string> Keys()
    {
        lock (_gate)
        {
            var keys = new List<string>(_values.Keys);
            keys.Sort(StringComparer.Ordinal);
            return keys;
        }
    }

    /// <summary>
    /// Writes the store to its file if anything changed (always safe to call; an in-memory store has
    /// nothing to write). Failures are logged, the store stays dirty, and false is returned.
    /// </summary>
    public bool Save()
    {
        lock (_gate)
        {
            if (FilePath == null)
            {
                _dirty = false;
                return true;
            }
            if (!_dirty && File.Exists(FilePath))
                return true;
            var tmp = FilePath + ".tmp";
            try
            {
                using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    WriteJson(stream);
                    // The data must be on the disk before the rename makes it the save.
                    stream.Flush(flushToDisk: true);
                }
                if (Directory.Exists(FilePath))
                    throw new IOException("a folder stands where the file should be");
                if (File.Exists(FilePath))
                    File.Replace(tmp, FilePath, FilePath + ".bak", ignoreMetadataErrors: true);
                else
                    File.Move(tmp, FilePath);
                _dirty = false;
                if (_failing)
                    Log.Info($"Preferences saved to {FilePath} again");
                _failing = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
            {
                // One line per failure: the leftover temporary file goes quietly, and a retry of the very same
                // state (the several saves of one quit) that fails the same way is not told twice.
                var left = TryDeleteQuietly(tmp) ? "" : $" ({tmp} left behind)";
                var message = $"Could not save preferences to {FilePath}: {e.Message}{left}";
                if (!_failing || _changedSinceFailure || message != _lastFailure)
                    Log.Error(message);
                _failing = true;
                _changedSinceFailure = false;
                _lastFailure = message;
                return false;
            }
        }
    }

    /// <summary>
    /// Copies the save file aside as <c>prefs.json.corrupt-…</c>, as it is on disk, once per opening: the game calls
    /// it when a value read from the file was damaged and is about to be replaced. The copy's path, or null (an
    /// in-memory store, no file, a copy already kept, or the copy failed).
    /// </summary>
    public string? KeepCopy()
    {
        lock (_gate)
        {
            if (FilePath == null || _copyKept || !File.Exists(FilePath)) return null;
            _copyKept = true;
            return CopyAside(FilePath);
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.SameAs(entry))
                return;
            _values[key] = entry;
            _dirty = true;
            _changedSinceFailure = true;
        }
    }

    private void Load()
    {
        var path = FilePath!;
        var tmp = path + ".tmp";
        var bak = path + ".bak";
        if (File.Exists(tmp))
        {
            // An interrupted save: the last complete prefs.json is what counts.
            Log.Warning($"Discarding unfinished save {tmp}");
            AtomicFile.TryDelete(tmp);
        }

        var main = TryRead(path);
        if (main == ReadResult.Ok)
            return;
        if (Directory.Exists(path))
        {
            // Nothing can be saved there either: say so now rather than at every later save.
            Log.Error($"The saved game {path} is a folder, not a file; loading the backup, and saving will fail until the folder is moved");
            main = ReadResult.Unreadable;
        }
        if (main == ReadResult.Missing && !File.Exists(bak))
            return;

        var backup = TryRead(bak);
        if (backup == ReadResult.Ok)
        {
            Log.Warning($"Preferences restored from backup {bak}");
            LoadedFromBackup = main != ReadResult.Missing;
            // Rewrite prefs.json from the backup at the next save.
            _dirty = true;
            return;
        }
        if (main != ReadResult.Missing || backup != ReadResult.Missing)
        {
            Log.Error("No readable preferences; starting afresh");
            StartedAfresh = true;
        }
    }

    private ReadResult TryRead(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return ReadResult.Missing;
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                var kept = SetAside(path);
                Log.Error($"Preferences file {path} is damaged ({length} bytes, far more than a save holds); kept as {kept ?? "(could not move it)"}");
                return ReadResult.Corrupt;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place: the file may be fine and only locked; the next save keeps it as the backup.
            Log.Error($"Could not read preferences {path}: {e.Message}");
            return ReadResult.Unreadable;
        }

        _values.Clear();
        _droppedKeys.Clear();
        string? problem;
        List<string>? dropped = null;
        try
        {
            problem = Parse(bytes, ref dropped);
        }
        catch (Exception e) when (AtomicFile.IsParseFailure(e))
        {
            // Whatever the reader trips on (a bad byte, a value of the wrong kind) is damage to the whole file.
            problem = e.Message;
        }
        if (problem == null)
        {
            if (dropped != null)
            {
                // The rest loads; a copy of the whole file is kept so the next save overwrites nothing unkept.
                var copy = CopyAside(path);
                _copyKept = copy != null;
                foreach (var line in dropped)
                    Log.Error($"Preference {line}; dropped (the file is kept as {copy ?? "(could not copy it)"})");
            }
            return ReadResult.Ok;
        }

        _values.Clear();
        _droppedKeys.Clear();
        var aside = SetAside(path);
        Log.Error($"Preferences file {path} is damaged ({problem}); kept as {aside ?? "(could not move it)"}");
        return ReadResult.Corrupt;
    }

    /// <summary>Fills the values from the file's bytes; returns what is wrong with the file, or null.</summary>
    private string? Parse(byte[] bytes, ref List<string>? dropped)
    {
        // A byte-order mark is allowed in a UTF-8 file, though JSON readers refuse it.
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            json = json[3..];
        if (!System.Text.Unicode.Utf8.IsValid(json.Span))
            return "not UTF-8 text";
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            return "not a JSON object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v < 1)
            return "no version";
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            return "no values";
        if (v > FormatVersion)
            Log.Warning($"Preferences written by a newer version ({v}); reading what this one understands");

        foreach (var p in values.EnumerateObject())
        {
            if (TryReadEntry(p.Value, out var entry))
            {
                // A key written twice is no save of ours: the last one is kept, as a JSON reader would, and named.
                if (!_values.TryAdd(p.Name, entry))
                {
                    _values[p.Name] = entry;
                    (dropped ??= new List<string>()).Add($"'{p.Name}' appears more than once; the last is kept");
                }
            }
            else
            {
                (dropped ??= new List<string>()).Add($"'{p.Name}' = {Shorten(p.Value.GetRawText())} is of an unknown form");
                _droppedKeys.Add(p.Name);
            }
        }
        return null;
    }

    private static bool TryReadEntry(JsonElement e, out Entry entry)
    {
        entry = default;
        if (e.ValueKind != JsonValueKind.Object)
            return false;
        if (e.TryGetProperty("i", out var i))
        {
            if (i.ValueKind != JsonValueKind.Number)
                throw new FormatException($"an int that is {i.ValueKind}");
            if (!i.TryGetInt32(out var n))
                return false;
            entry = new Entry(PrefKind.Int, n, 0f, null);
            return true;
        }
        if (e.TryGetProperty("f", out var f))
        {
            if (f.ValueKind != JsonValueKind.String
                || !float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var x))
                return false;
            entry = new Entry(PrefKind.Float, 0, x, null);
            return true;
        }
        if (e.TryGetProperty("s", out var s))
        {
            if (s.ValueKind != JsonValueKind.String)
                return false;
            entry = new Entry(PrefKind.String, 0, 0f, s.GetString()!);
            return true;
        }
        return false;
    }

    private void WriteJson(Stream stream)
    {
        var keys = new List<string>(_values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", FormatVersion);
        w.WriteStartObject("values");
        foreach (var key in keys)
        {
            var e = _values[key];
            w.WriteStartObject(key);
            switch (e.Kind)
            {
                case PrefKind.Int:
                    w.WriteNumber("i", e.Int);
                    break;
                case PrefKind.Float:
                    // As text: exact round trip, and NaN or infinity stay valid JSON.
                    w.WriteString("f", e.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    w.WriteString("s", e.Text);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static string? SetAside(string path)
    {
        var target = AtomicFile.SetAside(path, out var error);
        if (target is null) Log.Error($"Could not move damaged {path} aside: {error}");
        return target;
    }

    private static string Shorten(string raw) => raw.Length <= 80 ? raw : raw[..77] + "...";

    private static string? CopyAside(string path)
    {
        var target = AtomicFile.CorruptName(path);
        try
        {
            File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not copy {path} aside: {e.Message}");
            return null;
        }
    }

    private static bool TryDeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }


    private enum ReadResult
    {
        Ok,
        Missing,
        Unreadable,
        Corrupt,
    }

    private readonly record struct Entry(PrefKind Kind, int Int, float Float, string? Text)
    {
        // Bitwise for floats, so NaN equals itself and -0 differs from 0.
        public bool SameAs(Entry o) =>
            Kind == o.Kind && Int == o.Int && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(o.Float)
            && string.Equals(Text, o.Text, StringComparison.Ordinal);
    }
}
