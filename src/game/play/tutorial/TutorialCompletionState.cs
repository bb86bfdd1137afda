namespace Apsis.Game;

/// <summary>Where a level's lesson stands, as the level-select menu shows it.</summary>
public enum TutorialCompletionState
{
    None,
    Incomplete,
    Complete,
    Override,
}
