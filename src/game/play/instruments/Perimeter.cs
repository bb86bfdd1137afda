namespace Apsis.Game;

/// <summary>Where a point lies among a target's rings; a larger value is closer to the body.</summary>
[Flags]
public enum Perimeter
{
    None = 0,
    OuterRadius = 1,
    MiddleRadius = 2,
    InnerRadius = 4,
    Contact = 8,
}
