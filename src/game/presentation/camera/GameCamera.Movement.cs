namespace Apsis.Game;

public sealed partial class GameCamera
{
    /// <summary>How far from the origin the free camera may roam.</summary>
    private const float RoamingRadius = 750f;

    /// <summary>The fraction of the height that one unit of zoom input covers while tracking.</summary>
    public float zoomFactor = 0.1f;

    public bool breakTrackingIfTargetOffscreen;
    public bool breakTrackingByForce;

    /// <summary>The pan, in camera heights on a square screen, that drops the selection.</summary>
    public float breakTrackingForce;

    public bool keepTargetCentered = true;

    /// <summary>The fraction of the pan offset that is left after each physics step.</summary>
    public float targetCenterStrength = 0.99f;

    private Vector3 TrackingOffset
    {
        get => framing.TrackedOffset;
        set
        {
            if (Vector3.DistanceSquared(value, framing.TrackedOffset) < 9.9999994e-11f)
            {
                return;
            }

            if (!breakTrackingByForce)
            {
                framing.TrackedOffset = value;
                return;
            }

            // Only a pull away tears the camera off: a pan easing back, from however far, never does.
            var reach = breakTrackingForce * Height * MathF.Sqrt(Helpers.ScreenAspect);
            var isPulled = value.LengthSquared() > framing.TrackedOffset.LengthSquared();
            breakForce.Value = value == Vector3.Zero ? 0f : Scalar.Clamp01(value.Length() / reach);
            framing.TrackedOffset = value;
            if (breakForce.Value >= 1f && isPulled)
            {
                StopTracking(preserveCameraPosition: true);
            }
        }
    }

    /// <summary>Pans by a world distance.</summary>
    public void Translate(Vector3 delta)
    {
        if (isLocked.Value)
        {
            return;
        }

        if (IsTrackingFallback)
        {
            var position = fallbackTargetTransform.Position + fallbackTargetTransform.Rotation * delta;
            fallbackTargetTransform.Position =
                position.Length() > RoamingRadius ? position.Resized(RoamingRadius) : position;
            return;
        }

        TrackingOffset += delta;
        if (breakTrackingIfTargetOffscreen
            && Target?.GetInChildren<Collider>() is { } collider
            && !camera.IsVisible(collider))
        {
            StopTracking(preserveCameraPosition: true);
        }
    }

    /// <param name="delta">Negative is closer.</param>
    public void Zoom(float delta)
    {
        if (Target is not { } target)
        {
            Log.Warning($"Zoom {delta}, Not tracking anything?");
            return;
        }

        if (delta == 0f || isLocked.Value)
        {
            return;
        }

        if (IsTrackingFallback)
        {
            ZoomFreely(delta);
        }
        else
        {
            ZoomOn(target, delta);
        }
    }

    protected override void HandlePhysicsStep()
    {
        if (keepTargetCentered && !isInteracting.Value && TrackingOffset != Vector3.Zero)
        {
            TrackingOffset *= targetCenterStrength;
        }
    }

    private void ZoomFreely(float delta)
    {
        var (depth, reach) = (fallbackTargetTransform.Position.Z, ZoomReach);
        depth -= delta * (MathF.Abs(depth + Height) / (0.1f * depthBounds) + 1f);
        var (min, max) = (Height - reach, reach - Height);
        depth = ClampLowerFirst(depth, min, max);

        // The free camera's distance from the play plane is its height less the depth of what it follows.
        var clear = Height - ClearOfCover(Height - depth, outward: delta > 0f);
        fallbackTargetTransform.SetPositionZ(clear >= min && clear <= max ? clear : depth);
        heldAtReach = delta > 0f && depth <= min + ReachSlack * reach;
    }

    private void ZoomOn(Transform target, float delta)
    {
        var factor = 1f - MathF.Min(MathF.Abs(delta), 1f) * zoomFactor;
        var height = delta < 0f ? Height * factor : Height / factor;
        var (min, max) = (3f * target.GetRadius(), ZoomReach + target.Position.Z);
        height = ClampLowerFirst(height, min, max);

        // A view that would come to rest with a world under the HUD goes on until it is clear.
        var clear = ClearOfCover(height - target.Position.Z, outward: delta > 0f) + target.Position.Z;
        framing.CameraDistance = clear >= min && clear <= max ? clear : height;
        heldAtReach = delta > 0f && height >= max - ReachSlack * (max - target.Position.Z);
    }

    /// <summary>The bounds can cross, which <see cref="Math.Clamp(float, float, float)"/> refuses.</summary>
    private static float ClampLowerFirst(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));
}
