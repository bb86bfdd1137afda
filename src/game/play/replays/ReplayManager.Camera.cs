/*
 * Picks the camera's view of a replay from what the probe was doing to each body. ShowFrame calls
 * DirectCamera on each frame for every body but the probe, so its steps must bear repeating; the
 * orbit view is set up once per probe instance, with the trail as the mark that it is done. When a
 * clip holds several bodies, the last one handled sets the angle.
 */
namespace Apsis.Game;

// Each kind of encounter has a camera of its own.
public sealed partial class ReplayManager
{
    public readonly Dictionary<ObjectiveType, ReplayCamera.CameraAngle> objectiveCameraAngles = new()
    {
        [ObjectiveType.None] = ReplayCamera.CameraAngle.Disabled,
        [ObjectiveType.Scan] = ReplayCamera.CameraAngle.Follow,
        [ObjectiveType.Orbit] = ReplayCamera.CameraAngle.Observer,
        [ObjectiveType.Land] = ReplayCamera.CameraAngle.FirstPerson,
    };

    /// <summary>Every scanned body pulls the camera alike, however small it looks.</summary>
    public bool equalWeights;

    public float maxTargetWeight = 1f;

    private void DirectCamera(Clip clip, Body body, Vector3 position)
    {
        var objective = clip.GetObjective(body.bodyType);
        if (objective == ObjectiveType.Land && body.IsGasGiant)
        {
            // Touchdown skips gas giants too, so a landing there gets neither ground contact nor
            // the first-person view.
            objective = ObjectiveType.Orbit;
        }

        var angle = objectiveCameraAngles.GetValueOrDefault(objective);
        replayCamera.cameraAngle.Value = angle;
        // Needed for a new probe, whose model SpawnBody leaves hidden.
        OnReplayCameraAngleChanged(angle);
        if (objective == ObjectiveType.Scan)
        {
            WeighByApparentSize(clip, body);
        }
        else if (objective == ObjectiveType.Orbit && ProbeInstance is { } probe
            && probe.GetInChildren<TrailRenderer>() is null)
        {
            AddTrail(probe, clip);
            ObserveFromAbove(clip, position);
            replayCamera.RemoveTarget(probe);
        }
    }

    private void WeighByApparentSize(Clip clip, Body body)
    {
        var viewpoint = (clip.datapoints.Count > 2 ? replayCamera.ActiveCamera.Follow : null)
            ?? replayCamera.targetGroup.Transform;
        var size = body.Radius / Vector3.Distance(viewpoint.Position, body.Collider.Transform.Position);
        // Zero distance gives infinity or NaN and zero radius gives 0; none is a normal number, so
        // the weight stays as it was. Otherwise radius 2 at distance 8 weighs 0.25, and at
        // distance 1 is cut from 2 to the default limit of 1.
        if (float.IsNormal(size))
        {
            replayCamera.Target(body, equalWeights ? 1f : Math.Min(size, maxTargetWeight));
        }
    }

    private static void AddTrail(Body probe, Clip clip)
    {
        var effects = DependencyLocator.Locate<EffectManager>()!;
        var trail = effects.SpawnChildEffect<TrailRenderer>(probe.Transform, EffectManager.EffectType.Trail);
        trail.Width = probe.Transform.LocalScale.X;
        trail.WidthCurve = Curve.Line(0f, 1f, 1f, 0f);
        trail.Lifetime = 2f * clip.Duration;
        trail.SceneObject.SetActive(true);
    }

    /// <summary>Backs off along the normal of the flight's plane until the whole path is in view.</summary>
    private void ObserveFromAbove(Clip clip, Vector3 center)
    {
        replayCamera.replayWorldUp.Rotation = Quaternion.Identity;
        // Half the path's width over the tangent of half the view: a path 10 wide seen at 60
        // degrees gives 5 / tan 30°, about 8.7.
        var halfAngle = 0.5f * replayCamera.ActiveCamera.FieldOfView * Scalar.Deg2Rad;
        replayCamera.SetOrbit(center, clip.UpVector, 0.5f * clip.DistanceGuess / MathF.Tan(halfAngle));
    }
}
