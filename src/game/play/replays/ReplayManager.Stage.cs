/*
 * Builds the bodies of a clip, poses them at each moment and clears them away. SetStage must run
 * for a clip before ShowFrame, which looks up each body in bodyInstances and throws if one is
 * missing. SetStage hides what is there, drops the previous probe and then reuses or makes one
 * body per type. ShowFrame moves them along the clip, holds a landing probe above the ground and
 * lets each other body direct the camera.
 */
namespace Apsis.Game;

// The bodies of a clip: making them, and posing them.
public sealed partial class ReplayManager
{
    /// <summary>Where the light comes from; a probe that lands in the dark switches on its lamp.</summary>
    public Transform lightSource = null!;

    public Texture? lightCookie;
    public float probeScale = 0.5f;
    public RigidbodyInterpolation interpolation;

    /// <summary>One for each type. The probe is made anew for each clip; the others are kept and hidden.</summary>
    private readonly Dictionary<BodyType, Body> bodyInstances = [];

    /// <summary>
    /// The renderers of the current probe, switched together by ShowProbe; emptied along with the
    /// probe, so that none of a destroyed one is touched.
    /// </summary>
    private List<MeshRenderer> probeModel = [];

    /// <summary>The spins drawn on the bodies, which run at the replay's rate.</summary>
    private readonly List<AutoRotate> spins = [];

    private Body? ProbeInstance => bodyInstances.GetValueOrDefault(BodyType.Probe);

    /// <summary>Makes a body's template and keeps only what is seen of it, to be moved by hand.</summary>
    public Body SpawnBody(BodyType bodyType, Vector3 position, Quaternion rotation, Probe.Type probeType)
    {
        var whole = objectManager.SpawnBody(bodyType, Vector3.Zero, Quaternion.Identity);
        if (bodyType == BodyType.Probe && probeType != Probe.Type.None)
        {
            // Comes before the instruments are removed, because it gathers them from the children
            // as it activates the type's view.
            whole.GetInChildren<Probe>()?.Initialize(probeType);
        }

        whole.RemoveComponentsInChildren<NBodyCollision>();
        whole.RemoveComponentsInChildren<InitializePlanet>();
        whole.RemoveComponentsInChildren<ProbeInstrument>();
        whole.RemoveComponentsInChildren<LinkRotationToSimulationRate>();

        // Only the collider's object is kept. It is detached before the rest is destroyed, which
        // would take it along, and stays inactive until its Body and Rigidbody are set up.
        var shell = whole.Collider.SceneObject.Inactive();
        shell.Transform.SetParent(null, keepWorldPose: true);
        shell.Transform.LocalScale *= bodyType == BodyType.Probe ? probeScale : 1f;
        shell.Transform.SetPose(position, rotation);
        whole.SceneObject.Destroy();

        var body = shell.Add(new Body { bodyType = bodyType, registerOffscreenIndicator = false });
        // Kinematic and free of gravity, so that physics leaves the pose to ShowFrame.
        var rigidbody = shell.Get<Rigidbody>() ?? shell.Add<Rigidbody>();
        (rigidbody.Mass, rigidbody.AngularDrag) = (1e-7f, 0f);
        (rigidbody.UseGravity, rigidbody.IsKinematic, rigidbody.Interpolation) = (false, true, interpolation);
        if (bodyType == BodyType.Probe)
        {
            probeModel = shell.GetAllInChildren<MeshRenderer>();
            // Hidden until DirectCamera picks an angle, which decides whether the model shows.
            ShowProbe(false);
        }

        // A spin is not recorded but drawn as time goes by, so it keeps to the recorded time: held, it holds.
        spins.RemoveAll(static spin => !spin.IsAlive);
        foreach (var spin in shell.GetAllInChildren<AutoRotate>(includeInactive: true))
        {
            spin.multiplier = Rate;
            spins.Add(spin);
        }

        shell.SetActive(true);
        return body;
    }

    private void PaceSpins(float rate)
    {
        foreach (var spin in spins)
        {
            // ClearStage destroys the probe but leaves its spins listed until the next SpawnBody,
            // so dead ones can turn up here.
            if (spin.IsAlive)
            {
                spin.multiplier = rate;
            }
        }
    }

    /// <summary>The first-person camera sits inside the probe.</summary>
    public void OnReplayCameraAngleChanged(ReplayCamera.CameraAngle value) =>
        ShowProbe(value != ReplayCamera.CameraAngle.FirstPerson);

    private void ShowProbe(bool isShown)
    {
        foreach (var renderer in probeModel)
        {
            renderer.Enabled = isShown;
        }
    }

    private void SetStage(Clip clip)
    {
        replayCamera.ClearTargets();
        replayCamera.replayWorldUp.Rotation = Quaternion.FromTo(Vector3.Up, clip.UpVector);
        // Must precede the loop: a probe still in bodyInstances would be reused with the last
        // clip's type, trail and lamp.
        ClearStage();
        foreach (var type in clip.BodyTypes)
        {
            var body = bodyInstances.GetValueOrDefault(type) ?? AddInstance(clip, type);
            body.SceneObject.SetActive(true);
            if (type == BodyType.Probe)
            {
                replayCamera.Follow(body.Collider.Transform);
            }
            else
            {
                bodyTypesInClip.Add(type);
            }

            replayCamera.Target(body, 1f);
        }

        // Worked out from the defaults each time, so the dimming of one clip does not carry over
        // into the next.
        var dimming = clip.datapoints.ContainsKey(BodyType.Sun) ? sunBrightnessModifier : 1f;
        backdrop.Brightness = defaultBackdropBrightness * dimming;
        starfield.Brightness = defaultStarfieldBrightness * dimming;
    }

    private void ClearStage()
    {
        foreach (var body in bodyInstances.Values)
        {
            body.SceneObject.SetActive(false);
        }

        // ProbeInstance reads bodyInstances, so the probe is destroyed before its entry is
        // removed.
        ProbeInstance?.SceneObject.Destroy();
        bodyInstances.Remove(BodyType.Probe);
        bodyTypesInClip.Clear();
        probeModel = [];
    }

    private Body AddInstance(Clip clip, BodyType type)
    {
        clip.Lerp(type, t, out var position, out var rotation);
        var isProbe = type == BodyType.Probe;
        var body = SpawnBody(type, position, rotation, isProbe ? clip.probeType : Probe.Type.None);
        bodyInstances.Add(type, body);
        if (isProbe)
        {
            // The probe itself is already in the dictionary, and Values is a live view of it, not
            // a snapshot.
            body.SceneObject.Add(new MonitorForBolide { body = body }).Monitor(bodyInstances.Values);
            body.GetInChildren<Renderer>()?.SceneObject.Add(new FadeObstruction { fadeNear = 0.05f, fadeFar = 0.15f });
        }

        return body;
    }

    private void ShowFrame(Clip clip)
    {
        foreach (var type in clip.BodyTypes)
        {
            var body = bodyInstances[type];
            clip.Lerp(type, t, out var position, out var rotation);
            if (type == BodyType.Probe)
            {
                body.UpdateReplayPositionAndRotation(Touchdown(clip, body, position), rotation);
            }
            else
            {
                body.UpdateReplayPositionAndRotation(position, rotation);
                DirectCamera(clip, body, position);
            }
        }
    }

    /// <summary>Keeps a landing probe out of the ground, and lights its way on the night side.</summary>
    private Vector3 Touchdown(Clip clip, Body probe, Vector3 position)
    {
        foreach (var type in clip.BodyTypes)
        {
            if (type == BodyType.Probe || clip.GetObjective(type) != ObjectiveType.Land || Helpers.IsGasGiant(type))
            {
                continue;
            }

            var ground = bodyInstances[type];
            // The centre comes from the clip, as the ground's transform may not have been moved
            // yet in this frame.
            clip.Lerp(type, t, out var center, out _);
            var up = position - center;
            var contact = ground.Radius + probe.Radius;
            // With a ground radius of 5 and a probe radius of 0.5, a recorded distance of 5.2 is
            // pushed out to 5.5 in the same direction.
            if (up.Length() < contact)
            {
                position = center + up.Normalized * contact;
            }

            // Compares the way up with the way the light travels: at 90 degrees or more the probe
            // is on the day side and loses its lamp.
            if (Vector3.Angle(up, position - lightSource.Position) >= 90f)
            {
                probe.Get<Light>()?.Destroy();
            }
            else
            {
                // The recorded offset is used here, so the altitude is negative for a probe that
                // was pushed out; Illuminate clamps it to 0.
                Illuminate(probe, ground, altitude: up.Length() - contact);
            }
        }

        return position;
    }

    /// <summary>The lamp's cone opens as the ground comes near.</summary>
    private void Illuminate(Body probe, Body ground, float altitude)
    {
        var lamp = probe.Get<Light>()
                   ?? probe.SceneObject.Add(
                       new Light { Type = LightType.Spot, Range = ground.Radius, Cookie = lightCookie });
        // Gives 25 degrees at contact, 13 at half a ground radius up, and 1 from a full radius
        // upwards.
        lamp.SpotAngle = Scalar.Lerp(25f, 1f, Scalar.Clamp01(altitude / ground.Radius));
    }
}
