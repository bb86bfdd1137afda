namespace SGP4;

/// <summary>The secular effects of the Earth's shape and air on one satellite, in the theory's symbols.</summary>
public sealed class NearEarthType
{
    /// <summary>1 when only the leading drag terms are used: for a very low perigee, and in deep space.</summary>
    public int isimp;

    /// <summary>0 for near-Earth, 2 for deep space.</summary>
    public int method;

    /// <summary>Minutes from the epoch to the latest propagation.</summary>
    public double t;

    /// <summary>Rates of the mean anomaly, the argument of perigee and the node, in radians a minute.</summary>
    public double mdot, argpdot, nodedot;

    /// <summary>The decay of the semi-major axis, in rising powers of time.</summary>
    public double cc1, d2, d3, d4;

    /// <summary>The decay of the eccentricity.</summary>
    public double cc4, cc5;

    /// <summary>The gain in mean longitude, in rising powers of time.</summary>
    public double t2cof, t3cof, t4cof, t5cof;

    /// <summary>Drag's effect on the argument of perigee, the mean anomaly and the node.</summary>
    public double omgcof, xmcof, nodecf;

    public double eta, delmo, sinmao;

    /// <summary>Derives the rates and drag coefficients from a record's elements at the epoch.</summary>
    internal void Initialize(SGP4SatData sat, GravityModel earth, bool isDeepSpace)
    {
        var a = earth.SemiMajorAxis(sat.no);
        var perigeeKm = (a * (1 - sat.ecco) - 1) * earth.RadiusKm;

        // The density model's lower edge follows a very low perigee down.
        var floorKm = perigeeKm < 98 ? 20 : perigeeKm < 156 ? perigeeKm - 78 : 78;
        var s = floorKm / earth.RadiusKm + 1;

        (isimp, method) = (perigeeKm < 220 || isDeepSpace ? 1 : 0, isDeepSpace ? 2 : 0);
        SetLeadingDrag(sat, earth, a, s, density: Math.Pow((120 - floorKm) / earth.RadiusKm, 4));
        SetOblatenessRates(sat, earth, a);
        if (isimp == 0)
        {
            SetHigherDrag(a, s);
        }
    }

    /// <summary>Drifts the epoch's angles to time <see cref="t"/>, and gives what drag has taken by then.</summary>
    internal (double AxisFactor, double EccentricityLoss, double LongitudeGain) Drift(
        SGP4SatData sat, out MeanElements mean)
    {
        mean = new MeanElements
        {
            meanMotion = sat.no,
            eccentricity = sat.ecco,
            inclination = sat.inclo,
            node = sat.nodeo + nodedot * t + nodecf * t * t,
            perigee = sat.argpo + argpdot * t,
            anomaly = sat.mo + mdot * t,
        };
        var (axis, eccentricity, longitude) = (1 - cc1 * t, sat.bstar * cc4 * t, t2cof * t * t);
        if (isimp == 0)
        {
            var shift = omgcof * t + xmcof * (Math.Pow(1 + eta * Math.Cos(mean.anomaly), 3) - delmo);
            mean.anomaly += shift;
            mean.perigee -= shift;
            axis -= t * t * (d2 + t * (d3 + t * d4));
            eccentricity += sat.bstar * cc5 * (Math.Sin(mean.anomaly) - sinmao);
            longitude += t * t * t * (t3cof + t * (t4cof + t * t5cof));
        }

        return (axis * axis, eccentricity, longitude);
    }

    private void SetLeadingDrag(SGP4SatData sat, GravityModel earth, double a, double s, double density)
    {
        var (e, n, xi) = (sat.ecco, sat.no, 1 / (a - s));
        var (sinI, cosI) = Math.SinCos(sat.inclo);
        var legendre = 3 * cosI * cosI - 1;
        eta = a * e * xi;
        var (eta2, eEta) = (eta * eta, e * eta);
        var psi2 = Math.Abs(1 - eta2);
        var strength = density * Math.Pow(xi, 4);
        var overOrbit = strength / Math.Pow(psi2, 3.5);

        cc1 = sat.bstar * overOrbit * n * (a * (1 + 1.5 * eta2 + eEta * (4 + eta2))
            + 0.375 * earth.J2 * xi / psi2 * legendre * (8 + 3 * eta2 * (8 + eta2)));
        t2cof = 1.5 * cc1;

        var bulge = -3 * legendre * (1 - 2 * eEta + eta2 * (1.5 - 0.5 * eEta))
            + 0.75 * sinI * sinI * (2 * eta2 - eEta * (1 + eta2)) * Math.Cos(2 * sat.argpo);
        var rounding = 2 * overOrbit * a * (1 - e * e);
        cc4 = rounding * n * (eta * (2 + 0.5 * eta2) + e * (0.5 + 2 * eta2) - earth.J2 * xi / (a * psi2) * bulge);
        cc5 = rounding * (1 + 2.75 * (eta2 + eEta) + eEta * eta2);

        if (e > 1e-4)
        {
            omgcof = -2 * sat.bstar * strength * xi * earth.J3OverJ2 * n * sinI / e * Math.Cos(sat.argpo);
            xmcof = -2.0 / 3 * strength * sat.bstar / eEta;
        }

        delmo = Math.Pow(1 + eta * Math.Cos(sat.mo), 3);
        sinmao = Math.Sin(sat.mo);
    }

    private void SetOblatenessRates(SGP4SatData sat, GravityModel earth, double a)
    {
        var beta2 = 1 - sat.ecco * sat.ecco;
        var p2 = Math.Pow(a * beta2, 2);
        var cosI = Math.Cos(sat.inclo);
        var (c2, c4) = (cosI * cosI, Math.Pow(cosI, 4));
        var byJ2 = 1.5 * earth.J2 * sat.no / p2;
        var byJ2Squared = 0.5 * byJ2 * earth.J2 / p2;
        var byJ4 = -0.46875 * earth.J4 * sat.no / (p2 * p2);

        mdot = sat.no
            + Math.Sqrt(beta2) * (0.5 * byJ2 * (3 * c2 - 1) + 0.0625 * byJ2Squared * (13 - 78 * c2 + 137 * c4));
        argpdot = 0.5 * byJ2 * (5 * c2 - 1) + 0.0625 * byJ2Squared * (7 - 114 * c2 + 395 * c4)
            + byJ4 * (3 - 36 * c2 + 49 * c4);
        nodedot = cosI * (-byJ2 + 0.5 * byJ2Squared * (4 - 19 * c2) + 2 * byJ4 * (3 - 7 * c2));
        nodecf = -3.5 * beta2 * byJ2 * cosI * cc1;
    }

    private void SetHigherDrag(double a, double s)
    {
        var (step, square) = (cc1 / (a - s), cc1 * cc1);
        d2 = 4 * a * step * cc1;
        d3 = d2 * step * (17 * a + s) / 3;
        d4 = d2 * step * step * a * (221 * a + 31 * s) / 6;
        t3cof = d2 + 2 * square;
        t4cof = 0.25 * (3 * d3 + cc1 * (12 * d2 + 10 * square));
        t5cof = 0.2 * (3 * d4 + 12 * cc1 * d3 + 6 * d2 * d2 + 15 * square * (2 * d2 + square));
    }
}
