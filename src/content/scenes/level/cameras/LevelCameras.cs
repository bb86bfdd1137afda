/*
 * Builds a level's whole camera tree in one pass and hands out the pieces that other code needs.
 * The constructor puts the real camera, the follow camera, a free target and the replay rig under
 * Root, while ReplayRig makes the three replay shots. One CameraDirector is shared by the real
 * camera's object, the replay rig and CameraLead, which switches it to manual and refreshes it
 * each late frame, after the rig's target group.
 */
namespace Apsis.Content;

/// <summary>The level's one real camera, the follow camera that drives it in play, and the replay rig.</summary>
internal sealed class LevelCameras
{
    /// <summary>Narrow enough to keep worlds round at the edge of a wide screen.</summary>
    private const float FieldOfView = 40f;

    /// <summary>Draws home just large enough to aim from in the smallest window.</summary>
    private const float TrackingHeight = 11.5f;

    public LevelCameras()
    {
        var director = new CameraDirector { DefaultBlend = CameraBlend.Cut };
        var free = new SceneObject("Free target");
        var follower = new VirtualCamera { FieldOfView = FieldOfView };
        // TransmissionFraming takes three times defaultTrackingHeight, 34.5 here, as the lower
        // limit of a Math.Clamp whose upper limit is this camera's usual depthBounds. A height
        // above a third of those bounds would make the clamp throw.
        GameCamera = new GameCamera
        {
            camera = Camera,
            virtualCamera = follower,
            fallbackTargetTransform = free.Transform,
            defaultTrackingHeight = TrackingHeight,
            breakTrackingByForce = true,
            breakTrackingForce = 0.25f,
        };

        // Built before the lead, which needs the rig's target group.
        var rig = ReplayRig(director);
        ReplayCamera = rig.Require<ReplayCamera>();
        var lead = new CameraLead { director = director, subjects = ReplayCamera.targetGroup };
        // The camera starts at z = -23, the same 2 × 11.5 that Framing gets as its distance, so
        // the two should change together.
        Root = new SceneObject(
            "Cameras",
            new SceneObject("Camera", Camera, director, lead, new AudioListener()).At(0f, 0f, -2f * TrackingHeight),
            new SceneObject(
                "Follow camera",
                follower,
                new Framing { CameraDistance = 2f * TrackingHeight, Damping = 1.2f },
                new ImpulseListener().As(out var shake),
                new ScreenShakeSettingManager { behaviour = shake },
                new ImpulseRumbler(),
                new TransmissionFraming { camera = GameCamera },
                GameCamera),
            free,
            rig);
    }

    public SceneObject Root { get; }

    /// <summary>Where the player aims and steers, so that a frame shown late would be felt.</summary>
    public Camera Camera { get; } = new() { FieldOfView = FieldOfView, NearClip = 0.02f, ShowsPicturesAtOnce = true };

    public GameCamera GameCamera { get; }

    public ReplayCamera ReplayCamera { get; }

    private static SceneObject ReplayRig(CameraDirector director)
    {
        var worldUp = new SceneObject("World up");
        var subjects = new SceneObject("Subjects", new TargetGroup().As(out var group));

        var onBoard = Shot(
            "On board",
            62f,
            new FollowOffset(),
            new Aiming { Damping = 0.6f });
        var chase = Shot(
            "Chase",
            50f,
            new FollowOffset { Axes = FollowOffset.Frame.LineOfSight, Offset = new Vector3(0.36f, 0.14f, -1f) },
            new GroupFraming { Group = group, FramingSize = 0.7f, MinFieldOfView = 30f });
        // Both limits are 50, which leaves the group framing no range in which to vary the field
        // of view.
        var observer = Shot(
            "Observer", 30f, new GroupFraming { Group = group, MinFieldOfView = 50f, MaxFieldOfView = 50f });

        var rig = new ReplayCamera
        {
            cameraDirector = director,
            replayWorldUp = worldUp.Transform,
            targetGroup = group,
            cameras = new()
            {
                [ReplayCamera.CameraAngle.FirstPerson] = onBoard,
                [ReplayCamera.CameraAngle.Follow] = chase,
                [ReplayCamera.CameraAngle.Observer] = observer,
            },
        };
        return new SceneObject(
            "Replay rig", rig, worldUp, subjects, onBoard.SceneObject, chase.SceneObject, observer.SceneObject);

        VirtualCamera Shot(string name, float fieldOfView, params ReadOnlySpan<Entity?> parts)
        {
            // Captures subjects, which must therefore exist before the first shot is made. The new
            // scene object is not returned, but stays reachable through shot.SceneObject, which is
            // how the rig adopts it.
            var shot = new VirtualCamera { FieldOfView = fieldOfView, Priority = 1, LookAt = subjects.Transform };
            new SceneObject(name, shot).With(parts).Inactive();
            return shot;
        }
    }
}
