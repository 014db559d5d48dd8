namespace Herencia.Engine.Services;

/// <summary>
/// Messages logged while this capture is alive; made by <see cref="Log.Capture"/>. Dispose it to stop
/// capturing and restore standard error.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();
    private readonly bool _restoreStandardError;
    private bool _disposed;

    internal LogCapture(bool muteStandardError)
    {
        _restoreStandardError = Log.StandardErrorEnabled;
        if (muteStandardError)
            Log.StandardErrorEnabled = false;
        Log.Written += OnWritten;
    }

    /// <summary>A copy of the messages captured so far, in order.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    /// <summary>How many captured messages at <paramref name="level"/> contain <paramref name="text"/>.</summary>
    public int Count(LogLevel level, string text)
    {
        lock (_entries)
        {
            var n = 0;
            foreach (var e in _entries)
                if (e.Level == level && e.Message.Contains(text, StringComparison.Ordinal))
                    n++;
            return n;
        }
    }

    /// <summary>How many captured messages, at any level, contain <paramref name="text"/>.</summary>
    public int Count(string text)
    {
        lock (_entries)
        {
            var n = 0;
            foreach (var e in _entries)
                if (e.Message.Contains(text, StringComparison.Ordinal))
                    n++;
            return n;
        }
    }

    /// <summary>True when some captured message contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Count(text) > 0;

    /// <summary>Stops capturing and restores standard error as it was.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Log.Written -= OnWritten;
        Log.StandardErrorEnabled = _restoreStandardError;
    }

    private void OnWritten(LogLevel level, string message)
    {
        lock (_entries)
            _entries.Add(new LogEntry(level, message));
    }
}
