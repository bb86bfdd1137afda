namespace Apsis.Framework;

/// <summary>Logs a message for a wired call.</summary>
public sealed class DebugLog : Component
{
    public void Log(string message) => Platform.Log.Info(message);
}
