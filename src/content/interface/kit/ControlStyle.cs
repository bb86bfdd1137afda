namespace Apsis.Content;

/// <summary>
/// Eases the graphics of the control on its element between the colours of its looks. It sets only their tints, so
/// whatever else fades or recolours them still shows.
/// </summary>
public sealed class ControlStyle : Component
{
    private const float PressedScale = 0.96f;

    private readonly List<(Graphic Graphic, LookColors Off, LookColors On)> parts = [];
    private Selectable control = null!;

    /// <summary>Lights the control up as a pointer would, for a gamepad's menus.</summary>
    public bool IsHighlighted { get; set; }

    /// <summary>Shows the control as pressed, for a press that no pointer makes.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Sinks a little while the control is pressed.</summary>
    public Transform? Face { get; set; }

    /// <summary>Slides from the left of its parent to the right as a toggle turns on.</summary>
    public RectTransform? Knob { get; set; }

    public SelectableLook Look => control.ShownLook switch
    {
        SelectableLook.Disabled => SelectableLook.Disabled,
        _ when IsHeld => SelectableLook.Pressed,
        SelectableLook.Normal when IsHighlighted => SelectableLook.Highlighted,
        var look => look,
    };

    /// <summary>Takes charge of the first graphic on an element.</summary>
    /// <param name="part">The element, which is handed back.</param>
    /// <param name="colors">Its colours.</param>
    /// <param name="whenOn">Its colours while a toggle is on, if they differ.</param>
    public SceneObject Tint(SceneObject part, LookColors colors, LookColors? whenOn = null)
    {
        var graphic = part.Require<Graphic>();
        (graphic.Color, graphic.Tint) = (Color.White, colors.Normal);
        parts.Add((graphic, colors, whenOn ?? colors));
        return part;
    }

    protected override void HandleCreate() => control = Require<Selectable>();

    protected override void HandleEnable() => Approach(1f);

    protected override void HandleStart() => Approach(1f);

    protected override void HandleDisable() => IsHeld = false;

    protected override void HandleLateFrame()
    {
        // A button that is switched off under the finger never reports its release.
        IsHeld = IsHeld && control.IsInteractable;
        Approach(1f - MathF.Exp(-3f * Time.RealDelta / Theme.ControlEase));
    }

    private void Approach(float share)
    {
        var (look, isOn) = (Look, control is Toggle { IsOn: true });
        foreach (var (graphic, off, on) in parts)
        {
            graphic.Tint = Blend(graphic.Tint, (isOn ? on : off)[look], share);
        }

        var scale = look == SelectableLook.Pressed ? PressedScale : 1f;
        if (Face is not null && Face.LocalScale.X != scale)
        {
            Face.LocalScale = new Vector3(Ease(Face.LocalScale.X, scale, share));
        }

        if (Knob is not null)
        {
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(Ease(Knob.AnchorMin.X, isOn ? 1f : 0f, share), 0.5f);
        }
    }

    private static float Ease(float from, float to, float share) =>
        MathF.Abs(to - from) < 0.002f ? to : float.Lerp(from, to, share);

    /// <summary>Weighs each colour by its alpha, so that nothing darkens on its way to being clear.</summary>
    private static Color Blend(Color from, Color to, float share)
    {
        var alpha = Ease(from.A, to.A, share);
        return alpha <= 0f ? to : Color.Lerp(from, to, share * to.A / alpha).WithAlpha(alpha);
    }
}
