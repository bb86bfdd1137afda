namespace Apsis.Content;

/// <summary>The layers of a level's objects.</summary>
public static class Layers
{
    /// <summary>Probes and rockets, which never collide with each other.</summary>
    public const int Craft = 8;
}
