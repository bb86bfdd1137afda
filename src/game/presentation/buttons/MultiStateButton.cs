namespace Apsis.Game;

/// <summary>Gives a button one of four states: colours the graphics below it and switches its hit area.</summary>
public sealed class MultiStateButton : BindableExtendedBehaviour
{
    /// <summary>Graphics on objects with this tag keep their own colour.</summary>
    public const string IgnoreTag = "Ignore";

    public readonly ObservablePressButtonState buttonState = new(PressButtonState.Enabled);

    public PressButtonState supportedStates =
        PressButtonState.Hidden | PressButtonState.Disabled | PressButtonState.Enabled | PressButtonState.Selected;

    public Dictionary<PressButtonState, Color> pressButtonStateColors = new()
    {
        [PressButtonState.Hidden] = Colors.Transparent,
        [PressButtonState.Disabled] = Colors.Gray,
        [PressButtonState.Enabled] = Colors.OffWhite,
        [PressButtonState.Selected] = Colors.ComputerText,
    };

    /// <summary>A disabled button still takes presses, so that what it works can say why it does nothing.</summary>
    public bool explainsWhenDisabled;

    private Selectable? button;
    private Image? raycastTargetImage;
    private Graphic[] graphics = [];

    protected override void HandleCreate()
    {
        button = Get<Selectable>();
        raycastTargetImage = Get<Image>();
        graphics = [.. this.GetComponentsOnlyInChildren<Graphic>().Where(each => each.SceneObject.Tag != IgnoreTag)];
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        OnButtonStateChanged(PressButtonState.Hidden);
    }

    private void OnButtonStateChanged(PressButtonState value)
    {
        if ((value & ~supportedStates) != 0)
        {
            return;
        }

        if (pressButtonStateColors.TryGetValue(value, out var color))
        {
            graphics.SetColors(color, tween: SceneObject.IsActive);
        }

        if (button is not null && raycastTargetImage is not null && Enum.IsDefined(value))
        {
            button.Interactable = raycastTargetImage.RaycastTarget = value >= PressButtonState.Enabled
                || (explainsWhenDisabled && value == PressButtonState.Disabled);
        }
    }
}
