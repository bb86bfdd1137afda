/*
 * Carries one message, its kind and optional exception to log listeners.
 */
namespace Apsis.Platform;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the <see cref="Log"/>.</summary>
public readonly record struct LogEntry(LogType Type, string Text, Exception? Exception = null)
{
    public string StackTrace => Exception?.StackTrace ?? "";

    /// <summary>
    /// The exception's full text, inner exceptions included, replaces Text.
    /// </summary>
    public override string ToString() => $"[{Type}] {Exception?.ToString() ?? Text}";
}
