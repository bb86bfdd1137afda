/*
 * Turns gamepad input into moves and a choice within an open dropdown. Read stores the direction
 * and the accept button in observables, and their handlers do the work when a value changes. The
 * highlight index is separate from the dropdown's own index, which is written only when a row is
 * accepted, so closing with left leaves the choice as it was.
 */
namespace Apsis.Game;

/// <summary>Works an open dropdown list: up and down move, accept chooses and left closes.</summary>
public sealed class DropdownGamepadInputManager : ListGamepadInputManager
{
    public readonly ObservableDirection direction = new();
    public readonly Bool isPressed = new();

    public required BindableDropdown bindableDropdown;

    private int highlightIndex;
    private ClickTimer click;

    private bool IsOpen => bindableDropdown.isOpen.Value;

    protected override void HandleEnable()
    {
        base.HandleEnable();
        bindableDropdown.isOpen.OnValueChanged += OnDropdownIsOpenChanged;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        bindableDropdown.isOpen.OnValueChanged -= OnDropdownIsOpenChanged;
    }

    protected override void Read(Gamepad gamepad)
    {
        // A closed list reads as no direction and no press, so input meant for other controls does
        // nothing here.
        direction.Value = IsOpen ? DirectionOf(gamepad) : Direction.None;
        isPressed.Value = IsOpen && InputHelper.IsAcceptButtonPressed;
    }

    protected override void OnGamepadAbsent()
    {
        // The timer is cleared before isPressed falls, so that the release this causes does not
        // count as a click.
        click = default;
        (direction.Value, isPressed.Value) = (Direction.None, false);
    }

    private void OnDirectionChanged(Direction value)
    {
        if (IsOpen && value is Direction.Up or Direction.Down)
        {
            MoveSelection(value);
        }
        else if (value == Direction.Left)
        {
            bindableDropdown.Close();
        }
    }

    private void MoveSelection(Direction way)
    {
        // The highlight stops at both ends: with three options, down from 2 stays at 2, and the
        // content's child 3 is selected.
        highlightIndex = Scalar.Clamp(highlightIndex + (way == Direction.Up ? -1 : 1), 0, bindableDropdown.Count - 1);

        // The list's first row is its hidden sample.
        var rows = bindableDropdown.GetInChildren<ScrollView>()?.Content;
        if (rows is not null && rows.TryGetChild(highlightIndex + 1, out var row))
        {
            EventSystem.Selected = row.SceneObject;
        }
    }

    /// <summary>
    /// The choice is made on release, and only while the list is open. A list that closes during a
    /// press makes Read report a release, which then chooses nothing.
    /// </summary>
    private void OnIsPressedChanged(bool pressed)
    {
        if (pressed)
        {
            click.Press();
        }
        else if (click.Release() && IsOpen)
        {
            bindableDropdown.index.Value = highlightIndex;
            bindableDropdown.Close();
        }
    }

    private void OnDropdownIsOpenChanged(bool open)
    {
        if (open)
        {
            highlightIndex = bindableDropdown.index.Value;
        }
        else
        {
            Unselect();
        }
    }

    private void Unselect()
    {
        // A selection that has already moved on to another object is left alone.
        if (InputHelper.HasGamepadAttached && EventSystem.Selected == bindableDropdown.SceneObject)
        {
            EventSystem.Selected = null;
        }
    }
}
