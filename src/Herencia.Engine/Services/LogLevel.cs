namespace Herencia.Engine.Services;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    /// <summary>Normal progress worth keeping in the log.</summary>
    Info,
    /// <summary>Something unexpected that the program worked around.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
    /// <summary>Detail for the developer, written only while <see cref="Log.DebugEnabled"/> is on.</summary>
    Debug,
}
