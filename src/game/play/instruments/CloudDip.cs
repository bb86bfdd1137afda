namespace Apsis.Game;

/// <summary>What coasting through a gas giant's clouds on the pass under way does to a probe.</summary>
public enum CloudDip
{
    /// <summary>The path stays above the clouds, or has already climbed out of them.</summary>
    None,

    /// <summary>The clouds brake it too little: it comes out on a path that leaves the ring.</summary>
    TooShallow,

    /// <summary>It comes out on an orbit that stays inside the ring, with room to lift it clear of the clouds.</summary>
    Keeps,

    /// <summary>
    /// It sinks to the depth that crushes it, or comes out on a loop too low to lift clear of the clouds before the next
    /// dip does.
    /// </summary>
    Crushes,
}
