namespace Apsis.Framework;

/// <summary>Raises wired calls for keys or buttons. Disabling it releases whatever is held.</summary>
public abstract class TriggerEventOnPress<TControl> : Component where TControl : struct, Enum
{
    public Action? onPress;

    /// <summary>Once a frame for each control that is down.</summary>
    public Action? onHold;

    /// <summary>Before a release that comes within <see cref="Constants.ClickTime"/> of the press.</summary>
    public Action? onClick;

    public Action? onRelease;

    /// <summary>Withholds presses and clicks while another element covers this one.</summary>
    public bool validateSortOrder;

    private readonly Dictionary<TControl, PressState> pressStates = [];

    protected abstract List<TControl> Controls { get; }

    protected abstract bool IsPressed(TControl control);

    protected PressState StateOf(TControl control) =>
        pressStates.TryGetValue(control, out var state) ? state : pressStates[control] = new PressState();

    protected void ReleaseAll() => Controls.ForEach(control => StateOf(control).Value = false);

    protected override void HandleEnable() =>
        Controls.ForEach(control => StateOf(control).OnValueChanged += OnPressStateChanged);

    protected override void HandleDisable()
    {
        ReleaseAll();
        Controls.ForEach(control => StateOf(control).OnValueChanged -= OnPressStateChanged);
    }

    protected override void HandleFrame()
    {
        foreach (var control in Controls)
        {
            var isPressed = IsPressed(control);
            if (isPressed)
            {
                onHold?.Invoke();
            }

            // A wired call may have closed the menu that this trigger is on.
            StateOf(control).Value = isPressed && IsActiveAndEnabled;
        }
    }

    private void OnPressStateChanged(PressState state)
    {
        if (state.Value)
        {
            RaiseUnlessCovered(onPress);
            return;
        }

        if (state.TimeSinceLastPress < Constants.ClickTime)
        {
            RaiseUnlessCovered(onClick);
        }

        onRelease?.Invoke();
    }

    protected bool IsUncovered => !validateSortOrder || this.ValidateSortOrder();

    private void RaiseUnlessCovered(Action? call)
    {
        if (IsUncovered)
        {
            call?.Invoke();
        }
    }
}
