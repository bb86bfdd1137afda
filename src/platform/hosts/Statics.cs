using System.Collections.Concurrent;

namespace Apsis.Platform;

/// <summary>
/// Lets one process run many games in turn, as tests and tools do. A class with static state that belongs to a run
/// registers, in its static constructor, how to put that state back.
/// </summary>
public static class Statics
{
    /// <summary>A class may be touched for the first time on another thread, or by a reset in progress.</summary>
    private static readonly ConcurrentQueue<Action> Resets = [];

    public static void OnReset(Action reset) => Resets.Enqueue(reset);

    internal static void Reset()
    {
        foreach (var reset in Resets)
        {
            reset();
        }
    }
}
