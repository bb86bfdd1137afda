namespace Apsis.Game;

/// <summary>Underlines the name of the place that the pointer is over. Its element covers the campus.</summary>
public sealed class CampusTouchInputManager : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Through which labels in the world are seen; none for labels on the screen.</summary>
    public Camera? camera;

    public List<Label> textObjects = [];

    private bool isPointedAt;

    public void HandlePointerEnter(PointerEvent pointer) => isPointedAt = true;

    public void HandlePointerExit(PointerEvent pointer) => isPointedAt = false;

    /// <summary>The labels drift with the camera, so a pointer that rests may still come to lie over one.</summary>
    protected override void HandleFrame() => Underline(isPointedAt ? LabelAt(Input.MousePosition) : null);

    private void Underline(Label? pointed)
    {
        foreach (var label in textObjects)
        {
            label.Style = label == pointed ? FontStyle.Underline : FontStyle.Normal;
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
