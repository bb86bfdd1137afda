namespace Apsis.Platform;

/// <summary>
/// The transform of an interface element: a rectangle tied to two anchor points of its parent's. Under a canvas, world
/// positions are screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);

    /// <summary>The element's own area in local units, around its pivot.</summary>
    public Rect Rect { get; private set; } = new(-50f, -50f, 100f, 100f);

    public Vector2 Size => Rect.Size;

    /// <summary>The lower anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>The upper anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point that the element turns and scales about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How far the pivot lies from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the element is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The lower corner relative to the lower anchor. Setting it leaves the upper corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper corner relative to the upper anchor. Setting it leaves the lower corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        set
        {
            anchoredPosition = value.XY - AnchorPoint(ParentRect);
            base.LocalPosition = value;
        }
    }

    public Vector3 WorldMin => TransformPoint(Rect.Min.WithZ(0f));

    public Vector3 WorldMax => TransformPoint(Rect.Max.WithZ(0f));

    public Vector3 WorldCenter => TransformPoint(Rect.Center.WithZ(0f));

    /// <summary>The rectangle's corners in world x and y; meaningful while the element is upright.</summary>
    public Rect WorldRect => Rect.FromCorners(WorldMin.XY, WorldMax.XY);

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Fit();
    }

    /// <summary>Gives the element a size along one axis, whatever its anchors.</summary>
    public void SetSize(LayoutAxis axis, float size)
    {
        var span = ParentRect.Size * (anchorMax - anchorMin);
        SizeDelta = sizeDelta.With(axis, size - span.Along(axis));
    }

    /// <summary>Pins the element to its parent's left or top edge, the given distance in from it.</summary>
    public void Place(LayoutAxis axis, float inset, float size)
    {
        var position = axis == LayoutAxis.Horizontal ? inset + size * pivot.X : -inset - size * (1f - pivot.Y);
        anchorMin = anchorMax = new Vector2(0f, 1f);
        anchoredPosition = anchoredPosition.With(axis, position);
        sizeDelta = sizeDelta.With(axis, size);
        Fit();
    }

    /// <summary>The local point under a screen point; not a number when the element is seen edge on.</summary>
    /// <param name="point">In screen pixels.</param>
    /// <param name="camera">For an element that stands in the scene; null under a canvas.</param>
    public Vector2 ScreenToLocal(Vector2 point, Camera? camera = null)
    {
        if (camera is null)
        {
            Matrix3x2.Invert(Flatten(LocalToWorld), out var toLocal);
            return Vector2.Transform(point, toLocal);
        }

        var ray = camera.ScreenPointToRay(point);
        return ray.Hits(new Plane(Forward, -Vector3.Dot(Forward, Position)), out var distance)
            ? InverseTransformPoint(ray.At(distance)).XY
            : new Vector2(float.NaN);
    }

    /// <inheritdoc cref="ScreenToLocal"/>
    public bool ContainsScreenPoint(Vector2 point, Camera? camera = null) =>
        Rect.Contains(ScreenToLocal(point, camera));

    /// <summary>A pose as seen along the z axis.</summary>
    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private protected override void HandleParentChanged() => Fit();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Fit();
        }
    }

    private Vector2 AnchorPoint(Rect parent) =>
        parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private void Fit()
    {
        var parent = ParentRect;
        var position = (AnchorPoint(parent) + anchoredPosition).WithZ(base.LocalPosition.Z);
        if (position != base.LocalPosition)
        {
            base.LocalPosition = position;
        }

        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        foreach (var child in Children)
        {
            (child as RectTransform)?.Fit();
        }
    }
}
