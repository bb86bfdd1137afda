namespace Apsis.Platform;

/// <summary>
/// A value chosen along a horizontal track: the parent of its handle or fill, or else its own rectangle.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    /// <summary>The share of the range that an arrow key moves.</summary>
    private const float KeyStep = 0.05f;

    public Action<float>? onValueChanged;

    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1f;

    /// <summary>Held within the range, so set the range first.</summary>
    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Scalar.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
            ShowValue();
            if (field != before)
            {
                onValueChanged?.Invoke(field);
            }
        }
    }

    public float NormalizedValue
    {
        get => Scalar.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Scalar.Lerp(MinValue, MaxValue, value);
    }

    public override void HandlePointerDown(PointerEvent pointer)
    {
        base.HandlePointerDown(pointer);
        HandleDrag(pointer);
    }

    public void HandleInitializePotentialDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void HandleDrag(PointerEvent pointer)
    {
        // A press well away from the track, as on a caption in the same row, leaves the value alone.
        var track = ((HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform).WorldRect;
        if (Accepts(pointer) && track.Inflated(RectTransform.WorldRect.Height / 2f).Contains(pointer.PressPosition))
        {
            NormalizedValue = Scalar.InverseLerp(track.XMin, track.XMax, pointer.Position.X);
        }
    }

    public override void HandleMove(Vector2 direction)
    {
        if (direction.X != 0f && IsInteractable)
        {
            Value += direction.X * (WholeNumbers ? 1f : KeyStep * (MaxValue - MinValue));
        }
        else
        {
            base.HandleMove(direction);
        }
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        var share = NormalizedValue;
        FillRect?.AnchorMax = FillRect.AnchorMax with { X = share };
        HandleRect?.AnchorMin = HandleRect.AnchorMin with { X = share };
        HandleRect?.AnchorMax = HandleRect.AnchorMax with { X = share };
    }
}
