namespace Apsis.Game;

/// <summary>Drives a control on the same object from one key or gamepad control.</summary>
public abstract class InputBoundControl : BindableBehaviour
{
    public readonly Bool isPressed = new();

    private ClickTimer click;

    protected abstract Selectable Control { get; }

    protected abstract bool IsInputHeld { get; }

    /// <summary>Whether the input reaches the control now: by default, only while the control can be used.</summary>
    protected virtual bool TakesInput => Control.Interactable;

    protected override void HandleEnable()
    {
        if (TakesInput)
        {
            isPressed.Value = IsInputHeld;
        }

        base.HandleEnable();
    }

    protected override void HandleFrame() => isPressed.Value = TakesInput && IsInputHeld;

    /// <summary>False when the control does not take the press.</summary>
    protected abstract bool TryPress();

    /// <param name="isClick">The release ends a short press.</param>
    protected abstract void Release(bool isClick);

    protected void OnIsPressedChanged(bool value)
    {
        if (value)
        {
            if (TakesInput && TryPress())
            {
                click.Press();
            }

            return;
        }

        var isClick = click.Release();
        if (TakesInput)
        {
            Release(isClick);
        }
    }
}
