namespace Apsis.Game;

/// <summary>Hides and shows some parts of the interface together.</summary>
public sealed class ToggleCanvasGroupAlpha : Component
{
    public List<CanvasGroup> canvasGroups = [];
    public bool isOn;

    public void Toggle()
    {
        isOn = !isOn;
        canvasGroups.ForEach(group => group.OrNull?.Alpha = isOn ? 1f : 0f);
    }

    protected override void HandleStart() => isOn |= canvasGroups.Exists(static group => group.OrNull?.Alpha > 0f);
}
