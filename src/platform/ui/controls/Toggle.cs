namespace Apsis.Platform;

/// <summary>A control that is on or off, alone or as one choice of a group.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Action<bool>? onValueChanged;

    private bool isOn;

    /// <summary>The chosen toggle of a group stays on until another is chosen, unless the group allows none.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            var group = IsActiveAndEnabled && Group is { IsActiveAndEnabled: true } ? Group : null;
            if (value == isOn || (!value && group?.DependsOn(this) == true))
            {
                return;
            }

            isOn = value;
            if (value)
            {
                group?.SwitchOffAllBut(this);
            }

            onValueChanged?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            if (IsActiveAndEnabled)
            {
                field?.Add(this);
            }
        }
    }

    public void HandlePointerClick(PointerEvent pointer) => IsOn ^= Accepts(pointer);

    public void HandleSubmit() => IsOn ^= IsInteractable;

    protected override void HandleEnable()
    {
        base.HandleEnable();
        Group?.Add(this);
    }

    protected override void HandleDisable()
    {
        Group?.Remove(this);
        base.HandleDisable();
    }
}
