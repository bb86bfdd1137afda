namespace Apsis.Platform;

/// <summary>
/// A perspective view of the scene along its transform's forward axis. Screen points are pixels and viewport points
/// run from 0 to 1, both from the bottom left; their z is the distance in front of the camera, negative behind it.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> active = [];

    static Camera() => Statics.OnReset(active.Clear);

    /// <summary>The enabled cameras, oldest first.</summary>
    public static IReadOnlyList<Camera> All => active;

    /// <summary>The camera that draws the screen: the newest enabled one without a target texture.</summary>
    public static Camera? Main => active.FindLast(static camera => camera.TargetTexture is null);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 5000f;

    /// <summary>The layers that are drawn.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    public Color Background { get; set; } = new(0.012f, 0.016f, 0.035f);

    /// <summary>
    /// Whether scenery may leave some of the view bare, so that the <see cref="Background"/> must be laid first. Where
    /// opaque scenery always covers every pixel, leaving it out saves filling the whole view for nothing.
    /// </summary>
    public bool ShowsBackground { get; set; } = true;

    /// <summary>
    /// Whether each picture goes to the screen as soon as it is drawn, for a view that the player aims or steers
    /// through. Elsewhere a driver that gains from it may show each picture a frame late.
    /// </summary>
    public bool ShowsPicturesAtOnce { get; set; }

    /// <summary>A render target to draw into in place of the screen, in the frames in which it is shown.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public Rect PixelRect => new(0f, 0f, PixelWidth, PixelHeight);

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>In degrees.</summary>
    public float HorizontalFieldOfView => float.RadiansToDegrees(2f * MathF.Atan(Slope.X));

    /// <summary>Half the width and height of the view one unit in front of the camera.</summary>
    public Vector2 Slope => new Vector2(Aspect, 1f) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = ToView(position);
        var offset = local.Z == 0f ? Vector2.Zero : new Vector2(local.X, local.Y) / (Slope * local.Z);
        return new Vector3((offset + Vector2.One) / 2f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var offset = (new Vector2(point.X, point.Y) * 2f - Vector2.One) * Slope;
        return Transform.Position + Transform.Rotation * (new Vector3(offset, 1f) * point.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point) => point * new Vector3(PixelWidth, PixelHeight, 1f);

    public Vector3 ScreenToViewportPoint(Vector3 point) => point / new Vector3(PixelWidth, PixelHeight, 1f);

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var origin = ViewportToWorldPoint(new Vector3(point, NearClip));
        var farther = ViewportToWorldPoint(new Vector3(point, NearClip + 100f));
        return new Ray(origin, farther - origin);
    }

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / new Vector2(PixelWidth, PixelHeight));

    /// <summary>False when the box lies wholly outside one of the six planes of the view.</summary>
    public bool Sees(Bounds bounds)
    {
        var (slope, center, rotation) = (Slope, ToView(bounds.Center), Transform.Rotation);

        return Reaches(Vector3.UnitZ, NearClip) && Reaches(-Vector3.UnitZ, -FarClip)
            && Reaches(new(1f, 0f, slope.X), 0f) && Reaches(new(-1f, 0f, slope.X), 0f)
            && Reaches(new(0f, 1f, slope.Y), 0f) && Reaches(new(0f, -1f, slope.Y), 0f);

        bool Reaches(Vector3 inward, float offset) =>
            Vector3.Dot(inward, center) + Vector3.Dot(Vector3.Abs(rotation * inward), bounds.Extents) >= offset;
    }

    protected override void HandleEnable() => active.Add(this);

    protected override void HandleDisable() => active.Remove(this);

    private Vector3 ToView(Vector3 position) =>
        Quaternion.Conjugate(Transform.Rotation) * (position - Transform.Position);
}
