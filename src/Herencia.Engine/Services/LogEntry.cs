namespace Herencia.Engine.Services;

/// <summary>One message as it was logged.</summary>
/// <param name="Level">The message's level.</param>
/// <param name="Message">The message text, verbatim.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);
