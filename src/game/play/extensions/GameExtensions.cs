namespace Apsis.Game;

/// <summary>
/// Geometry in the play plane and on screen. Angles are degrees, counter-clockwise as the player sees them.
/// </summary>
public static partial class GameExtensions
{
    /// <summary>Turned about the view axis.</summary>
    public static Vector3 Rotated(this Vector3 v, float angle) => Quaternion.AngleAxis(angle, Vector3.Forward) * v;

    public static void Rotate(this ref Vector3 v, float angle) => v = v.Rotated(angle);

    /// <summary>Positive to the left of up; straight down is +180, and no direction at all is 0.</summary>
    public static float AngleFromUp(this Vector2 direction) =>
        direction.Length() < 1e-15f ? 0f : MathF.Atan2(0f - direction.X, direction.Y) * Scalar.Rad2Deg;

    /// <summary>The radius of a model that is one unit across.</summary>
    public static float GetRadius(this Transform transform) => transform.WorldScale.Sum() / 6f;

    /// <summary>Where a body is on screen and how large, in pixels.</summary>
    public static void GetScreenProfile(this Camera camera, Body body, out Vector2 center, out float radius) =>
        camera.GetScreenProfile(body.Transform.Position, body.Radius, out center, out radius);

    public static void GetScreenProfile(
        this Camera camera, Vector3 position, float worldRadius, out Vector2 center, out float radius)
    {
        center = camera.FitWorldToScreenPoint(position);
        radius = Vector2.Distance(center, camera.FitWorldToScreenPoint(position + Vector3.Right * worldRadius));
    }

    /// <summary>The way to an object from the middle of the screen, even when it is behind the camera.</summary>
    public static Vector2 GetScreenDirection(this Camera camera, Transform transform)
    {
        var eye = camera.Transform;
        var direction = Vector3.ProjectOnPlane(transform.Position - eye.Position, eye.Forward).Normalized;
        return eye.InverseTransformDirection(direction == Vector3.Zero ? Vector3.Down : direction).XY;
    }

    public static bool IsVisible(this Camera camera, Collider collider) => camera.Sees(collider.Bounds);

    public static bool IsVisible(this Camera camera, Bounds bounds) => camera.Sees(bounds);

    /// <summary>Lengthens a distance for a view that is taller than it is wide.</summary>
    public static float ScaleForAspect(this Camera camera, float length) => length / Math.Min(camera.Aspect, 1f);

    public static float GetHorizontalFoV(this Camera camera) => camera.HorizontalFieldOfView;

    /// <summary>Restates a viewport point for a child of a rectangle whose anchors are inset from the screen.</summary>
    public static Vector2 FitToViewport(this Vector2 point, RectTransform rect) =>
        point * (rect.AnchorMin - rect.AnchorMax + new Vector2(2f)) - rect.AnchorMin;

    public static Vector2 FitToViewport(this Vector3 point, RectTransform rect) => point.XY.FitToViewport(rect);

    /// <summary>
    /// Moves a rectangle in the world so that one corner that is off screen comes back, the lower one first.
    /// </summary>
    /// <param name="rect">The rectangle to move.</param>
    /// <param name="camera">The camera that sees it.</param>
    /// <param name="screen">In pixels; all zero for the camera's whole picture.</param>
    public static void ClampToScreen(this RectTransform rect, Camera camera, Rect screen = default)
    {
        screen = screen == default ? camera.PixelRect : screen;
        if (!TryPullIn(rect.WorldMin, screen.Min, Vector2.Max))
        {
            TryPullIn(rect.WorldMax, screen.Max, Vector2.Min);
        }

        bool TryPullIn(Vector3 corner, Vector2 limit, Func<Vector2, Vector2, Vector2> clamp)
        {
            var onScreen = camera.FitWorldToScreenPoint(corner);
            var clamped = clamp(onScreen, limit);
            if ((clamped - onScreen).IsNearZero)
            {
                return false;
            }

            rect.Position += camera.ScreenToWorldPoint(clamped.WithZ(corner.Z - camera.Transform.Position.Z)) - corner;
            return true;
        }
    }

    public static float Sum(IEnumerable<float> values) => values.Aggregate(0f, static (sum, value) => sum + value);
}
