/*
 * Wraps each report in a LogEntry and passes it through Write to the listeners of MessageLogged,
 * synchronously on the caller's thread. Nothing is stored, so a message without listeners is lost.
 */
namespace Apsis.Platform;

/// <summary>The game's log. The host decides where messages go; anyone may listen.</summary>
public static class Log
{
    /// <summary>
    /// The reset callback drops every listener, so they must subscribe again afterwards.
    /// </summary>
    static Log() => Statics.OnReset(() => MessageLogged = null);

    public static event Action<LogEntry>? MessageLogged;

    public static void Info(string text) => Write(new LogEntry(LogType.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogType.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogType.Error, text));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    private static void Write(LogEntry entry) => MessageLogged?.Invoke(entry);
}
