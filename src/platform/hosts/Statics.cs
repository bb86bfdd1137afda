namespace Apsis.Platform;

/// <summary>
/// Lets one process run many games in turn, as tests and tools do. A class with static state that belongs to a run
/// registers, in its static constructor, how to put that state back.
/// </summary>
public static class Statics
{
    private static readonly List<Action> Resets = [];

    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    internal static void Reset()
    {
        // By index, since a reset may touch a class for the first time and so add to the list.
        for (var i = 0; i < Resets.Count; i++)
        {
            Resets[i]();
        }
    }
}
