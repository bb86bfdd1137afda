using static Apsis.Platform.EventSystem;

namespace Apsis.Platform;

/// <summary>What one finger or mouse button is over, holding down and dragging.</summary>
internal sealed class Pointer(int id, PointerButton button)
{
    /// <summary>How far a press may wander and still be a click, in inches.</summary>
    private const float DragThreshold = 0.07f;

    private readonly PointerEvent state = new() { PointerId = id, Button = button };

    /// <summary>The element that is hit and all above it.</summary>
    private readonly List<SceneObject> hovered = [];

    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? dragged;

    /// <summary>Whether the button or finger is down, whatever it went down on.</summary>
    private bool isDown;

    public void MoveTo(Vector2 position, Vector2 delta) => (state.Position, state.Delta) = (position, delta);

    public void Hover(SceneObject? hit)
    {
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var element = hovered[i];
            if (hit?.Transform.IsWithin(element.Transform) != true)
            {
                hovered.RemoveAt(i);
                Send<IPointerExitHandler>(element, state, static (handler, e) => handler.HandlePointerExit(e));
            }
        }

        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            if (!hovered.Contains(node.SceneObject))
            {
                hovered.Add(node.SceneObject);
                Send<IPointerEnterHandler>(
                    node.SceneObject, state, static (handler, e) => handler.HandlePointerEnter(e));
            }
        }
    }

    public void Press(SceneObject? hit)
    {
        Release(null);
        (state.PressPosition, state.UsesDragThreshold, isDown) = (state.Position, true, true);
        if (FindHandler<ISelectHandler>(hit) != Selected)
        {
            Selected = null;
        }

        clickable = FindHandler<IPointerClickHandler>(hit);
        pressed = FindHandler<IPointerDownHandler>(hit) ?? clickable;
        dragged = FindHandler<IDragHandler>(hit);
        Send<IPointerDownHandler>(pressed, state, static (handler, e) => handler.HandlePointerDown(e));
        Send<IInitializePotentialDragHandler>(
            dragged, state, static (handler, e) => handler.HandleInitializePotentialDrag(e));
    }

    public void Drag()
    {
        if (dragged is null || state.Delta == Vector2.Zero)
        {
            return;
        }

        var threshold = state.UsesDragThreshold ? DragThreshold * Screen.Dpi : 0f;
        if (!state.IsDragging && Vector2.Distance(state.Position, state.PressPosition) >= threshold)
        {
            BeginDrag();
        }

        if (state.IsDragging)
        {
            Send<IDragHandler>(dragged, state, static (handler, e) => handler.HandleDrag(e));
        }
    }

    /// <param name="hit">What the pointer is lifted over; null rules out a click.</param>
    public void Release(SceneObject? hit)
    {
        Send<IPointerUpHandler>(pressed, state, static (handler, e) => handler.HandlePointerUp(e));
        if (clickable is not null && FindHandler<IPointerClickHandler>(hit) == clickable)
        {
            Send<IPointerClickHandler>(clickable, state, static (handler, e) => handler.HandlePointerClick(e));
        }

        if (state.IsDragging)
        {
            Send<IEndDragHandler>(dragged, state, static (handler, e) => handler.HandleEndDrag(e));
        }

        (pressed, clickable, dragged, state.IsDragging, isDown) = (null, null, null, false, false);
    }

    /// <summary>
    /// Gives a press that is held on to the element that now lies where it went down, as if it had gone down on it: an
    /// element shown under a waiting finger takes it up. What had the press is told it was taken away, with no click.
    /// </summary>
    public void TakeUp(SceneObject element)
    {
        if (!isDown || state.Button != PointerButton.Primary
            || FindHandler<IPointerDownHandler>(Raycast(state.PressPosition)) != element)
        {
            return;
        }

        if (pressed != element)
        {
            TakeAway();
        }

        (pressed, dragged, state.UsesDragThreshold) = (element, FindHandler<IDragHandler>(element), true);
        Send<IPointerDownHandler>(pressed, state, static (handler, e) => handler.HandlePointerDown(e));
        Send<IInitializePotentialDragHandler>(
            dragged, state, static (handler, e) => handler.HandleInitializePotentialDrag(e));
    }

    public void Scroll(SceneObject? hit, Vector2 notches)
    {
        state.ScrollDelta = notches;
        Send<IScrollHandler>(FindHandler<IScrollHandler>(hit), state, static (handler, e) => handler.HandleScroll(e));
        state.ScrollDelta = Vector2.Zero;
    }

    private void TakeAway()
    {
        state.IsTakenAway = true;
        Send<IPointerUpHandler>(pressed, state, static (handler, e) => handler.HandlePointerUp(e));
        if (state.IsDragging)
        {
            Send<IEndDragHandler>(dragged, state, static (handler, e) => handler.HandleEndDrag(e));
        }

        (pressed, clickable, dragged, state.IsDragging, state.IsTakenAway) = (null, null, null, false, false);
    }

    private void BeginDrag()
    {
        state.IsDragging = true;
        Send<IBeginDragHandler>(dragged, state, static (handler, e) => handler.HandleBeginDrag(e));

        // A list that starts to scroll takes the press away from the button in it.
        if (pressed != dragged)
        {
            Send<IPointerUpHandler>(pressed, state, static (handler, e) => handler.HandlePointerUp(e));
            (pressed, clickable) = (null, null);
        }
    }
}
