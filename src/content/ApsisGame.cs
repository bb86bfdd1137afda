namespace Apsis.Content;

/// <summary>The way into the game, for any host.</summary>
public static class ApsisGame
{
    /// <param name="mission">The mission to open in place of the title, counted from 1.</param>
    public static void Start(int? mission = null)
    {
        GameTexts.Install();
        SceneObject.Create("Sky", new Camera(), new Starfield());
    }
}
