namespace Apsis.Game;

/// <summary>One probe's recording.</summary>
public sealed class Replay
{
    /// <summary>In time order; the bodies of one sample follow each other.</summary>
    public List<Mark> data = [];
}
