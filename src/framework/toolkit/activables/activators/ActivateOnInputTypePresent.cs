namespace Apsis.Framework;

/// <summary>Switches its targets as kinds of input device come and go.</summary>
public sealed class ActivateOnInputTypePresent : Activator
{
    /// <summary>The kinds that must all be present.</summary>
    public InputType inputType = InputType.Gamepad;

    public ActivationType activationType;

    protected override void HandleEnable() => InputHelper.Watch(OnInputTypeChanged);

    protected override void HandleDisable() => InputHelper.Unwatch(OnInputTypeChanged);

    private void OnInputTypeChanged(InputType present) =>
        SetTargetActivations(present.HasFlag(inputType) == (activationType == ActivationType.Activate));
}
