namespace Apsis.Game;

/// <summary>The stored replay of a won level. The order of the fields is that of the stored text.</summary>
public sealed class Album
{
    /// <summary>The local time at which the level ended.</summary>
    public DateTime dateTime;

    /// <summary>One for each probe that did any work.</summary>
    public List<Replay> replays = [];

    /// <summary>The id of the level.</summary>
    public object? context;
}
