namespace Apsis.Orbital;

// The time from one place on a conic to another.
public static partial class OrbitUtils
{
    /// <summary>
    /// The time from one position to another on the conic of semi-latus rectum <paramref name="p"/> through both.
    /// It is negative when the second lies behind the first; on an ellipse, within half a turn.
    /// </summary>
    /// <remarks>
    /// Two opposite positions lie on a whole family of such conics. They are taken for the apsides: when the orbit is
    /// known, use the form that takes a velocity.
    /// </remarks>
    public static double TimeOfFlight(Vector3d r0, Vector3d r1, double p, double mu, Vector3d normal)
    {
        var sweep = SweepAngle(r0, r1, normal);
        var (sin, cos) = Math.SinCos(sweep);
        var eCosNu = p / r0.magnitude - 1;
        var eSinNu = Math.Abs(sin) > 1e-5 ? (eCosNu * cos - (p / r1.magnitude - 1)) / sin : 0;
        return TimeToSweep(p, double.Hypot(eCosNu, eSinNu), mu, Math.Atan2(eSinNu, eCosNu), sweep);
    }

    /// <summary>The same signed time between two directions, on the orbit through a state.</summary>
    public static double TimeOfFlight(Vector3d r0, Vector3d r1, StateVector onOrbit, double mu)
    {
        var h = onOrbit.AngularMomentum;
        var toPeriapsis = EccentricityVector(onOrbit.Position, onOrbit.Velocity, mu);
        var nu = SweepAngle(toPeriapsis, r0, h);
        return TimeToSweep(h.sqrMagnitude / mu, toPeriapsis.magnitude, mu, nu, SweepAngle(r0, r1, h));
    }

    /// <summary>The time from the periapsis to the true anomaly that equals the angle between two positions.</summary>
    public static double TimeOfFlightEllipse(
        Vector3d r0, Vector3d r1, Vector3d axis, double eccentricity, double orbit_period)
    {
        if (eccentricity >= 1)
        {
            Log.Warning("Only ellipse is supported");
            return 0;
        }

        var anomaly = EccentricAnomaly(SweepAngle(r0, r1, axis), eccentricity);
        var time = ConvertEtoMeanAnomoly(anomaly, eccentricity) * orbit_period / Mathd.TwoPI;
        return time < 0 ? time + orbit_period : time;
    }

    /// <summary>The angle in (-π, π] from one direction to another, positive about the normal.</summary>
    internal static double SweepAngle(Vector3d from, Vector3d to, Vector3d normal)
    {
        var cross = Vector3d.Cross(from, to);
        return Math.Atan2(Mathd.Sign(Vector3d.Dot(cross, normal)) * cross.magnitude, Vector3d.Dot(from, to));
    }

    private static double TimeToSweep(double p, double ecc, double mu, double nu, double sweep)
    {
        if (IsNearParabolic(ecc))
        {
            return (Barker(nu + sweep) - Barker(nu)) * Math.Sqrt(p * p * p / mu) / 2;
        }

        var meanMotion = Math.Sqrt(mu / Math.Pow(Math.Abs(p / (1 - ecc * ecc)), 3));
        if (ecc > 1)
        {
            return (MeanAnomaly(nu + sweep, ecc) - MeanAnomaly(nu, ecc)) / meanMotion;
        }

        // Half a turn counts as ahead, whichever side rounding has put it on.
        var start = EccentricAnomaly(nu, ecc);
        var advance = Math.IEEERemainder(EccentricAnomaly(nu + sweep, ecc) - start, Math.Tau);
        if (advance < 1e-4 - Math.PI)
        {
            advance += Math.Tau;
        }

        return (ConvertEtoMeanAnomoly(start + advance, ecc) - ConvertEtoMeanAnomoly(start, ecc)) / meanMotion;
    }
}
