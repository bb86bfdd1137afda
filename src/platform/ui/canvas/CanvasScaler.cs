namespace Apsis.Platform;

/// <summary>
/// Scales its canvas so that the reference size just fits on the screen, whatever the screen's shape.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1920f, 1080f);

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float Scale => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);
}
