namespace Apsis.Content;

/// <summary>The values of a figure's "Animation" parameter.</summary>
internal enum Gesture
{
    None,
    LookAround,
    Talk,
    Wave,
    Point,
    Cheer,

    /// <summary>Holds the right hand out, as with a lantern.</summary>
    Carry,

    /// <summary>Holds the right hand up in front.</summary>
    Raise,
}
