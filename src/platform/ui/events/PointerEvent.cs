namespace Apsis.Platform;

public enum PointerButton
{
    /// <summary>The left mouse button, and every finger.</summary>
    Primary,
    Secondary,
    Middle,
}

/// <summary>One finger or mouse button as its handlers see it. The object is reused: copy what must be kept.</summary>
public sealed class PointerEvent
{
    /// <summary>A finger's id, or -1, -2 and -3 for the mouse buttons.</summary>
    public int PointerId { get; set; } = -1;

    public PointerButton Button { get; set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Pixels moved this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>True from the start of a drag until after its pointer-up event.</summary>
    public bool IsDragging { get; set; }

    /// <summary>
    /// True during the pointer-up that tells an element another has taken its press: the press ends there with no click.
    /// </summary>
    public bool IsTakenAway { get; set; }

    /// <summary>A handler of a potential drag clears it to have the drag begin with the slightest move.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    public bool IsMouse => PointerId < 0;
}
