namespace Apsis.Platform;

/// <summary>Calls into the game from the loop, where an exception must not end the run.</summary>
internal static class Guard
{
    /// <summary>One listener's exception is logged, and the others are still told.</summary>
    public static void Raise<T>(Action<T>? listeners, T news)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(news);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
