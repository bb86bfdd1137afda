/*
 * Overwrites the element's position or rotation every frame while a gamepad is attached, so a
 * value set there by other means does not last. Without a gamepad no frame writes anything;
 * instead the handler given to InputHelper.Watch, which is also called once on enabling, returns
 * the element to zero.
 */
namespace Apsis.Framework;

/// <summary>Shifts or tilts an element with a stick or the D-pad.</summary>
public sealed class LinkTransformToGamepadInput : Component
{
    public TwoAxisGamepadControlType gamepadControlType;

    /// <summary>The position or the rotation.</summary>
    public TweenPose.Property property;

    /// <summary>Pixels or degrees at full tilt.</summary>
    public float multiplier = 10f;

    protected override void HandleEnable() => InputHelper.Watch(OnInputTypeChanged);

    protected override void HandleDisable() => InputHelper.Unwatch(OnInputTypeChanged);

    protected override void HandleFrame()
    {
        if (Input.Gamepad is { IsAttached: true } gamepad)
        {
            SetTransform(gamepad.GetTwoAxisGamepadControl(gamepadControlType) * multiplier);
        }
    }

    private void OnInputTypeChanged(InputType present)
    {
        if (!present.HasFlag(InputType.Gamepad))
        {
            SetTransform(Vector2.Zero);
        }
    }

    private void SetTransform(Vector2 value)
    {
        switch (property)
        {
            case TweenPose.Property.Position:
                RectTransform.AnchoredPosition = value;
                break;
            case TweenPose.Property.Rotation:
                // The stick's Y turns about the X axis and its X, negated, about the Y axis: (0.5,
                // 0) times 10 gives Euler(0, -5, 0).
                Transform.LocalRotation = Quaternion.Euler(value.Y, -value.X, 0f);
                break;
            default:
                throw new NotImplementedException($"A gamepad cannot drive the {property} of {Name}.");
        }
    }
}
