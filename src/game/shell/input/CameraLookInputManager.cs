namespace Apsis.Game;

/// <summary>
/// Lets the player look round a menu's scenery a little, by dragging or with a stick; the view eases back.
/// </summary>
public sealed class CameraLookInputManager : Component
{
    public required InputHandler inputHandler;

    /// <summary>The pivot that is turned.</summary>
    public required Transform transform;

    public TwoAxisGamepadControlType gamepadControlType;

    /// <summary>Degrees for a drag across the whole screen.</summary>
    public float sensitivity = 0.1f;

    public float maxOffsetAngle = 15f;
    public float returnSpeed = 5f;

    /// <summary>Ignore the stick while another element covers this one.</summary>
    public bool validateSortOrder;

    private Vector2 targetOffset;
    private Vector2 currentOffset;

    private bool IsTouching => inputHandler.Count > 0;

    protected override void HandleEnable() => inputHandler.Dragged += OnMove;

    protected override void HandleDisable() => inputHandler.Dragged -= OnMove;

    protected override void HandleFrame()
    {
        var easing = Scalar.Clamp01(returnSpeed * Time.Delta);
        var stick = Input.Gamepad?.GetTwoAxisGamepadControl(gamepadControlType) ?? Vector2.Zero;
        if (stick != Vector2.Zero && (!validateSortOrder || this.ValidateSortOrder()))
        {
            targetOffset = stick * maxOffsetAngle;
        }
        else if (!IsTouching)
        {
            targetOffset *= 1f - easing;
        }

        currentOffset = Vector2.Lerp(currentOffset, targetOffset, easing);
        transform.LocalRotation = Quaternion.Euler(-currentOffset.Y, currentOffset.X, 0f);
    }

    private void OnMove(Vector2 position, Vector2 lastPosition, InputType sender)
    {
        var limit = new Vector2(maxOffsetAngle);
        targetOffset = Vector2.Clamp(targetOffset + (position - lastPosition) * sensitivity, -limit, limit);
    }
}
