namespace Apsis.Orbital;

/// <summary>
/// The conic on which a body moves about a centre. It either hands the integrator the body's initial state or moves
/// the body itself, on rails.
/// </summary>
/// <remarks>
/// The orbit is held twice: as elements, and as a reference state relative to the centre. The elements define it
/// until it is first initialised from a state; from then on they follow the state.
/// </remarks>
public partial class OrbitUniversal : Component, INbodyInit, IFixedOrbit, IOrbitPositions, IOrbitScalable
{
    public enum EvolveMode
    {
        /// <summary>The engine integrates the body, which only starts on this orbit.</summary>
        ORREX,

        /// <summary>The body is on rails.</summary>
        KEPLERS_EQN,

        /// <summary>The body is on rails, as an Earth satellite.</summary>
        SGP4_PROPAGATOR,
    }

    /// <summary>How the author entered the size of the orbit.</summary>
    public enum InputMode
    {
        DOUBLE,
        DOUBLE_ELLIPSE,
        ELLIPSE_MAJOR_AXIS_A,
        ELLIPSE_APOGEE_PERIGEE,
        ECC_PERIGEE,
        TWO_LINE_ELEMENT_SET,
    }

    /// <summary>Read when the body is registered.</summary>
    public EvolveMode evolveMode;

    public InputMode inputMode;

    /// <summary>Semi-latus rectum in physics units.</summary>
    public double p = 10;

    /// <summary>Semi-latus rectum as entered, from which registration derives <see cref="p"/>.</summary>
    public double p_inspector = 10;

    public double eccentricity;

    /// <summary>Degrees.</summary>
    public double inclination;

    /// <summary>Longitude of the ascending node, in degrees.</summary>
    public double omega_uc;

    /// <summary>Argument of periapsis, in degrees.</summary>
    public double omega_lc;

    /// <summary>The body's angle from the periapsis at the start time, in degrees.</summary>
    public double phase;

    /// <summary>The parent object's body when left out.</summary>
    public NBody? centerNbody;

    private NBody? nbody;
    private double mu = double.NaN;
    private bool isMuExplicit;

    /// <summary>The centre that a derived <see cref="mu"/> belongs to.</summary>
    private NBody? muCenter;

    /// <summary>The body's state at <see cref="time0"/>, relative to the centre.</summary>
    private StateVector reference;

    private double time0;
    private bool initFromRVT;

    /// <summary>A private copy for display or planning, which never writes to its body or to the engine.</summary>
    private bool isOrbitPredictor;

    private Quaternion conic_orientation;
    private double orbit_period;

    /// <summary>The unit vectors to the periapsis and a quarter turn on, in the element frame.</summary>
    private (Vector3d X, Vector3d Y) plane = (Vector3d.UnitX, Vector3d.UnitY);

    private protected static Orrex Engine => Orrex.Required;

    public virtual void InitNBody(float physicalScale, float massScale)
    {
        if (!initFromRVT)
        {
            time0 = Engine.GetPhysicalTimeDouble();
        }

        p = p_inspector / physicalScale * Engine.lengthScale;
        Init();
    }

    /// <summary>Brings the elements and the reference state into agreement after the fields have been set.</summary>
    public void Init()
    {
        nbody ??= Get<NBody>();
        centerNbody ??= OrbitUtils.GetCenterNbody(Transform, null);
        if (centerNbody is null)
        {
            Log.Error($"Failed to get center for {Name}");
            return;
        }

        if (double.IsNaN(mu) || (!isMuExplicit && muCenter != centerNbody))
        {
            InitMu();
        }

        if (inputMode == InputMode.TWO_LINE_ELEMENT_SET && (!initFromRVT || evolveMode == EvolveMode.SGP4_PROPAGATOR))
        {
            InitCOEFromTLEData();
        }

        if (initFromRVT)
        {
            RVtoCOEWrapper();
            HandStateToBody();
        }
        else
        {
            RequirePlaceableElements();
            RefreshGeometry();
            InitFromCOE();
        }

        if (inputMode != InputMode.TWO_LINE_ELEMENT_SET && evolveMode == EvolveMode.SGP4_PROPAGATOR)
        {
            InitSGP4FromCOE();
        }
    }

    /// <summary>Makes a state at a time the reference state, and derives the elements from it.</summary>
    /// <param name="relativePos">The state is relative to the centre rather than absolute.</param>
    /// <param name="updateState">Also write it into the world's record of the body, if that is on rails.</param>
    public void InitFromRVT(Vector3d r, Vector3d v, double time, NBody? center, bool relativePos, bool updateState)
    {
        var relative = relativePos ? new StateVector(r, v) : new StateVector(r, v) - StateVector.Of(center);
        if (!(relative.Position.IsFinite && relative.Velocity.IsFinite && double.IsFinite(time)))
        {
            throw new ArgumentOutOfRangeException(nameof(r), relative, $"{Name} needs a finite state at a finite time.");
        }

        (centerNbody, reference, time0) = (center, relative, time);
        initFromRVT = true;
        Init();

        if (!isOrbitPredictor && nbody is not null)
        {
            Engine.oxMultiplayerIF?.OrbitChanged(nbody, this);
        }

        if (updateState)
        {
            WriteToWorld(reference + StateVector.Of(centerNbody));
        }
    }

    /// <summary>Takes over the orbit that a registered body is on now.</summary>
    public void InitFromActiveNBody(NBody activeNbody, NBody center, EvolveMode mode)
    {
        (nbody, evolveMode) = (activeNbody, mode);
        InitFromPresentState(center);
    }

    /// <summary>Derives <c>mu</c> from the masses of the body and the centre.</summary>
    public void InitMu() => DeriveMu(Engine.GetMass(nbody) + Engine.GetMass(centerNbody));

    /// <summary>Fixes the gravitational parameter: initialising no longer derives it from the masses.</summary>
    public void SetMu(double mu) => (this.mu, isMuExplicit) = (mu, true);

    public double GetMu() => mu;

    public void SetOrbitPredictor(bool flag) => isOrbitPredictor = flag;

    public void SetNBody(NBody? nbody) => this.nbody = nbody;

    public NBody? GetNBody() => nbody;

    public NBody? GetCenterNBody() => centerNbody;

    public virtual string DumpInfo() =>
        $"  OrbitU: {DumpElements()}\n        center={centerNbody?.Name}\n" +
        $"        r0={reference.Position}\n        v0={reference.Velocity}\n        t0={time0}\n";

    private protected string DumpElements() =>
        $"p={p:0.00} e={eccentricity:0.00}, i={inclination:0.00} Om={omega_uc:0.00} om={omega_lc:0.00}";

    protected void CalculateRotation()
    {
        conic_orientation = OrbitFrame.Orientation(omega_uc, inclination, omega_lc);

        var (sinNode, cosNode) = Math.SinCos(omega_uc * Mathd.Deg2Rad);
        var (sinTilt, cosTilt) = Math.SinCos(inclination * Mathd.Deg2Rad);
        var (sin, cos) = Math.SinCos(omega_lc * Mathd.Deg2Rad);
        var node = new Vector3d(cosNode, sinNode, 0);
        var pastNode = new Vector3d(-sinNode * cosTilt, cosNode * cosTilt, sinTilt);
        plane = (node * cos + pastNode * sin, pastNode * cos - node * sin);
    }

    /// <summary>
    /// Refuses elements that place the body nowhere, before they are used: each of them would give the body a state of
    /// NaN, on rails or in the integrator.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Names the element and what it must be.</exception>
    private void RequirePlaceableElements()
    {
        if (!(p > 0 && p < double.PositiveInfinity))
        {
            throw Refusal(nameof(p), p, "the semi-latus rectum must be a finite length above 0");
        }

        if (!(eccentricity >= 0 && eccentricity < double.PositiveInfinity))
        {
            throw Refusal(nameof(eccentricity), eccentricity, "the eccentricity must be a finite number from 0 up");
        }

        if (!double.IsFinite(inclination + omega_uc + omega_lc))
        {
            throw Refusal(nameof(inclination), (inclination, omega_uc, omega_lc), "the angles must be finite");
        }

        // Beyond its asymptotes a hyperbola has no points.
        if (!(1 + eccentricity * Math.Cos(phase * Mathd.Deg2Rad) > 0))
        {
            throw Refusal(nameof(phase), phase, $"the orbit of eccentricity {eccentricity} does not reach that phase");
        }

        ArgumentOutOfRangeException Refusal(string element, object value, string reason) =>
            new(element, value, $"{Name} cannot be placed on its orbit: {reason}.");
    }

    /// <summary>Takes a vector of the orbit's own plane to the frame of the engine's states.</summary>
    private Vector3d ApplyRotations(Vector3d v) => OrbitFrame.FromElements(plane.X * v.x + plane.Y * v.y);

    private void RefreshGeometry()
    {
        CalculateRotation();
        orbit_period = Period;
    }

    private void InitFromPresentState(NBody center)
    {
        var (r, v) = StateVector.Of(nbody);
        InitFromRVT(r, v, Engine.GetPhysicalTimeDouble(), center, relativePos: false, updateState: false);
    }

    private void InitFromCOE()
    {
        if (double.IsNaN(mu))
        {
            Log.Error("Internal error failed to init mu");
        }

        if (Math.Abs(mu) < 1e-12)
        {
            Log.Warning($"Central mass {centerNbody?.Name} of {nbody?.Name} is near zero. ");
        }

        var nu = phase * Mathd.Deg2Rad;
        reference = new(
            ApplyRotations(OrbitUtils.PerifocalPosition(p, eccentricity, nu)),
            ApplyRotations(OrbitUtils.PerifocalVelocity(p, eccentricity, nu, mu)));
        HandStateToBody();
    }

    private void RVtoCOEWrapper()
    {
        var oe = OrbitUtils.RVtoCOE(reference.Position, reference.Velocity, centerNbody, mu, relativePos: true);
        var (node, periapsis) = oe.OrientationDegrees();
        SetPhysicsSize(oe.p);
        eccentricity = oe.ecc;
        inclination = oe.incl * Mathd.Rad2Deg;
        (omega_uc, omega_lc) = (node % 360, periapsis % 360);
        phase = oe.GetPhase() * Mathd.Rad2Deg;
        RefreshGeometry();
    }

    private void SetPhysicsSize(double semiLatusRectum)
    {
        p = semiLatusRectum;
        p_inspector = p * Engine.physToWorldFactor / Engine.lengthScale;
    }

    private void DeriveMu(double value) => (mu, muCenter, isMuExplicit) = (value, centerNbody, false);
}
