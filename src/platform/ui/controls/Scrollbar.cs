namespace Apsis.Platform;

/// <summary>A vertical track whose handle shows, and drags, the visible part of a list.</summary>
public sealed class Scrollbar : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private const float SmallestHandle = 0.08f;

    public Action<float>? onValueChanged;

    /// <summary>Where the handle was taken hold of, as a share of the track above its lower end.</summary>
    private float grip;

    /// <summary>Hidden while the whole list is visible.</summary>
    public required RectTransform HandleRect { get; init; }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float Value
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            onValueChanged?.Invoke(field);
        }
    }

    private float HandleShare => HandleRect.AnchorMax.Y - HandleRect.AnchorMin.Y;

    public override void HandlePointerDown(PointerEvent pointer)
    {
        base.HandlePointerDown(pointer);
        grip = ShareAt(pointer) - HandleRect.AnchorMin.Y;
        if (grip < 0f || grip > HandleShare)
        {
            grip = HandleShare / 2f;
            HandleDrag(pointer);
        }
    }

    public void HandleInitializePotentialDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void HandleDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && HandleShare < 1f)
        {
            Value = (ShareAt(pointer) - grip) / (1f - HandleShare);
        }
    }

    /// <summary>Follows the list without telling it.</summary>
    internal void Show(float position, float visibleShare)
    {
        (var listeners, onValueChanged) = (onValueChanged, null);
        Value = position;
        onValueChanged = listeners;

        var share = Scalar.Clamp(visibleShare, SmallestHandle, 1f);
        HandleRect.AnchorMin = HandleRect.AnchorMin with { Y = Value * (1f - share) };
        HandleRect.AnchorMax = HandleRect.AnchorMax with { Y = Value * (1f - share) + share };
        HandleRect.SceneObject.SetActive(visibleShare < 0.999f);
    }

    private float ShareAt(PointerEvent pointer) =>
        Scalar.InverseLerp(RectTransform.WorldMin.Y, RectTransform.WorldMax.Y, pointer.Position.Y);
}
