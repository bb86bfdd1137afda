/*
 * Turns pointer enter and exit into an observable flag, and clears it on disable so that it does
 * not stay true while the component is off.
 */
namespace Apsis.Framework;

/// <summary>Publishes whether a pointer is over its element.</summary>
public class BindableHoverTarget : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Bool isTouching = new();

    public virtual void HandlePointerEnter(PointerEvent pointer) => isTouching.Value = true;

    public virtual void HandlePointerExit(PointerEvent pointer) => isTouching.Value = false;

    protected override void HandleDisable() => isTouching.Value = false;
}
