using Apsis.Orbital;

namespace SGP4;

/// <summary>
/// One evaluation of the SGP4/SDP4 theory, for both the record-based and the legacy interface. After a failure, the
/// elements show the value at fault. Every test is written so that NaN fails it.
/// </summary>
internal struct Propagation(SGP4SatData sat, GravityModel earth, bool isLegacy)
{
    /// <summary>About 1900 years: the resonance integrator's cost grows with the span.</summary>
    private const double LongestResonantSpan = 1e9;

    /// <summary>
    /// The radius of the Earth's sphere of influence, 925,000 km, in Earth radii. Drag run far back in time inflates
    /// the orbit without bound.
    /// </summary>
    private const double FarthestSemiMajorAxis = 145;

    public MeanElements elements;
    public double semiLatusRectum;

    /// <summary>In Earth radii.</summary>
    public Vector3d position;

    /// <summary>In Earth radii per canonical time unit.</summary>
    public Vector3d velocity;

    public SatelliteError Run(double minutes)
    {
        sat.nearEarth.t = minutes;
        var error = ApplySecularChange(minutes);
        if (error != SatelliteError.None)
        {
            return error;
        }

        if (sat.method == 'd')
        {
            sat.deepSpace.AddSwing(minutes, sat.operationmode == SGP4utils.OPSMODE_AFSPC, ref elements);
            if (elements.eccentricity is not (>= 0 and <= 1))
            {
                return SatelliteError.PerturbedEccentricity;
            }
        }

        return Place();
    }

    /// <summary>Kepler's equation for the eccentric longitude from the node, given the eccentricity vector.</summary>
    private static (double Sin, double Cos) SolveKepler(double meanLongitude, double ex, double ey)
    {
        var (longitude, correction, sin, cos) = (meanLongitude, 1.0, 0.0, 1.0);
        for (var pass = 0; pass < 10 && Math.Abs(correction) >= 1e-12; pass++)
        {
            (sin, cos) = Math.SinCos(longitude);
            correction = (meanLongitude - ey * cos + ex * sin - longitude) / (1 - ex * cos - ey * sin);
            longitude += Math.Clamp(correction, -0.95, 0.95);
        }

        return (sin, cos);
    }

    private SatelliteError ApplySecularChange(double minutes)
    {
        var drag = sat.nearEarth.Drift(sat, out elements);
        if (sat.deepSpace.irez != 0 && !(Math.Abs(minutes) <= LongestResonantSpan))
        {
            return SatelliteError.MeanMotion;
        }

        if (sat.method == 'd')
        {
            sat.deepSpace.AddDrift(sat, minutes, ref elements);
        }

        if (!(elements.meanMotion > 0))
        {
            return SatelliteError.MeanMotion;
        }

        elements.semiMajorAxis = earth.SemiMajorAxis(elements.meanMotion) * drag.AxisFactor;
        elements.meanMotion = earth.MeanMotion(elements.semiMajorAxis);
        elements.eccentricity -= drag.EccentricityLoss;
        if (elements.eccentricity is not (>= -0.001 and < 1) || (isLegacy && elements.semiMajorAxis < 0.95))
        {
            return SatelliteError.Eccentricity;
        }

        if (!(elements.semiMajorAxis <= FarthestSemiMajorAxis))
        {
            return SatelliteError.Unbound;
        }

        if (elements.eccentricity < (isLegacy ? 0 : 1e-6))
        {
            elements.eccentricity = 1e-6;
        }

        var longitude = (elements.anomaly + sat.no * drag.LongitudeGain + elements.perigee + elements.node) % Math.Tau;
        elements.node %= Math.Tau;
        elements.perigee %= Math.Tau;
        elements.anomaly = (longitude - elements.perigee - elements.node) % Math.Tau;
        return SatelliteError.None;
    }

    /// <summary>The eccentricity vector and the mean longitude from the node, under the Earth's pear shape.</summary>
    private readonly (double Ex, double Ey, double Longitude) ApplyLongPeriodTerms()
    {
        var (sinI, cosI) = Math.SinCos(elements.inclination);
        var (sinW, cosW) = Math.SinCos(elements.perigee);
        var e = elements.eccentricity;
        var pear = -0.5 * earth.J3OverJ2 * sinI / (elements.semiMajorAxis * (1 - e * e));
        var lead = 0.5 * pear * e * cosW * (3 + 5 * cosI) / Math.Max(1 + cosI, 1.5e-12);
        return (e * cosW, e * sinW + pear, (elements.anomaly + elements.perigee + lead) % Math.Tau);
    }

    private SatelliteError Place()
    {
        var (ex, ey, meanLongitude) = ApplyLongPeriodTerms();
        var (a, beta2) = (elements.semiMajorAxis, 1 - ex * ex - ey * ey);
        semiLatusRectum = a * beta2;
        if (!(semiLatusRectum >= 0))
        {
            return SatelliteError.SemiLatusRectum;
        }

        var (sin, cos) = SolveKepler(meanLongitude, ex, ey);
        var (eCosE, eSinE, beta) = (ex * cos + ey * sin, ex * sin - ey * cos, Math.Sqrt(beta2));
        var radius = a * (1 - eCosE);
        var latitude = Math.Atan2(sin - ey - ex * eSinE / (1 + beta), cos - ex + ey * eSinE / (1 + beta));
        radius = ApplyShortPeriodTerms(radius, latitude, Math.Sqrt(a) * eSinE / radius, beta);
        return !position.IsFinite || !velocity.IsFinite ? SatelliteError.SemiLatusRectum
            : radius < 1 && !isLegacy ? SatelliteError.Decayed
            : SatelliteError.None;
    }

    /// <summary>Sets the state, with the wobble that the bulge adds twice an orbit, and gives its radius.</summary>
    private double ApplyShortPeriodTerms(double radius, double latitude, double climb, double beta)
    {
        var (sinI, cosI) = Math.SinCos(elements.inclination);
        var (sin2U, cos2U) = Math.SinCos(2 * latitude);
        var (sinSquared, legendre) = (sinI * sinI, 3 * cosI * cosI - 1);
        var overP = 0.5 * earth.J2 / semiLatusRectum;
        var overP2 = overP / semiLatusRectum;
        var speedScale = elements.meanMotion * overP / earth.Ke;

        var sweep = Math.Sqrt(semiLatusRectum) / radius + speedScale * (sinSquared * cos2U + 1.5 * legendre);
        climb -= speedScale * sinSquared * sin2U;
        radius = radius * (1 - 1.5 * overP2 * beta * legendre) + 0.5 * overP * sinSquared * cos2U;
        var (sinU, cosU) = Math.SinCos(latitude - 0.25 * overP2 * (7 * cosI * cosI - 1) * sin2U);
        var (sinNode, cosNode) = Math.SinCos(elements.node + 1.5 * overP2 * cosI * sin2U);
        var (sinTilt, cosTilt) = Math.SinCos(elements.inclination + 1.5 * overP2 * cosI * sinI * cos2U);

        var toNode = new Vector3d(cosNode, sinNode, 0);
        var toApex = new Vector3d(-sinNode * cosTilt, cosNode * cosTilt, sinTilt);
        var (outward, onward) = (cosU * toNode + sinU * toApex, cosU * toApex - sinU * toNode);
        (position, velocity) = (radius * outward, climb * outward + sweep * onward);
        return radius;
    }
}
