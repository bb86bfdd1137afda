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
        if (new BodyPicker(camera, padding, minimumRadius).Pick(World.FindAll<Body>(), point) is { } tapped)
        {
            menuStateManager.OnClick(tapped.bodyType);
        }
    }
}
