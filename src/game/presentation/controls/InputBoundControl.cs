namespace Apsis.Game;

/// <summary>Drives a control on the same object from one key or gamepad control.</summary>
public abstract class InputBoundControl : BindableBehaviour
{
    public readonly Bool isPressed = new();

    private ClickTimer click;

    protected abstract Selectable Control { get; }

    protected abstract bool IsInputHeld { get; }

    protected override void HandleEnable()
    {
        if (Control.Interactable)
        {
            isPressed.Value = IsInputHeld;
        }

        base.HandleEnable();
    }

    protected override void HandleFrame() => isPressed.Value = Control.Interactable && IsInputHeld;

    /// <summary>False when the control does not take the press.</summary>
    protected abstract bool TryPress();

    /// <param name="isClick">The release ends a short press.</param>
    protected abstract void Release(bool isClick);

    protected void OnIsPressedChanged(bool value)
    {
        if (value)
        {
            if (Control.Interactable && TryPress())
            {
                click.Press();
            }

            return;
        }

        var isClick = click.Release();
        if (Control.Interactable)
        {
            Release(isClick);
        }
    }
}
