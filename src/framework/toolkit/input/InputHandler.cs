namespace Apsis.Framework;

/// <summary>
/// Turns the pointer events on its element into gestures. Points are in the viewport, from (0, 0) at the bottom left
/// of the screen to (1, 1) at the top right.
/// </summary>
public sealed class InputHandler : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IScrollHandler
{
    public bool useViewportOffset = true;
    public bool ignoreOffsetOnNonMobilePlatforms = true;

    /// <summary>
    /// Added to every point, to aim from beside a finger. Configured in inches; converted at creation.
    /// </summary>
    public Vector2 viewportOffset;

    /// <summary>The last point of each pointer that is down.</summary>
    private readonly Dictionary<int, Vector2> inputs = [];

    public delegate void Point(Vector2 position, InputType sender);

    public delegate void Move(Vector2 position, Vector2 lastPosition, InputType sender);

    /// <summary>One finger has moved; the reference is where the other is.</summary>
    public delegate void Pinch(Vector2 position, Vector2 lastPosition, Vector2 referencePosition);

    public delegate void Scroll(Vector2 position, float delta);

    public event Point? Pressed;

    public event Point? Released;

    /// <summary>Follows any release that did not end a drag, however long the press, unless another element took it.</summary>
    public event Point? Clicked;

    public event Move? Dragged;

    /// <summary>
    /// Takes the place of <see cref="Dragged"/> while exactly two pointers are down, if anyone listens.
    /// </summary>
    public event Pinch? Pinched;

    public event Scroll? Scrolled;

    /// <summary>How many pointers are down.</summary>
    public int Count => inputs.Count;

    public Vector2 GetViewportPoint(Vector2 screenPoint) => screenPoint / Screen.Size + viewportOffset;

    public Vector2 GetScreenPoint(Vector2 viewportPoint) => (viewportPoint - viewportOffset) * Screen.Size;

    public void HandlePointerDown(PointerEvent pointer)
    {
        var position = inputs[pointer.PointerId] = GetViewportPoint(pointer.Position);
        Pressed?.Invoke(position, SenderOf(pointer));
    }

    public void HandlePointerUp(PointerEvent pointer)
    {
        var position = GetViewportPoint(pointer.Position);
        inputs.Remove(pointer.PointerId);
        Released?.Invoke(position, SenderOf(pointer));
        if (!pointer.IsDragging && !pointer.IsTakenAway)
        {
            Clicked?.Invoke(position, SenderOf(pointer));
        }
    }

    public void HandleDrag(PointerEvent pointer)
    {
        if (!inputs.TryGetValue(pointer.PointerId, out var last))
        {
            return;
        }

        var position = inputs[pointer.PointerId] = GetViewportPoint(pointer.Position);
        if (Pinched is not null && OtherOfTwo(pointer) is { } other
            && AreApart(position, other) && AreApart(last, other))
        {
            Pinched(position, last, other);
        }
        else
        {
            Dragged?.Invoke(position, last, SenderOf(pointer));
        }
    }

    public void HandleScroll(PointerEvent pointer) =>
        Scrolled?.Invoke(GetViewportPoint(pointer.Position), pointer.ScrollDelta.Y);

    protected override void HandleCreate()
    {
        var isOffset = useViewportOffset && !(ignoreOffsetOnNonMobilePlatforms && ApplicationHelpers.IsDesktopPlatform);
        viewportOffset = isOffset ? Helpers.DeviceToViewport(viewportOffset) : Vector2.Zero;
    }

    protected override void HandleEnable() => Application.FocusChanged += OnFocusChanged;

    // A pointer whose release never arrives would turn every later drag into a pinch.
    protected override void HandleDisable()
    {
        Application.FocusChanged -= OnFocusChanged;
        inputs.Clear();
    }

    private static InputType SenderOf(PointerEvent pointer) => pointer.IsMouse ? InputType.Mouse : InputType.Touch;

    /// <summary>Fingers that all but touch would give a wild zoom ratio.</summary>
    private static bool AreApart(Vector2 a, Vector2 b) =>
        Vector2.DistanceSquared(a, b) >= 1f / Math.Max(Screen.Width, Screen.Height);

    private Vector2? OtherOfTwo(PointerEvent pointer)
    {
        foreach (var (id, point) in inputs)
        {
            if (inputs.Count == 2 && id != pointer.PointerId)
            {
                return point;
            }
        }

        return null;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            inputs.Clear();
        }
    }
}
