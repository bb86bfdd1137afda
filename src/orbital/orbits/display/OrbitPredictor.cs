namespace Apsis.Orbital;

/// <summary>
/// Draws the orbit that a body would follow about a centre from its present, or a given, state. It keeps an orbit of
/// its own, so it needs a scene object to itself, with a line renderer: usually a child of the body.
/// </summary>
public sealed partial class OrbitPredictor : Component
{
    public SceneObject? body;
    public SceneObject? centerBody;

    /// <summary>Uses the position given to <see cref="SetPosition"/> instead of the body's.</summary>
    public bool positionFromScript;

    /// <summary>Uses the velocity given to <see cref="SetVelocity"/> instead of the body's.</summary>
    public bool velocityFromScript;

    /// <summary>The scripted state to start with, unless zero.</summary>
    public Vector3 editorPos, editorVel;

    private Vector3d position;
    private Vector3d velocity;
    private NBody? nbody;
    private NBody? centerNbody;
    private OrbitUniversal? orbitU;

    private static Orrex Engine => Orrex.Required;

    private bool IsFullyScripted => positionFromScript && velocityFromScript;

    private Vector3d Position => positionFromScript ? position : StateVector.Of(nbody).Position;

    public bool IsConfigured() =>
        (IsFullyScripted || nbody is not null) && centerNbody is not null && orbitU is not null;

    /// <summary>The predictor's own orbit, as last fitted.</summary>
    public OrbitUniversal GetOrbitUniversal()
    {
        if (orbitU is null)
        {
            orbitU = Get<OrbitUniversal>() ?? SceneObject.Add<OrbitUniversal>();
            orbitU.SetOrbitPredictor(true);
        }

        return orbitU;
    }

    public void SetNBody(NBody nbody)
    {
        GetOrbitUniversal().SetNBody(nbody);
        body = nbody.SceneObject;
    }

    public void SetCenterObject(SceneObject newCenterBody)
    {
        centerBody = newCenterBody;
        centerNbody = newCenterBody.Require<NBody>();
        GetOrbitUniversal().SetNewCenter(centerNbody);
        lentTime = -1;
    }

    /// <param name="v">An absolute physics position.</param>
    public void SetPosition(Vector3d v) => position = v;

    /// <param name="v">An absolute physics velocity.</param>
    public void SetVelocity(Vector3d v) => velocity = v;

    public Vector3 GetVelocity() => velocity.ToVector3();

    public Vector3d GetVelocityV3() => velocity;

    public void SetFromScriptFlags(bool posFlag, bool velFlag) =>
        (positionFromScript, velocityFromScript) = (posFlag, velFlag);

    /// <summary>Sets the predictor up and fits its orbit now, without waiting for its start.</summary>
    public void Init()
    {
        Configure();
        UpdateOrbitU();
    }

    /// <summary>Sets the predictor up and draws it now.</summary>
    public void TestRunnerSetup()
    {
        Init();
        DoUpdate();
    }

    /// <summary>Fits the orbit to the state. Does nothing while the body is not registered.</summary>
    public void UpdateOrbitU()
    {
        if (centerNbody is null || (!IsFullyScripted && nbody?.engineRef is null))
        {
            return;
        }

        var v = velocityFromScript ? velocity : StateVector.Of(nbody).Velocity;
        GetOrbitUniversal().InitFromRVT(
            Position, v, Engine.GetPhysicalTimeDouble(), centerNbody, relativePos: false, updateState: false);
    }

    /// <summary>The present phase on the orbit, in degrees.</summary>
    public double GetCurrentPhase()
    {
        UpdateOrbitU();
        return GetOrbitUniversal().phase;
    }

    protected override void HandleCreate() => GetOrbitUniversal();

    protected override void HandleStart() => Configure();

    private void Configure()
    {
        if (!IsFullyScripted && !FindBody())
        {
            return;
        }

        if (positionFromScript && !editorPos.IsNearZero)
        {
            position = editorPos;
        }

        if (velocityFromScript && !editorVel.IsNearZero)
        {
            velocity = editorVel;
        }

        if (centerBody is null)
        {
            Log.Error($"Center body is null {Name}");
            return;
        }

        centerNbody = centerBody.Require<NBody>();
        ConfigureOrbit(centerNbody);
        ConfigureLine();
        Engine.AddOXStartCallback(UpdateOrbitU);
    }

    private bool FindBody()
    {
        if (body is null)
        {
            Log.Error($"Body is null {Name}");
        }
        else if (!body.TryGet(out nbody))
        {
            Log.Warning("Cannot show orbit - Body requires NBody component");
        }

        return nbody is not null;
    }

    private void ConfigureOrbit(NBody center)
    {
        var orbit = GetOrbitUniversal();
        orbit.SetNBody(nbody);
        orbit.centerNbody = center;
        if (center.TryGet<BinaryOrbit>(out var binary))
        {
            orbit.SetMu(binary.MassForPredictor(nbody));
        }
        else if (!IsFullyScripted)
        {
            orbit.InitMu();
        }
    }
}
