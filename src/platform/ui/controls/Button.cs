namespace Apsis.Platform;

/// <summary>A control that is clicked or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Action? onClick;

    /// <summary>The image that is tinted, or else the one on the button's own element.</summary>
    public Image Image => TargetGraphic as Image ?? Require<Image>();

    public void HandlePointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            onClick?.Invoke();
        }
    }

    public void HandleSubmit()
    {
        if (IsInteractable)
        {
            onClick?.Invoke();
        }
    }
}
