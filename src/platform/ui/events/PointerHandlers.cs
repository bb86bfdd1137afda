namespace Apsis.Platform;

// A pointer event goes to the topmost graphic hit or, if nothing there handles it, to the nearest ancestor that does.

/// <summary>Told when a pointer comes over its element or any descendant.</summary>
public interface IPointerEnterHandler
{
    void HandlePointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void HandlePointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler
{
    void HandlePointerDown(PointerEvent pointer);
}

/// <summary>Told when a pointer that went down on its element is lifted, or is taken away by another's drag.</summary>
public interface IPointerUpHandler
{
    void HandlePointerUp(PointerEvent pointer);
}

/// <summary>Told, after the pointer-up, when the pointer is lifted over the element on which it went down.</summary>
public interface IPointerClickHandler
{
    void HandlePointerClick(PointerEvent pointer);
}

/// <summary>Told of a press that would drag its element.</summary>
public interface IInitializePotentialDragHandler
{
    void HandleInitializePotentialDrag(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void HandleBeginDrag(PointerEvent pointer);
}

/// <summary>Makes its element the one that is dragged, and so the one that gets the other drag events.</summary>
public interface IDragHandler
{
    void HandleDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void HandleEndDrag(PointerEvent pointer);
}

public interface IScrollHandler
{
    void HandleScroll(PointerEvent pointer);
}
