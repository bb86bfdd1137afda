/*
 * Funnels accepted pointer clicks and submits into one callback, which may be null.
 */
namespace Apsis.Platform;

/// <summary>A control that is clicked or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Action? onClick;

    public void HandlePointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            onClick?.Invoke();
        }
    }

    public void HandleSubmit()
    {
        // A submit carries no pointer for Accepts to check.
        if (IsInteractable)
        {
            onClick?.Invoke();
        }
    }
}
