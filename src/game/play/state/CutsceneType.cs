namespace Apsis.Game;

/// <summary>The story's scenes, in the order in which they are seen.</summary>
public enum CutsceneType
{
    None,
    Intro,
    Finale,
    Credits,
    Epilogue,
}
