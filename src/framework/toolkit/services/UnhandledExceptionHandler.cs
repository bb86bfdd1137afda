namespace Apsis.Framework;

/// <summary>Logs the stack trace of every exception that reaches the log.</summary>
[Global]
public class UnhandledExceptionHandler : SingletonBehaviour<UnhandledExceptionHandler>
{
    protected override void HandleEnable() => Log.MessageLogged += OnMessageLogged;

    protected override void HandleDisable() => Log.MessageLogged -= OnMessageLogged;

    /// <summary>Where a derived handler reacts.</summary>
    protected virtual void OnException(string condition, string stackTrace, LogType type)
    {
    }

    private void OnMessageLogged(LogEntry entry)
    {
        if (entry.Type == LogType.Exception)
        {
            Log.Info(entry.StackTrace);
            OnException(entry.Text, entry.StackTrace, entry.Type);
        }
    }
}
