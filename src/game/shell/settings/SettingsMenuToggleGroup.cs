/*
 * Polls the toggles every frame and publishes the tab of the one that is on. MoveRight and
 * MoveLeft change only the toggle group, so settingsMenuType follows when HandleFrame next runs.
 * Input changes are watched only between enable and disable.
 */
namespace Apsis.Game;

/// <summary>Publishes which tab of the settings is chosen.</summary>
public sealed class SettingsMenuToggleGroup : Component
{
    public readonly ObservableSettingsMenuType settingsMenuType = new();

    /// <summary>Each of its toggles has a <see cref="SettingsMenuToggleValue"/>.</summary>
    public required ToggleGroupExtended toggleGroup;

    public void MoveRight() => toggleGroup.SelectNextToggle(1);

    public void MoveLeft() => toggleGroup.SelectNextToggle(-1);

    protected override void HandleEnable() => InputHelper.Watch(OnInputTypeChanged);

    protected override void HandleDisable() => InputHelper.Unwatch(OnInputTypeChanged);

    protected override void HandleFrame()
    {
        // Starting from the present value keeps the tab when no toggle is on; if several are on,
        // the last in the list wins.
        var (chosen, toggles) = (settingsMenuType.Value, toggleGroup.Toggles);
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn)
            {
                chosen = TabOf(toggles[i]);
            }
        }

        settingsMenuType.Value = chosen;
    }

    private static SettingsMenuType TabOf(Toggle toggle) =>
        toggle.Get<SettingsMenuToggleValue>()?.settingsMenuType ?? throw new MissingComponentException(
            $"Toggle {toggle.Name} missing required component {nameof(SettingsMenuToggleValue)}");

    private void OnInputTypeChanged(InputType types)
    {
        // Without a gamepad, the Controls tab is left by one step to the left.
        if (!types.HasFlag(InputType.Gamepad) && settingsMenuType.Value == SettingsMenuType.Controls)
        {
            MoveLeft();
        }
    }
}
