namespace Apsis.Game;

/// <summary>The bests that a win has beaten.</summary>
[Flags]
public enum NewRecord
{
    None = 0,
    Score = 1,
    Medal = 2,
    CollectableCount = 4,
}
