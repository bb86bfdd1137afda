namespace Apsis.Framework;

/// <summary>Ends the application for a button.</summary>
public sealed class QuitGame : Component
{
    public void Quit() => Application.Quit();
}
