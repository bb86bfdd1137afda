namespace Apsis.Orbital;

/// <summary>
/// A single-precision snapshot of an orbit, angles in degrees: what the transfer planners start from and aim at.
/// </summary>
public sealed class OrbitData
{
    public float ecc;
    public Vector3d ecc_vec;

    /// <summary>Semi-major axis, positive for a hyperbola too.</summary>
    public float a = 10;

    /// <summary>(e - 1) a: the periapsis distance of a hyperbola, and its negative for an ellipse.</summary>
    public float perihelion;

    /// <summary>Longitude of the ascending node.</summary>
    public float omega_uc;

    /// <summary>Argument of periapsis.</summary>
    public float omega_lc;

    public float inclination;

    /// <summary>The body's angle from the periapsis; on a circle, from the node or from the x axis.</summary>
    public float phase;

    public float period;

    /// <summary>Time to the next periapsis passage.</summary>
    public float tau;

    public NBody? centralMass;
    public NBody? nbody;
    public float mu;

    private double omegaAngular;

    public OrbitData()
    {
    }

    public OrbitData(float a, float e, float i, float omega_uc, float omega_lc, float phase)
    {
        SetShape(a, e);
        (inclination, this.omega_uc, this.omega_lc, this.phase) = (i, omega_uc, omega_lc, phase);
    }

    public OrbitData(OrbitData od) : this(od.a, od.ecc, od.inclination, od.omega_uc, od.omega_lc, od.phase)
    {
        (centralMass, nbody, mu) = (od.centralMass, od.nbody, od.mu);
        (ecc_vec, perihelion) = (od.ecc_vec, od.perihelion);
        (period, tau, omegaAngular) = (od.period, od.tau, od.omegaAngular);
    }

    public OrbitData(OrbitEllipse orbitEllipse)
    {
        SetShape(orbitEllipse.a_scaled / Orrex.Required.physToWorldFactor, orbitEllipse.ecc);
        (omega_uc, omega_lc) = (orbitEllipse.omega_uc, orbitEllipse.omega_lc);
        (inclination, phase) = (orbitEllipse.inclination, orbitEllipse.phase);
        centralMass = orbitEllipse.GetCenterObject()?.Get<NBody>();
        mu = (float)Orrex.Required.GetMass(centralMass);
        CalcPeriod();
    }

    /// <summary>A predictor's orbit is fitted afresh first.</summary>
    public OrbitData(OrbitUniversal orbitU)
    {
        orbitU.Get<OrbitPredictor>()?.UpdateOrbitU();
        SetShape(orbitU.GetMajorAxis(), orbitU.eccentricity);
        (omega_uc, omega_lc) = ((float)orbitU.omega_uc, (float)orbitU.omega_lc);
        (inclination, phase) = ((float)orbitU.inclination, (float)orbitU.phase);
        (nbody, centralMass, mu) = (orbitU.GetNBody(), orbitU.centerNbody, (float)orbitU.GetMu());
        CalcPeriod();
    }

    /// <summary>Describes the orbit that a body would follow from where it is with another absolute velocity.</summary>
    public void SetOrbitForVelocity(NBody forNbody, NBody aroundNBody, Vector3 velocity) =>
        SetOrbit(forNbody, aroundNBody, StateVector.Of(forNbody) with { Velocity = velocity });

    public void SetOrbitForVelocity(NBody forNbody, NBody aroundNBody) => SetOrbit(forNbody, aroundNBody);

    /// <summary>Describes the orbit that a body is on now.</summary>
    public void SetOrbit(NBody forNbody, NBody aroundNBody) =>
        SetOrbit(forNbody, aroundNBody, StateVector.Of(forNbody));

    public bool IsCircular() => ecc < OrbitUtils.ecc_circular;

    /// <summary>The unit normal of the orbit, along r × v.</summary>
    public Vector3d GetAxis() => Vector3d.Cross(Orient(Vector3d.UnitX), Orient(Vector3d.UnitY)).normalized;

    /// <summary>The mean motion, in radians per unit of physics time.</summary>
    public double GetOmegaAngular() => omegaAngular;

    /// <summary>The phase of a circular orbit counted from the reference direction, with the sign of the sum.</summary>
    public float GetCircPhase() => (phase + omega_lc + omega_uc) % 360;

    /// <summary>Sets the period and the time to periapsis from a state relative to the centre.</summary>
    public void CalcTau(Vector3 r, Vector3 v)
    {
        CalcPeriod();
        var anomaly = ecc > 0 ? Mathd.SafeAcos((1 - r.Length() / a) / ecc) : 0;
        var fromPeriapsis = (float)(OrbitUtils.ConvertEtoMeanAnomoly(anomaly, ecc) / omegaAngular);
        tau = Vector3.Dot(r, v) > 0 ? period - fromPeriapsis : fromPeriapsis;
    }

    /// <summary>The position at a phase, about the place where the centre is at the time of the call.</summary>
    public Vector3 GetPhysicsPositionforEllipse(float phaseDeg)
    {
        var center = centralMass is null ? default : StateVector.CurrentOrInitial(centralMass);
        return (center.Position + StateAt(phaseDeg).Position).ToVector3();
    }

    public Vector3 GetPhysicsPositionforEllipseRelative(float phaseDeg) => StateAt(phaseDeg).Position.ToVector3();

    /// <summary>The velocity at a phase, relative to the centre.</summary>
    public Vector3 GetPhysicsVelocity(float phaseDeg) => StateAt(phaseDeg).Velocity.ToVector3();

    /// <inheritdoc cref="GetPhysicsVelocity"/>
    public Vector3 GetPhysicsVelocityForEllipse(float phaseDeg) => GetPhysicsVelocity(phaseDeg);

    /// <summary>The true anomaly in [0, 180] at which the orbit comes closest to a radius.</summary>
    public float GetPhaseDegForRadius(double radius) =>
        (float)(OrbitUtils.TrueAnomalyForRadius(ComputeP(), ecc, radius) * Mathd.Rad2Deg);

    public string LogString() =>
        $"a={a} ecc={ecc} incl={inclination} Omega={omega_uc} omega={omega_lc} " +
        $"phase ={phase} period={period} tau={tau}";

    /// <summary>The semi-latus rectum.</summary>
    internal double ComputeP() => Math.Abs(a * (1 - (double)ecc * ecc));

    /// <summary>The state at a phase in degrees, relative to the centre.</summary>
    internal StateVector StateAt(double phaseDeg)
    {
        var (p, nu) = (ComputeP(), phaseDeg * OXMath.DEG2RAD);
        return new(
            Orient(OrbitUtils.PerifocalPosition(p, ecc, nu)),
            Orient(OrbitUtils.PerifocalVelocity(p, ecc, nu, mu)));
    }

    private Vector3d Orient(Vector3d perifocal) => OrbitFrame.FromElements(
        Vector3.Transform(perifocal.ToVector3(), OrbitFrame.Orientation(omega_uc, inclination, omega_lc)));

    private void SetOrbit(NBody body, NBody center, StateVector absolute)
    {
        (nbody, centralMass) = (body, center);
        mu = (float)(Orrex.Required.GetMass(center) + Orrex.Required.GetMass(body));

        var (r, v) = absolute - StateVector.Of(center);
        var oe = OrbitUtils.RVtoCOE(r, v, center, mu, relativePos: true);
        var (node, periapsis) = oe.OrientationDegrees();
        SetShape(oe.a, oe.ecc);
        (ecc_vec, omega_uc, omega_lc) = (oe.ecc_vec, (float)node, (float)periapsis);
        inclination = (float)(oe.incl * Mathd.Rad2Deg);
        phase = (float)(oe.GetPhase() * Mathd.Rad2Deg);
        if (ecc < 1)
        {
            CalcTau(r.ToVector3(), v.ToVector3());
        }
    }

    private void SetShape(double majorAxis, double eccentricity)
    {
        (a, ecc) = ((float)Math.Abs(majorAxis), (float)eccentricity);
        perihelion = (ecc - 1) * a;
    }

    private void CalcPeriod()
    {
        omegaAngular = Math.Sqrt(mu / Math.Pow(a, 3));
        period = (float)(Math.Tau / omegaAngular);
    }
}
