/*
 * Pairs a button with a selected flag and raises an event when the flag changes, passing itself so
 * that one handler can serve many buttons.
 */
namespace Apsis.Game;

/// <summary>Whether the gamepad has one button of a menu selected.</summary>
public sealed class SelectionState(PressButton pressButton)
{
    public readonly PressButton pressButton = pressButton;

    public event Action<SelectionState>? OnValueChanged;

    public bool Value
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            // Stored before the event, so handlers read the new value.
            field = value;
            OnValueChanged?.Invoke(this);
        }
    }

    public HighlightOnHover? HighlightOnHover => field = field.OrNull ?? pressButton.Get<HighlightOnHover>();
}
