namespace Apsis.Game;

/// <summary>Tells the level-select menu which of its bodies was tapped.</summary>
public sealed class MenuTouchInputManager : Component
{
    public required InputHandler inputHandler;
    public required MenuStateManager menuStateManager;
    public required Camera camera;

    /// <summary>Pixels round a body that still count as touching it.</summary>
    public float padding = 10f;

    /// <summary>The smallest hit circle, in pixels.</summary>
    public float minimumRadius = 100f;

    protected override void HandleEnable() => inputHandler.Clicked += OnClick;

    protected override void HandleDisable() => inputHandler.Clicked -= OnClick;

    private void OnClick(Vector2 position, InputType sender)
    {
        var point = camera.ViewportToScreenPoint(position.WithZ(0f)).XY;
        (Body? Body, float Distance) nearest = (null, float.MaxValue);
        foreach (var body in World.FindAll<Body>())
        {
            if (IsClick(body, point, out var distance) && distance < nearest.Distance)
            {
                nearest = (body, distance);
            }
        }

        if (nearest.Body is not null)
        {
            menuStateManager.OnClick(nearest.Body.bodyType);
        }
    }

    private bool IsClick(Body body, Vector2 screenPoint, out float touchDistance)
    {
        camera.GetScreenProfile(body, out var center, out var radius);
        touchDistance = Vector2.Distance(screenPoint, center);
        return touchDistance < Math.Max(minimumRadius, radius + padding);
    }
}
