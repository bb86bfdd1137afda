/*
 * Passes pointer events on to the object that holds the target scroll view, so that dragging or
 * scrolling here acts there. All five handlers go through Forward, which keeps no state, and they
 * differ only in the interface and method they name.
 */
namespace Apsis.Framework;

/// <summary>Lets drags and the wheel on its element work a scroll view elsewhere.</summary>
public sealed class ScrollViewDragProxy : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    public required ScrollView target;

    public void HandleInitializePotentialDrag(PointerEvent pointer) =>
        Forward<IInitializePotentialDragHandler>(
            pointer, static (handler, e) => handler.HandleInitializePotentialDrag(e));

    public void HandleBeginDrag(PointerEvent pointer) =>
        Forward<IBeginDragHandler>(pointer, static (handler, e) => handler.HandleBeginDrag(e));

    public void HandleDrag(PointerEvent pointer) =>
        Forward<IDragHandler>(pointer, static (handler, e) => handler.HandleDrag(e));

    public void HandleEndDrag(PointerEvent pointer) =>
        Forward<IEndDragHandler>(pointer, static (handler, e) => handler.HandleEndDrag(e));

    public void HandleScroll(PointerEvent pointer) =>
        Forward<IScrollHandler>(pointer, static (handler, e) => handler.HandleScroll(e));

    /// <summary>
    /// Addresses the target's object, not the ScrollView itself, so the interface named by the
    /// caller selects what is called there.
    /// </summary>
    private void Forward<THandler>(PointerEvent pointer, Action<THandler, PointerEvent> call) where THandler : class =>
        EventSystem.Send(target.SceneObject, pointer, call);
}
