namespace Apsis.Game;

/// <summary>The pages of the settings menu.</summary>
public enum SettingsMenuType
{
    Audio,
    Display,
    Options,
    Controls,
}
