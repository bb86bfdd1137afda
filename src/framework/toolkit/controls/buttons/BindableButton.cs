namespace Apsis.Framework;

/// <summary>A button whose state is observable. Its click window and hold repeat run on real time.</summary>
public partial class BindableButton : Selectable
{
    /// <summary>Requests for other states are ignored.</summary>
    public ButtonState supportedStates =
        ButtonState.Enabled | ButtonState.Selected | ButtonState.Pressed | ButtonState.Disabled | ButtonState.Hidden;

    public Action? onClicked;

    // Each is told true when its flag is set and false when it is cleared, before the effective state follows.
    public Action<bool>? onEnabled;
    public Action<bool>? onSelected;
    public Action<bool>? onPressed;
    public Action<bool>? onDisabled;
    public Action<bool>? onHidden;

    /// <summary>Holding the button repeats its click.</summary>
    public bool activateOnHold;

    /// <summary>Takes the interface's selection on becoming selected, as when it is hovered.</summary>
    public bool captureSelection = true;

    public ButtonState activeStates = ButtonState.Enabled;

    /// <summary>The effective state: the highest of <see cref="activeStates"/>.</summary>
    public ObservableButtonState state = new();

    private bool IsBlocked => state.Value >= ButtonState.Disabled;

    public void Press() => SetState(ButtonState.Pressed, true);

    public void Release() => SetState(ButtonState.Pressed, false);

    public void Enable() => OverrideState(ButtonState.Enabled);

    public void Enable(bool enable) => OverrideState(enable ? ButtonState.Enabled : ButtonState.Disabled);

    public void Disable() => OverrideState(ButtonState.Disabled);

    public void Hide() => OverrideState(ButtonState.Hidden);

    public void AddListener(Action call) => onClicked += call;

    public void RemoveListener(Action call) => onClicked -= call;

    public void AddListener(ButtonState flag, Action<bool> call) => EventOf(flag) += call;

    public void RemoveListener(ButtonState flag, Action<bool> call) => EventOf(flag) -= call;

    protected override void HandleEnable()
    {
        onPressed += TrackClick;
        if (activateOnHold)
        {
            onPressed += TrackHold;
        }

        base.HandleEnable();
        if (IsSelected)
        {
            SetState(ButtonState.Selected, true, raiseEvent: false);
        }

        state.OnValueChanged += FollowState;
        state.Invoke();
    }

    protected override void HandleDisable()
    {
        onPressed -= TrackClick;
        onPressed -= TrackHold;
        SetState(ButtonState.Pressed, false, raiseEvent: false);
        SetState(ButtonState.Selected, false, raiseEvent: false);
        base.HandleDisable();
        state.OnValueChanged -= FollowState;
    }

    /// <summary>Makes one flag the only one; those that it replaces go without their events.</summary>
    private void OverrideState(ButtonState flag)
    {
        if (supportedStates.HasFlag(flag))
        {
            activeStates = 0;
            SetState(flag, true);
        }
    }

    private void SetState(ButtonState flag, bool value, bool raiseEvent = true)
    {
        if (!supportedStates.HasFlag(flag))
        {
            return;
        }

        if (activeStates.HasFlag(flag) != value)
        {
            activeStates.SetFlag(flag, value);
            if (raiseEvent)
            {
                EventOf(flag)?.Invoke(value);
            }
        }

        state.Value = activeStates.GetHighestFlag();
    }

    private void FollowState(ButtonState value)
    {
        Interactable = value < ButtonState.Disabled;
        if (captureSelection && value == ButtonState.Selected && SceneObject.IsActive && !IsSelected)
        {
            Select();
        }
    }

    private ref Action<bool>? EventOf(ButtonState flag)
    {
        switch (flag)
        {
            case ButtonState.Enabled: return ref onEnabled;
            case ButtonState.Selected: return ref onSelected;
            case ButtonState.Pressed: return ref onPressed;
            case ButtonState.Disabled: return ref onDisabled;
            case ButtonState.Hidden: return ref onHidden;
            default: throw new IndexOutOfRangeException($"{flag} is not a single state.");
        }
    }
}
