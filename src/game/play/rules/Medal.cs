namespace Apsis.Game;

/// <summary>What a score earns.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}
