namespace Apsis.Orbital;

/// <summary>
/// Keeps its object at a chosen point of a predictor's orbit. With an <see cref="NBody"/> beside it the marker is an
/// on-rails body that can be queried like any other.
/// </summary>
public sealed partial class OrbitPoint : Component, IFixedOrbit, INbodyInit
{
    public enum PointType
    {
        APOAPSIS,
        PERIAPSIS,

        /// <summary>Where the orbit climbs through the radius <see cref="pointData"/>.</summary>
        ALTITUDE_1ST,

        /// <summary>Where the orbit sinks through the radius <see cref="pointData"/>.</summary>
        ALTITUDE_2ND,

        ASCENDING_NODE,
        DESCENDING_NODE,

        /// <summary>Where <see cref="timeRefBody"/> will be after the physics time <see cref="pointData"/>.</summary>
        FIXED_TIME,

        /// <summary>At <see cref="pointData"/> degrees from the periapsis.</summary>
        PHASE,

        PHASE_FROM_MOUSE,
    }

    /// <summary>The marker stays put until its point has moved this far.</summary>
    private const double MinMove = 0.001;

    public OrbitPredictor? orbitPredictor;
    public PointType pointType;
    public double pointData;
    public NBody? timeRefBody;

    private NBody? nbody;

    /// <summary>NaN forces the next placement.</summary>
    private float lastPhase = float.NaN;

    /// <summary>The marker's absolute state.</summary>
    private StateVector placed;

    private static Orrex Engine => Orrex.Required;

    public void Init() => nbody = Get<NBody>();

    public void InitNBody(float physicalScale, float massScale)
    {
        Init();
        lastPhase = float.NaN;
        DoUpdate(init: true);
    }

    /// <summary>Moves the marker to its point, once the engine and the predictor are ready.</summary>
    /// <param name="init">Sets the state that the marker's body will be registered with, not its present one.</param>
    public void DoUpdate(bool init)
    {
        if (Orrex.Instance is not { isSetup: true } || orbitPredictor?.IsConfigured() != true
            || GetOrbit() is not { centerNbody: { } center } orbit)
        {
            return;
        }

        if (float.IsNaN(lastPhase))
        {
            orbitPredictor.UpdateOrbitU();
        }

        if (mouseControl)
        {
            HandleMouseInput();
        }

        if (pointType == PointType.FIXED_TIME)
        {
            PlaceByTime(center, init);
        }
        else if (pointType == PointType.APOAPSIS && orbit.eccentricity >= 1)
        {
            Log.Warning($"Cannot determine apoapsis unless orbit is ellipse ecc={orbit.eccentricity}");
        }
        else
        {
            PlaceByPhase(orbit, init);
        }
    }

    public void SetOrbitPredictor(OrbitPredictor op)
    {
        (orbitPredictor, lastPhase) = (op, float.NaN);
        DoUpdate(init: false);
    }

    public void SetPointType(PointType ptype)
    {
        pointType = ptype;
        DoUpdate(init: false);
    }

    public void SetPointData(double data)
    {
        pointData = data;
        DoUpdate(init: false);
    }

    public void SetTime(NBody refBody, double time)
    {
        if (pointType != PointType.FIXED_TIME)
        {
            Log.Error($"Require FIXED_TIME type have {pointType} on {Name}");
            return;
        }

        timeRefBody = refBody;
        SetPointData(time);
    }

    public void SetTimeRefBody(NBody refBody) => timeRefBody = refBody;

    public OrbitUniversal? GetOrbit() => orbitPredictor?.GetOrbitUniversal();

    /// <summary>The phase of the last placement, in degrees.</summary>
    public float GetPhase() => lastPhase;

    public NBody? GetNBody() => nbody;

    public Vector3 GetPosition() => placed.Position.ToVector3();

    public Vector3d GetPositionDouble() => placed.Position;

    public Vector3d GetPositionDoubleV3() => placed.Position;

    /// <summary>The absolute velocity that a body on the orbit has at the marker.</summary>
    public Vector3 GetVelocity() => placed.Velocity.ToVector3();

    /// <summary>The time a body on the orbit needs to reach the marker; NaN without a predictor.</summary>
    public double TimeToOrbitPoint(NBody fromNbody)
    {
        if (GetOrbit() is not { } orbit)
        {
            return double.NaN;
        }

        var center = StateVector.Of(orbit.centerNbody).Position;
        return orbit.TimeOfFlight(StateVector.Of(fromNbody).Position - center, placed.Position - center);
    }

    public bool IsOnRails() => true;

    /// <summary>There is nothing to prepare: the marker is placed in its own physics step.</summary>
    public void PreEvolve(float physicalScale, float massScale)
    {
    }

    public void Evolve(double physicsTime, GravityState gs, ref Vector3d r, ref Vector3d v) => (r, v) = placed;

    public void Move(Vector3 moveBy) => placed += new StateVector(moveBy, Vector3d.Zero);

    public NBody? GetCenterNBody() => GetOrbit()?.centerNbody;

    public string DumpInfo() => $"      pos={placed.Position} vel={placed.Velocity}\n";

    public void OXUpdate(Orrex ox) => throw RigidRails.Unsupported(this);

    public void SetNBody(NBody nbody) => throw RigidRails.Unsupported(this);

    public Vector3 ApplyImpulse(Vector3 impulse) => throw RigidRails.Unsupported(this);

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel) => throw RigidRails.Unsupported(this);

    protected override void HandleCreate() => Init();

    protected override void HandleEnable() => lastPhase = float.NaN;

    protected override void HandlePhysicsStep() => DoUpdate(init: false);

    private void PlaceByTime(NBody center, bool init)
    {
        if (timeRefBody?.engineRef is not null)
        {
            Place(OrbitPropagator.Forecast(timeRefBody, center, pointData) + StateVector.Of(center), init);
        }
    }

    private void PlaceByPhase(OrbitUniversal orbit, bool init)
    {
        var phase = PhaseOn(orbit);
        var theta = phase * OXMath.DEG2RAD;
        var position = orbit.GetPositionDForThetaRadians(theta, relative: false);
        if (position.IsNaN || (phase == lastPhase && Vector3d.Distance(position, placed.Position) <= MinMove))
        {
            return;
        }

        Place(new(position, orbit.GetVelocityDForThetaRadians(theta, relative: false)), init);
        lastPhase = phase;
    }

    private float PhaseOn(OrbitUniversal orbit) => pointType switch
    {
        PointType.APOAPSIS => 180,
        PointType.ALTITUDE_1ST => orbit.GetPhaseDegForRadius(pointData),
        PointType.ALTITUDE_2ND => -orbit.GetPhaseDegForRadius(pointData),
        PointType.ASCENDING_NODE => (float)-orbit.omega_lc,
        PointType.DESCENDING_NODE => (float)(180 - orbit.omega_lc),
        PointType.PHASE => (float)pointData,
        PointType.PHASE_FROM_MOUSE => mousePhase,
        _ => 0,
    };

    private void Place(StateVector state, bool init)
    {
        placed = state;
        Transform.Position = Engine.MapPhyPosToWorld(state.Position.ToVector3());
        if (nbody is null)
        {
            return;
        }

        // Written straight into the record: a moving marker is no reason to log a rewind event or predict anew.
        if (init)
        {
            state.SetAsInitial(nbody);
        }
        else
        {
            Engine.worldState.UpdateInternalDouble(nbody, state.Position, state.Velocity);
        }
    }
}
