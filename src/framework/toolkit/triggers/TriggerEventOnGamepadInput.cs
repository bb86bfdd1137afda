namespace Apsis.Framework;

/// <summary>
/// Raises wired calls for gamepad buttons. One that is already down on enable does not count as a press.
/// </summary>
public sealed class TriggerEventOnGamepadInput : TriggerEventOnPress<GamepadControl>
{
    public List<GamepadControl> gamepadControlTypes = [];

    protected override List<GamepadControl> Controls => gamepadControlTypes;

    protected override bool IsPressed(GamepadControl control) => Input.Control(control).IsPressed;

    protected override void HandleEnable()
    {
        Controls.ForEach(control => StateOf(control).Value = IsPressed(control));
        base.HandleEnable();
        InputHelper.Watch(OnInputTypeChanged);
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        InputHelper.Unwatch(OnInputTypeChanged);
    }

    private void OnInputTypeChanged(InputType present)
    {
        if (!present.HasFlag(InputType.Gamepad))
        {
            ReleaseAll();
        }
    }
}
