namespace Apsis.Game;

/// <summary>What the player must do at a body. Landing on a gas giant is presented as a dive.</summary>
[Flags]
public enum ObjectiveType
{
    None = 0,
    Scan = 1,
    Orbit = 2,
    Land = 4,
}
