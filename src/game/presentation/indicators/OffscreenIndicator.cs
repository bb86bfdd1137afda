namespace Apsis.Game;

/// <summary>
/// An icon with an arrow that points at a body, and selects it when clicked. Where markers overlap, as those of bodies
/// in one direction do while they drift past each other, a press goes to the one whose middle is nearest, not to
/// whichever happens to be drawn on top.
/// </summary>
public sealed class OffscreenIndicator : Component, IHitFilter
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

    public bool IsHitLocationValid(Vector2 screenPoint, Camera? camera)
    {
        if (Transform.Parent is not { } parent)
        {
            return true;
        }

        var own = Vector2.DistanceSquared(screenPoint, RectTransform.WorldRect.Center);
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Get<OffscreenIndicator>() is { } other && other != this
                && other.SceneObject.IsActive
                && other.RectTransform.ContainsScreenPoint(screenPoint)
                && Vector2.DistanceSquared(screenPoint, other.RectTransform.WorldRect.Center) < own)
            {
                return false;
            }
        }

        return true;
    }

    public void OnClick()
    {
        if (!camera.isLocked.Value)
        {
            camera.Track(target);
        }
    }
}
