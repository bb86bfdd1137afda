namespace Apsis.Game;

/// <summary>Underlines the name of the place that the pointer is over.</summary>
public sealed class CampusTouchInputManager : Component
{
    /// <summary>Through which labels in the world are seen; none for labels on the screen.</summary>
    public Camera? camera;

    public List<Label> textObjects = [];

    public void HandlePointerMove(Vector2 screenPosition)
    {
        var pointed = LabelAt(screenPosition);
        foreach (var label in textObjects)
        {
            label.Style = label == pointed ? FontStyle.Underline : FontStyle.Normal;
        }
    }

    protected override void HandleFrame()
    {
        if (Input.MouseDelta != Vector2.Zero)
        {
            HandlePointerMove(Input.MousePosition);
        }
    }

    /// <summary>Of labels that overlap, the one nearest to the camera.</summary>
    private Label? LabelAt(Vector2 screenPosition)
    {
        (Label? Label, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var label in textObjects)
        {
            var distance = camera is null ? 0f : Vector3.Distance(camera.Transform.Position, label.Transform.Position);
            if (distance < nearest.Distance && label.RectTransform.ContainsScreenPoint(screenPosition, camera))
            {
                nearest = (label, distance);
            }
        }

        return nearest.Label;
    }
}
