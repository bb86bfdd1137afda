namespace Apsis.Framework;

/// <summary>How a screen margin is shared among the four sides.</summary>
public enum MarginType
{
    /// <summary>The same on every side, derived from the screen's height.</summary>
    Uniform = 0,

    /// <summary>Each axis in proportion to its own length.</summary>
    Proportional = 1,
}
