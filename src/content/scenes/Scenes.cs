namespace Apsis.Content;

/// <summary>The names by which scenes are loaded.</summary>
public static class Scenes
{
    public const string Title = "Title";
    public const string Hub = "Hub";
    public const string LevelSelect = "Level Select";
    public const string Quote = "Quote";
    public const string Level = "Level";
    public const string Cutscene = "Cutscene";
}
