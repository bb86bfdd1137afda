namespace Apsis.Game;

/// <summary>An icon with an arrow that points at a body, and selects it when clicked.</summary>
public sealed class OffscreenIndicator : Component
{
    public required GameCamera camera;

    /// <summary>The icon. A probe's may get a child that shows medal progress or readiness to transmit.</summary>
    public required Image image;

    /// <summary>Turns the arrow about the icon.</summary>
    public required Transform pivot;

    public Body target = null!;

    public void Initialize(Body body, Sprite sprite)
    {
        target = body;
        image.Sprite = sprite;
    }

    /// <param name="position">Fractions of the parent's size.</param>
    /// <param name="angle">Degrees counter-clockwise from up.</param>
    public void Set(Vector2 position, float angle)
    {
        if (!Helpers.IsNaN(position))
        {
            RectTransform.SetAnchors(position);
        }

        pivot.Rotation = Quaternion.Euler(0f, 0f, angle);
    }

    public void Scale(float modifier) => image.Transform.LocalScale = new Vector3(modifier);

    public void OnClick()
    {
        if (!camera.isLocked.Value)
        {
            camera.Track(target);
        }
    }
}
