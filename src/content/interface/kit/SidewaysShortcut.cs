namespace Apsis.Content;

/// <summary>
/// Calls back for the arrow keys, the wheel, the d-pad and the left stick while its element is uncovered, and repeats
/// on a hold.
/// </summary>
public sealed class SidewaysShortcut : Component, IScrollHandler
{
    public required Action onLeft;
    public required Action onRight;

    private int heldSide;
    private double nextRepeat;

    /// <summary>A touchpad reports a notch in many small parts.</summary>
    private float notches;

    private static int Side =>
        Input.IsPressed(Key.Left) || Input.Gamepad is { Direction.X: < -0.6f } ? -1
        : Input.IsPressed(Key.Right) || Input.Gamepad is { Direction.X: > 0.6f } ? 1
        : 0;

    public void HandleScroll(PointerEvent pointer)
    {
        notches += pointer.ScrollDelta.X - pointer.ScrollDelta.Y;
        if (MathF.Abs(notches) >= 1f)
        {
            Step(notches);
            notches = 0f;
        }
    }

    protected override void HandleEnable() => (heldSide, nextRepeat) = (Side, double.PositiveInfinity);

    protected override void HandleFrame()
    {
        var isNew = Side != heldSide;
        heldSide = Side;
        if (heldSide != 0 && (isNew || Time.RealNow >= nextRepeat) && this.ValidateSortOrder())
        {
            nextRepeat = Time.RealNow + (isNew ? Constants.ClickTime : Constants.HoldIterationTime);
            Step(heldSide);
        }
    }

    private void Step(float side) => (side < 0f ? onLeft : onRight)();
}
