namespace Apsis.Game;

/// <summary>Selects a menu's buttons by the direction of the stick or d-pad, and presses them with accept.</summary>
public sealed class MenuGamepadInputManager : BindableExtendedBehaviour
{
    public readonly Bool isPressed = new();

    /// <summary>
    /// Each button's sector, in degrees clockwise from up (-180 to 180). Bounds of one sign enclose the sector; bounds
    /// of opposite signs enclose the rest of the circle, which is how a sector crosses straight down.
    /// </summary>
    public Dictionary<PressButton, Range> selectRanges = [];

    /// <summary>Takes the accept buttons while nothing is selected. It needs a sector too.</summary>
    public PressButton? defaultPressButton;

    /// <summary>Skip buttons that something covers.</summary>
    public bool validateSortOrder;

    private List<SelectionState> selectionStates = [];
    private double? lastPressTime;
    private bool isDefaultPressed;

    protected override void HandleCreate() =>
        selectionStates = [.. selectRanges.Keys.Select(button => new SelectionState(button))];

    protected override void HandleEnable()
    {
        base.HandleEnable();
        selectionStates.ForEach(state => state.OnValueChanged += OnSelectChanged);
        InputHelper.Watch(OnInputTypeChanged);
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        DeselectAll();
        selectionStates.ForEach(state => state.OnValueChanged -= OnSelectChanged);
        InputHelper.Unwatch(OnInputTypeChanged);
    }

    protected override void HandleFrame()
    {
        if (Input.Gamepad is not { IsAttached: true } gamepad)
        {
            return;
        }

        if (InputHelper.IsDirectionPressed)
        {
            var bearing = -gamepad.Direction.AngleFromUp();
            foreach (var state in selectionStates)
            {
                state.Value = IsInSector(selectRanges[state.pressButton], bearing) && IsReachable(state.pressButton);
            }
        }

        isPressed.Value = InputHelper.IsAcceptButtonPressed;
    }

    private static bool IsInSector(Range sector, float bearing) => Scalar.Sign(sector.min) == Scalar.Sign(sector.max)
        ? bearing > MathF.Min(sector.min, sector.max) && bearing < MathF.Max(sector.min, sector.max)
        : bearing < sector.min || bearing > sector.max;

    private bool IsReachable(PressButton button) => !validateSortOrder || button.ValidateSortOrder();

    private void DeselectAll() => selectionStates.ForEach(static state => state.Value = false);

    private void OnSelectChanged(SelectionState state)
    {
        state.HighlightOnHover?.Set(state.Value, checkState: state.Value);
        if (!state.Value && isPressed.Value)
        {
            lastPressTime = null;
            Release(state.pressButton);
        }
    }

    private void OnIsPressedChanged(bool pressed)
    {
        var targets = selectionStates.FindAll(static state => state.Value);
        if (targets.Count == 0 && !InputHelper.IsDirectionPressed)
        {
            targets = selectionStates.FindAll(state => state.pressButton == defaultPressButton);
        }

        foreach (var target in targets)
        {
            if (pressed)
            {
                Press(target.pressButton);
            }
            else
            {
                Release(target.pressButton);
            }
        }

        // The default button was never selected, so a move away from it while accept was held has not let go of it.
        if (!pressed && isDefaultPressed)
        {
            isDefaultPressed = false;
            defaultPressButton?.Release();
        }
    }

    private void Press(PressButton button)
    {
        if (button.Interactable && IsReachable(button))
        {
            button.Press();
            isDefaultPressed |= button == defaultPressButton;
            lastPressTime = Time.RealNow;
        }
    }

    private void Release(PressButton button)
    {
        if (Time.RealNow - lastPressTime < Constants.ClickTime && IsReachable(button))
        {
            button.Click();
        }

        isDefaultPressed &= button != defaultPressButton;
        button.Release();
    }

    private void OnInputTypeChanged(InputType types)
    {
        if (!types.HasFlag(InputType.Gamepad))
        {
            DeselectAll();
            isPressed.Value = false;
        }
    }
}
