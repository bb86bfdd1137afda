namespace Apsis.Orbital;

// Size and shape, and places on the orbit. The "inspector" forms work in the units that the size was entered in.
public partial class OrbitUniversal
{
    private double Period => eccentricity < 1 ? Mathd.TwoPI / GetAngularVelocity() : double.NaN;

    private bool IsNearParabolic => OrbitUtils.IsNearParabolic(eccentricity);

    /// <summary>Sets the size of an ellipse. It takes effect at the next registration or scaling.</summary>
    public void SetMajorAxisInspector(double a)
    {
        if (eccentricity < 1)
        {
            p_inspector = (1 - eccentricity * eccentricity) * a;
        }
        else
        {
            Log.Warning("Cannot set size via major axis if not an ellipse.");
        }
    }

    public void SetSizeWithApogeePerigee(double apogee, double perigee)
    {
        var a = (apogee + perigee) / 2;
        eccentricity = apogee / a - 1;
        SetMajorAxisInspector(a);
    }

    public void SetSizeWithEccPerigee(double ecc, double perigee) =>
        (eccentricity, p_inspector) = (ecc, perigee * (1 + ecc));

    public double GetSemiParam() => p;

    /// <summary>The semi-major axis: negative for a hyperbola, 0 for a parabola.</summary>
    public double GetMajorAxis() => IsNearParabolic ? 0 : p / (1 - eccentricity * eccentricity);

    public double GetMajorAxisInspector() =>
        IsNearParabolic ? double.NaN : p_inspector / (1 - eccentricity * eccentricity);

    public double GetApogee() => IsNearParabolic ? double.NaN : p / (1 - eccentricity);

    public double GetApogeeInspector() => IsNearParabolic ? double.NaN : p_inspector / (1 - eccentricity);

    public double GetPerigee() => p / (1 + eccentricity);

    public double GetPerigeeInspector() => p_inspector / (1 + eccentricity);

    public bool IsCircular() => eccentricity < OrbitUtils.ecc_circular;

    /// <summary>The period in physics time: NaN for an open orbit, 0 without a centre.</summary>
    public double GetPeriod()
    {
        if (centerNbody is null)
        {
            return 0;
        }

        if (Orrex.Instance is null)
        {
            Log.Error("Need Orrex in the scene");
            return 0;
        }

        if (double.IsNaN(mu))
        {
            Init();
        }

        return orbit_period = Period;
    }

    /// <summary>The mean motion, in radians per unit of physics time.</summary>
    public double GetAngularVelocity() => Math.Sqrt(mu / Math.Pow(GetMajorAxis(), 3));

    /// <summary>The unit normal of the orbit, along r × v.</summary>
    public Vector3d GetAxis() => reference.AngularMomentum.normalized;

    /// <summary>The rotation from the orbit's own plane, with the periapsis on +x, into the element frame.</summary>
    public Quaternion GetConicOrientation() => conic_orientation;

    /// <summary>The energy per unit mass of the body's present motion about the centre.</summary>
    public double GetEnergy()
    {
        var (r, v) = StateVector.Between(centerNbody, nbody);
        return v.sqrMagnitude / 2 - mu / r.magnitude;
    }

    /// <summary>The elements of the body's present motion, which an integrated body's orbit does not follow.</summary>
    public OrbitUtils.OrbitElements GetCurrentOrbitalElements()
    {
        var (r, v) = StateVector.Between(centerNbody, nbody);
        return OrbitUtils.RVtoCOE(r, v, centerNbody, Engine.GetMass(centerNbody), relativePos: true);
    }

    /// <summary>The body's present phase, in degrees.</summary>
    public double GetCurrentPhase() => GetCurrentOrbitalElements().GetPhase() * Mathd.Rad2Deg;

    public Vector3d GetPositionDForThetaRadians(double thetaRadians, bool relative)
    {
        var r = ApplyRotations(OrbitUtils.PerifocalPosition(p, OrbitUtils.AvoidParabola(eccentricity), thetaRadians));
        return relative ? r : r + StateVector.Of(centerNbody).Position;
    }

    public Vector3d GetVelocityDForThetaRadians(double theta, bool relative)
    {
        var v = ApplyRotations(OrbitUtils.PerifocalVelocity(p, OrbitUtils.AvoidParabola(eccentricity), theta, mu));
        return relative ? v : v + StateVector.Of(centerNbody).Velocity;
    }

    public Vector3 GetPositionForThetaRadians(float thetaRadians, Vector3 centerPos) =>
        GetPositionDForThetaRadians(thetaRadians, relative: true).ToVector3() + centerPos;

    /// <summary>The absolute position at a true anomaly.</summary>
    public Vector3 PositionForPhase(float phaseDeg) =>
        GetPositionDForThetaRadians(phaseDeg * OXMath.DEG2RAD, relative: false).ToVector3();

    public Vector3 VelocityForPhaseRelative(float phaseDeg) =>
        GetVelocityDForThetaRadians(phaseDeg * Mathd.Deg2Rad, relative: true).ToVector3();

    /// <summary>The relative velocity where the orbit passes the direction of an absolute position.</summary>
    public Vector3 VelocityForPosition(Vector3 position)
    {
        var theta = ThetaForDirection(position - StateVector.Of(centerNbody).Position);
        return GetVelocityDForThetaRadians(theta, relative: true).ToVector3();
    }

    /// <summary>The true anomaly in [0, 180] at which the orbit comes closest to a radius; 0 on a circle.</summary>
    public float GetPhaseDegForRadius(double radius) =>
        (float)(OrbitUtils.TrueAnomalyForRadius(p, eccentricity, radius) * Mathd.Rad2Deg);

    /// <summary>The outbound and the inbound point at a radius.</summary>
    public Vector3[] GetPositionsForRadius(double radius, Vector3 centerPos)
    {
        var theta = (float)OrbitUtils.TrueAnomalyForRadius(p, eccentricity, radius);
        return [GetPositionForThetaRadians(theta, centerPos), GetPositionForThetaRadians(-theta, centerPos)];
    }

    /// <inheritdoc cref="GetPositionsForRadius(double, Vector3)"/>
    public Vector3[] GetPositionsForRadius(double radius) =>
        GetPositionsForRadius(radius, StateVector.Of(centerNbody).Position.ToVector3());

    /// <summary>
    /// The time from one direction to another, both relative to the centre. An ellipse is followed forward; on an
    /// open orbit it is the time between the two.
    /// </summary>
    public double TimeOfFlight(Vector3d r0, Vector3d r1)
    {
        var time = OrbitUtils.TimeOfFlight(r0, r1, reference, mu);
        return time < 0 && eccentricity < 1 ? time + Period : Math.Abs(time);
    }

    /// <summary>The time between two directions on an ellipse, the first of which is taken for the periapsis.</summary>
    public double TimeOfFlightEllipse(Vector3d r0, Vector3d r1) =>
        OrbitUtils.TimeOfFlightEllipse(r0, r1, GetAxis(), eccentricity, Period);

    /// <summary>The true anomaly in [0, 2π) of a direction from the centre.</summary>
    private double ThetaForDirection(Vector3d direction)
    {
        var inElements = OrbitFrame.ToElements(direction);
        var theta = Math.Atan2(Vector3d.Dot(inElements, plane.Y), Vector3d.Dot(inElements, plane.X));
        return OrbitUtils.Wrap(theta, Math.Tau);
    }
}
