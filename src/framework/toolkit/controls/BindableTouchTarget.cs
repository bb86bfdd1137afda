/*
 * Turns presses and releases into one observable flag, without looking at which pointer caused
 * them.
 */
namespace Apsis.Framework;

/// <summary>Publishes whether its element is held down.</summary>
public sealed class BindableTouchTarget : Component, IPointerDownHandler, IPointerUpHandler
{
    public Bool isTouching = new();

    public void HandlePointerDown(PointerEvent pointer) => isTouching.Value = true;

    public void HandlePointerUp(PointerEvent pointer) => isTouching.Value = false;
}
