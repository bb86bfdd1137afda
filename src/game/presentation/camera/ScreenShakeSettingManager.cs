namespace Apsis.Game;

/// <summary>Switches a camera's impulse listener by the player's screen shake setting.</summary>
public sealed class ScreenShakeSettingManager : Component
{
    public required Component behaviour;

    public void Refresh() => behaviour.Enabled = State.GetSetting(ToggleSetting.ScreenShake, true);

    protected override void HandleEnable() => Refresh();
}
