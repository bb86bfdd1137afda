namespace Apsis.Game;

/// <summary>How a level's score is measured and shown.</summary>
public enum ScoreType
{
    /// <summary>Data gathered, against the level's score target.</summary>
    Data,

    /// <summary>How round an orbit is, from 0 to 1.</summary>
    Percent,
}
