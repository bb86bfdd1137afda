namespace Apsis.Game;

/// <summary>The level's camera controller. Whatever it follows is the game's current selection.</summary>
public sealed partial class GameCamera : Component
{
    /// <summary>While set, the player can neither pan, zoom nor select something else.</summary>
    public readonly Bool isLocked = new();

    /// <summary>While set, the pan offset does not decay.</summary>
    public readonly Bool isInteracting = new();

    /// <summary>How near the pan is to tearing the camera off its target, 0 to 1.</summary>
    public readonly Float breakForce = new();

    public required Camera camera;
    public required VirtualCamera virtualCamera;

    /// <summary>What is followed, and moved by panning and zooming, while nothing is selected.</summary>
    public required Transform fallbackTargetTransform;

    /// <summary>Camera distance for each unit of a body's diameter.</summary>
    public float defaultTrackingHeight = 7.5f;

    public float depthBounds = 500f;

    /// <summary>How far from its framing, in pixels, a view still counts as on its way there.</summary>
    private const float SettledPixels = 2f;

    private Framing framing = null!;
    private Routine? routineHandle;

    public event Action? OnTargetChanged;

    public Transform? Target
    {
        get => virtualCamera.Follow;
        private set => virtualCamera.Follow = value;
    }

    /// <summary>The distance from the camera to the framed point.</summary>
    public float Height => framing.CameraDistance;

    public bool IsNotTracking => Target is null;

    public bool IsTrackingFallback => IsTracking(fallbackTargetTransform);

    /// <summary>The probe on the target or below it, if any.</summary>
    public Probe? TrackedProbe => Target?.GetInChildren<Probe>();

    /// <summary>
    /// Whether the view is still easing to its framing, to a new target, distance or pan, by more than a pixel or two
    /// at the depth of that body.
    /// </summary>
    public bool IsOnItsWay(Body body)
    {
        if (Target.OrNull is not { } target)
        {
            return false;
        }

        var framed = target.Position + framing.TrackedOffset - camera.Transform.Forward * framing.CameraDistance;
        camera.GetScreenProfile(body, out _, out var radius);
        return Vector3.Distance(camera.Transform.Position, framed) * radius / body.Radius > SettledPixels;
    }

    public bool IsTracking(Transform? target) => Target == target.OrNull;

    public bool IsTracking(Body body) => IsTracking(body.Transform);

    public float GetTrackingHeight(float targetSize) => defaultTrackingHeight * camera.ScaleForAspect(targetSize);

    /// <summary>How far from a body the camera frames it when it is selected.</summary>
    public float GetFramingHeight(Body body) => body.bodyType == BodyType.Probe
        ? 2f * defaultTrackingHeight
        : GetTrackingHeight(body.Collider.Transform.WorldScale.Y);

    /// <summary>Selects a body and frames it by its size.</summary>
    public void Track(Body body, float delay = 0f, bool locked = false, bool preserveOffset = false) =>
        Track(body.Transform, GetFramingHeight(body), delay, locked, preserveOffset);

    /// <param name="height">0 keeps the present height.</param>
    /// <param name="delay">Game seconds. The lock applies at once, and a delayed switch never keeps the pan.</param>
    public void Track(
        Transform target, float height, float delay = 0f, bool locked = false, bool preserveOffset = false)
    {
        if (isLocked.Value && !IsTracking(target))
        {
            Log.Info($"Camera locked, ignoring request to focus on {target.Name} {height} {delay} {locked}");
            return;
        }

        isLocked.Value = locked;
        if (delay > 0f)
        {
            routineHandle?.Stop();
            routineHandle = Run(TargetRoutine(target, height, delay));
        }
        else
        {
            SetTarget(target, height, preserveOffset);
        }
    }

    /// <summary>
    /// Selects a body and leaves the view where it is now, however it is zoomed and panned or wherever it was easing
    /// to: the camera keeps its distance from the body's plane and the pan takes up the rest, to ease away as any pan
    /// does once the player lets go.
    /// </summary>
    public void TrackInPlace(Transform target)
    {
        if (isLocked.Value && !IsTracking(target))
        {
            Log.Info($"Camera locked, ignoring request to focus on {target.Name} where the view is");
            return;
        }

        isLocked.Value = false;
        var (eye, forward) = (virtualCamera.Transform.Position, virtualCamera.Transform.Forward);
        var distance = Vector3.Dot(target.Position - eye, forward);
        SetTarget(target, 0f, preserveOffset: false);
        framing.CameraDistance = distance;
        framing.TrackedOffset = eye + forward * distance - target.Position;
        framing.Halt();
        (heldAtReach, framesToClear) = (false, 0);
    }

    public void StopTracking(bool preserveCameraPosition) =>
        SetTarget(fallbackTargetTransform, 0f, preserveCameraPosition);

    public void Unlock() => isLocked.Value = false;

    /// <param name="z">The distance in front of the camera.</param>
    public Vector3 GetWorldPositionFromViewportPoint(Vector3 viewportPoint, float z)
    {
        if (IsNotTracking)
        {
            Log.Warning("not tracking anything!");
            z = MathF.Abs(camera.Transform.Position.Z);
        }

        return camera.ViewportToWorldPoint(viewportPoint with { Z = z });
    }

    protected override void HandleCreate() => framing = virtualCamera.Require<Framing>();

    protected override void HandleEnable() => GlobalEventAggregator.GetEvent<SafeAreaEvent>().Subscribe(ApplySafeArea);

    protected override void HandleDisable() =>
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Unsubscribe(ApplySafeArea);

    private IEnumerator<Wait> TargetRoutine(Transform target, float height, float delay)
    {
        yield return Wait.Seconds(delay);
        SetTarget(target, height, preserveOffset: false);
    }

    private void SetTarget(Transform target, float height, bool preserveOffset)
    {
        routineHandle?.Stop();
        routineHandle = null;

        var offset = preserveOffset ? TrackingOffset : Vector3.Zero;
        TrackingOffset = offset;
        if (!IsTracking(target))
        {
            if (Target is { } previous && target == fallbackTargetTransform)
            {
                TrackingOffset = Vector3.Zero;
                target.Position = previous.Position + offset;
            }

            Target = target;
            OnTargetChanged?.Invoke();
        }

        if (height != 0f)
        {
            heldAtReach = false;

            // A framing that would show a world under the HUD pulls back until it is clear, if it can.
            framing.CameraDistance = MathF.Min(height, depthBounds + (Target?.Position.Z ?? 0f));
            PullClearOfCover();
            framesToClear = covered.Count > 0 ? 0 : FramesToLayOut;
        }
    }

    private void ApplySafeArea()
    {
        if (Target?.GetInParent<Body>() is { bodyType: not BodyType.Probe } body)
        {
            Track(body);
        }
    }
}
