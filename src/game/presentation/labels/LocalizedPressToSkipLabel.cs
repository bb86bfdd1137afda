/*
 * Listens for input type changes only while enabled, and rewrites the typewriter's label from the
 * handler.
 */
namespace Apsis.Game;

/// <summary>Words a cutscene's skip prompt for the device in use.</summary>
public sealed class LocalizedPressToSkipLabel : Component
{
    public required Typewriter advanceInstructionTextPlayer;

    protected override void HandleEnable() => InputHelper.Watch(OnInputTypeChanged);

    protected override void HandleDisable() => InputHelper.Unwatch(OnInputTypeChanged);

    private void OnInputTypeChanged(InputType types)
    {
        // This tests one flag, so a gamepad set alongside other types still selects the button
        // wording.
        var hasButtons = types.HasFlag(InputType.Gamepad);
        var term = hasButtons ? "Menu/Cutscene/PressAnyButton" : "Menu/Cutscene/PressAnywhere";
        if (LocalizationHelpers.TryTranslate(term, out var text))
        {
            advanceInstructionTextPlayer.Label.Text = text;
        }
    }
}
