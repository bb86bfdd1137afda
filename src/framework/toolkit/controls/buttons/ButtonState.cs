namespace Apsis.Framework;

/// <summary>The conditions of a button. Of those that hold, the highest is its effective state.</summary>
[Flags]
public enum ButtonState
{
    Enabled = 1,
    Selected = 2,
    Pressed = 4,
    Disabled = 8,
    Hidden = 16,
}

public sealed class ObservableButtonState(ButtonState value = ButtonState.Enabled) : ObservableEnum<ButtonState>(value);
