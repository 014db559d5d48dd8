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
}
