namespace Apsis.Platform;

/// <summary>
/// An on-screen stick. A press anywhere on its element pulls the knob, which eases back when let go. A stick that shows
/// up under a press already held there takes that press up.
/// </summary>
public sealed class TouchJoystick : Component, IPointerDownHandler, IPointerUpHandler, IInitializePotentialDragHandler,
    IDragHandler
{
    /// <summary>Per second.</summary>
    private const float KnobRate = 30f;

    /// <summary>Told the value every frame while the stick is held, and zero once when it is let go.</summary>
    public Action<Vector2>? onMove;

    /// <summary>Whether a finger's pull is reported reversed.</summary>
    public bool invertTouch;

    /// <summary>Whether the mouse's pull is reported reversed.</summary>
    public bool invertMouse;

    private int? holder;
    private Vector2 pull;
    private Vector2 neutral;
    private bool wasTilted;

    /// <summary>A direct child of the stick's element.</summary>
    public required RectTransform Knob { get; init; }

    /// <summary>How far the knob travels at full tilt, in local units.</summary>
    public float Range { get; set; } = 80f;

    /// <summary>Tilts the stick from code whenever no pointer holds it. It is never reversed.</summary>
    public Vector2 OverrideValue { get; set; }

    /// <summary>At most 1 long.</summary>
    public Vector2 Value => holder is { } id && (id < 0 ? invertMouse : invertTouch) ? -pull : Tilt;

    private Vector2 Tilt => holder is null ? OverrideValue.ClampLength(1f) : pull;

    public void SetNeutralPosition(Vector3 worldPosition) =>
        neutral = Transform.InverseTransformPoint(worldPosition).XY;

    /// <summary>Lets go, and puts the knob at rest in the middle of the element.</summary>
    public void Reinitialize()
    {
        (holder, OverrideValue, neutral) = (null, Vector2.Zero, RectTransform.Rect.Center);
        Knob.LocalPosition = neutral.WithZ(0f);
    }

    public void HandlePointerDown(PointerEvent pointer)
    {
        holder ??= pointer.Button == PointerButton.Primary ? pointer.PointerId : null;
        HandleDrag(pointer);
    }

    public void HandleInitializePotentialDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void HandleDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == holder)
        {
            pull = ((RectTransform.ScreenToLocal(pointer.Position) - neutral) / Range).ClampLength(1f);
        }
    }

    public void HandlePointerUp(PointerEvent pointer) => holder = pointer.PointerId == holder ? null : holder;

    protected override void HandleEnable() => Reinitialize();

    protected override void HandleDisable()
    {
        Reinitialize();
        Report();
    }

    protected override void HandleFrame()
    {
        if (holder is null)
        {
            EventSystem.TakeUpHeldPresses(SceneObject);
        }

        var target = (neutral + Tilt * Range).WithZ(0f);
        Knob.LocalPosition = Vector3.Lerp(target, Knob.LocalPosition, MathF.Exp(-KnobRate * Time.RealDelta));
        Report();
    }

    private void Report()
    {
        var (value, wasMoving) = (Value, wasTilted);
        wasTilted = value != Vector2.Zero;
        if (wasTilted || wasMoving)
        {
            onMove?.Invoke(value);
        }
    }
}
