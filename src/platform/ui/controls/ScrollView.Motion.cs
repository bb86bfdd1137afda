namespace Apsis.Platform;

public partial class ScrollView : IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler
{
    /// <summary>The share of a pull beyond the end that the content follows at first.</summary>
    private const float Stretchiness = 0.5f;

    /// <summary>Per second; how quickly wheeling arrives and a drag's speed is picked up.</summary>
    private const float Responsiveness = 16f;

    private bool isDragging;
    private Vector2 grabbedAt;
    private Vector2 grabbedOffset;
    private Vector2 lastOffset;
    private SceneObject? revealed;

    /// <summary>What is left to travel of the wheel's turns, or of the way to the selection.</summary>
    private Vector2 glide;

    /// <summary>Of the content, in local units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how many seconds overstretched content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Local units to a notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public void HandleInitializePotentialDrag(PointerEvent pointer) => (Velocity, glide) = (Vector2.Zero, Vector2.Zero);

    public void HandleBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
        {
            (isDragging, grabbedAt, grabbedOffset) = (true, Viewport.ScreenToLocal(pointer.Position), Offset);
        }
    }

    public void HandleDrag(PointerEvent pointer)
    {
        if (!isDragging)
        {
            return;
        }

        var pulled = grabbedOffset - (Viewport.ScreenToLocal(pointer.Position) - grabbedAt) * FreeAxes;
        var give = (pulled - WithinRange(pulled)) * Stretchiness;
        Offset = WithinRange(pulled) + give / (Vector2.One + Vector2.Abs(give) / Viewport.Size);
    }

    public void HandleEndDrag(PointerEvent pointer) => isDragging &= pointer.Button != PointerButton.Primary;

    /// <summary>The wheel's one axis serves whichever way the view scrolls.</summary>
    public void HandleScroll(PointerEvent pointer)
    {
        var notches = pointer.ScrollDelta;
        GlideBy(ScrollSensitivity * (Vertical ? notches : new Vector2(notches.X - notches.Y, 0f)) + glide);
    }

    private Vector2 WithinRange(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private void GlideBy(Vector2 distance) => glide = (WithinRange(Offset + distance) - Offset) * FreeAxes;

    private void Move(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        var approach = 1f - MathF.Exp(-Responsiveness * seconds);
        if (isDragging)
        {
            Velocity = Inertia ? Vector2.Lerp(Velocity, (lastOffset - Offset) / seconds, approach) : Vector2.Zero;
        }
        else
        {
            RevealSelection();
            var step = glide.LengthSquared() < 0.25f ? glide : glide * approach;
            (Offset, glide) = (Offset + step, glide - step);
            Coast(LayoutAxis.Horizontal, seconds);
            Coast(LayoutAxis.Vertical, seconds);
        }

        lastOffset = Offset;
    }

    private void Coast(LayoutAxis axis, float seconds)
    {
        if (FreeAxes.Along(axis) == 0f)
        {
            return;
        }

        var (offset, rest, speed) = (Offset.Along(axis), WithinRange(Offset).Along(axis), -Velocity.Along(axis));
        if (MathF.Abs(offset - rest) > 0.1f)
        {
            offset = Scalar.SmoothDamp(offset, rest, ref speed, Elasticity, seconds);
        }
        else
        {
            speed = MathF.Abs(speed) < 4f ? 0f : speed * MathF.Pow(DecelerationRate, seconds);
            offset = rest + speed * seconds;
        }

        (Offset, Velocity) = (Offset.With(axis, offset), Velocity.With(axis, -speed));
    }

    /// <summary>Brings an element into view once, when the keyboard or the game selects it.</summary>
    private void RevealSelection()
    {
        if (EventSystem.Selected == revealed)
        {
            return;
        }

        revealed = EventSystem.Selected;
        if (EventSystem.IsSelectionShown && revealed?.Transform is RectTransform element
            && element.GetInParent<ScrollView>() == this)
        {
            var below = Viewport.InverseTransformPoint(element.WorldMin).XY - Viewport.Rect.Min;
            var above = Viewport.InverseTransformPoint(element.WorldMax).XY - Viewport.Rect.Max;
            GlideBy(Vector2.Min(below, Vector2.Zero) + Vector2.Max(above, Vector2.Zero));
        }
    }
}
