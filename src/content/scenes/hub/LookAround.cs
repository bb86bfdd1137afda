namespace Apsis.Content;

/// <summary>Turns a menu camera by drags on its element, and by the right stick.</summary>
internal sealed class LookAround : Component, IDragHandler
{
    /// <summary>Degrees for a drag as long as the screen is high.</summary>
    private const float DragReach = 16f;

    /// <summary>Degrees a second at full tilt.</summary>
    private const float StickRate = 10f;

    public required MenuCamera camera;

    public void HandleDrag(PointerEvent pointer) => camera.Rotate(pointer.Delta * (DragReach / Screen.Height));

    protected override void HandleFrame()
    {
        if (Input.Gamepad?.RightStick is { } tilt && tilt != Vector2.Zero)
        {
            camera.Rotate(tilt * (-StickRate * Time.RealDelta));
        }
    }
}
