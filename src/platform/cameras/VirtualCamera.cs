namespace Apsis.Platform;

/// <summary>
/// A shot that a <see cref="CameraDirector"/> may show. Alone it is just its transform and a lens; the
/// <see cref="CameraExtension"/>s on its object make it follow, aim and shake.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> StandingBy = [];

    static VirtualCamera() => Statics.OnReset(StandingBy.Clear);

    /// <summary>What the body stage keeps up with. Null once that is destroyed.</summary>
    public Transform? Follow { get => field.OrNull; set; }

    /// <summary>What the aim stage points at. Null once that is destroyed.</summary>
    public Transform? LookAt { get => field.OrNull; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>The highest is shown; among equals, the one enabled last.</summary>
    public int Priority { get; set; }

    internal List<CameraExtension> Extensions { get; } = [];

    internal static VirtualCamera? Foremost()
    {
        VirtualCamera? best = null;
        foreach (var camera in StandingBy)
        {
            if (best is null || camera.Priority >= best.Priority)
            {
                best = camera;
            }
        }

        return best;
    }

    internal CameraState Shoot(Vector3 worldUp, float aspect, bool isFirst, float seconds)
    {
        var state = new CameraState(Transform.Position, Transform.Rotation, FieldOfView)
        {
            WorldUp = worldUp,
            Aspect = aspect,
            IsFirst = isFirst,
        };

        RunStage(CameraStage.Body, ref state, seconds);
        RunStage(CameraStage.Aim, ref state, seconds);
        if (state.Position != Transform.Position)
        {
            Transform.Position = state.Position;
        }

        if (state.Rotation != Transform.Rotation)
        {
            Transform.Rotation = state.Rotation;
        }

        RunStage(CameraStage.Finish, ref state, seconds);
        return state;
    }

    protected override void HandleEnable() => StandingBy.Add(this);

    protected override void HandleDisable() => StandingBy.Remove(this);

    private void RunStage(CameraStage stage, ref CameraState state, float seconds)
    {
        for (var i = 0; i < Extensions.Count; i++)
        {
            if (Extensions[i].Stage == stage)
            {
                Extensions[i].Apply(ref state, seconds);
            }
        }
    }
}
