namespace Apsis.Game;

/// <summary>A step through a menu.</summary>
public enum Direction
{
    None,
    Up,
    Down,
    Left,
    Right,
}
