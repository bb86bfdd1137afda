namespace Apsis.Game;

/// <summary>Names the tab that the toggle beside it stands for.</summary>
public sealed class SettingsMenuToggleValue : Component
{
    public SettingsMenuType settingsMenuType;
}
