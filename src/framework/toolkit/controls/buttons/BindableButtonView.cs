/*
 * Recolours graphics from the colours they had at creation, so that tones do not pile up from
 * state to state. HandleCreate records those colours, and OnButtonStateChanged tones a copy of
 * each by the shade of the new state. With bindAutomatically, HandleEnable subscribes that handler
 * to the button's state. Disabling the view applies the Hidden shade.
 */
namespace Apsis.Framework;

/// <summary>Tones a set of graphics by a button's state, with a short fade.</summary>
public sealed class BindableButtonView : BindableExtendedBehaviour
{
    /// <summary>
    /// Unless given, all in and below the view that are not tagged <see cref="Constants.Tags.Ignore"/>.
    /// </summary>
    public List<Graphic>? graphics;

    /// <summary>Shades for <see cref="Extensions.Tone"/>.</summary>
    public Dictionary<ButtonState, Color> colors = new()
    {
        [ButtonState.Enabled] = Colors.SemitransparentGray,
        [ButtonState.Selected] = Colors.SemitransparentGray,
        [ButtonState.Pressed] = Colors.SemitransparentGray,
        [ButtonState.Disabled] = Colors.SemitransparentGray,
        [ButtonState.Hidden] = Colors.Transparent,
    };

    /// <summary>Also follows the button on the same object.</summary>
    public bool bindAutomatically;

    public ObservableButtonState buttonState = new();

    private readonly Dictionary<Graphic, Color> defaultColors = [];

    protected override void HandleCreate()
    {
        // Only a null list is filled; an empty one stays empty.
        graphics ??=
            GetAllInChildren<Graphic>().FindAll(static graphic => graphic.SceneObject.Tag != Constants.Tags.Ignore);
        // Add throws if a graphic is listed twice, and graphics put in the list later are not
        // toned.
        graphics.ForEach(graphic => defaultColors.Add(graphic, graphic.Color));
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        if (bindAutomatically && TryGet(out BindableButton? button))
        {
            button.state.OnValueChanged += OnButtonStateChanged;
            // Subscribing reports only later changes, so the current state is applied by hand.
            if (invokeImmediately)
            {
                OnButtonStateChanged(button.state.Value);
            }
        }
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        // Removing a handler that was not added does nothing, so bindAutomatically need not be
        // checked.
        Get<BindableButton>()?.state.OnValueChanged -= OnButtonStateChanged;
        OnButtonStateChanged(ButtonState.Hidden);
    }

    private void OnButtonStateChanged(ButtonState value)
    {
        // Throws if the state has no entry, so a replaced dictionary needs one for each state
        // used, including Hidden for HandleDisable.
        var shade = colors[value];
        foreach (var (graphic, ownColor) in defaultColors)
        {
            // Tone changes its colour in place, so it works on a copy and the recorded colour
            // stays intact.
            var color = ownColor;
            color.Tone(shade);
            if (SceneObject.IsActive)
            {
                graphic.FadeTo(color);
            }
            else
            {
                graphic.Color = color;
            }
        }
    }
}
