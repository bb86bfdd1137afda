namespace Apsis.Game;

/// <summary>How a level ended.</summary>
public enum GameEnd
{
    Lose = -1,
    None = 0,
    Win = 1,
}
