namespace SGP4;

// An orbit of a day or half a day meets the same lumps of the Earth again and again. Its longitude over the ground then
// swings like a pendulum, which is integrated in half-day steps.
public sealed partial class DeepSpaceType
{
    private const double Step = 720;

    /// <summary>0 without resonance, 1 for a one-day orbit, 2 for an eccentric half-day orbit.</summary>
    public int irez;

    /// <summary>The resonant longitude at the epoch, and its rate less the mean motion.</summary>
    public double xlamo, xfact;

    /// <summary>How far the integrator has come, in minutes, with the longitude and mean motion there.</summary>
    public double atime, xli, xni;

    private Harmonic[] harmonics = [];

    private static Harmonic[] OneDayHarmonics(double e, double s, double c, double ratio)
    {
        var e2 = e * e;
        var (g200, g310, g300) = (1 + e2 * (-2.5 + 0.8125 * e2), 1 + 2 * e2, 1 + e2 * (-6 + 6.60937 * e2));
        var (f220, f330) = (0.75 * Math.Pow(1 + c, 2), 1.875 * Math.Pow(1 + c, 3));
        var f311 = 0.9375 * s * s * (1 + 3 * c) - 0.75 * (1 + c);
        return
        [
            new(2.1460748e-6 * f311 * g310 * ratio, 0, 1, 0.13130908),
            new(1.7891679e-6 * f220 * g200, 0, 2, 2 * 2.8843198),
            new(2.2123015e-7 * f330 * g300 * ratio, 0, 3, 3 * 0.37448087),
        ];
    }

    private static Harmonic[] HalfDayHarmonics(double e, double s, double c, double ratio)
    {
        // The eccentricity functions are cubic fits, each over its own range.
        double Fit(double c0, double c1, double c2, double c3 = 0) => c0 + e * (c1 + e * (c2 + e * c3));

        var (isMild, isModerate) = (e <= 0.65, e < 0.7);
        var g201 = -0.306 - (e - 0.64) * 0.440;
        var g211 = isMild ? Fit(3.616, -13.247, 16.29) : Fit(-72.099, 331.819, -508.738, 266.724);
        var g310 = isMild ? Fit(-19.302, 117.39, -228.419, 156.591) : Fit(-346.844, 1582.851, -2415.925, 1246.113);
        var g322 = isMild ? Fit(-18.9068, 109.7927, -214.6334, 146.5816) : Fit(-342.585, 1554.908, -2366.899, 1215.972);
        var g410 = isMild ? Fit(-41.122, 242.694, -471.094, 313.953) : Fit(-1052.797, 4758.686, -7193.992, 3651.957);
        var g422 = isMild ? Fit(-146.407, 841.88, -1629.014, 1083.435) : Fit(-3581.69, 16178.11, -24462.77, 12422.52);
        var g520 = isMild ? Fit(-532.114, 3017.977, -5740.032, 3708.276)
            : e > 0.715 ? Fit(-5149.66, 29936.92, -54087.36, 31324.56)
            : Fit(1464.74, -4664.75, 3763.64);
        var g521 = isModerate
            ? Fit(-822.71072, 4568.6173, -8491.4146, 5337.524)
            : Fit(-51752.104, 218913.95, -309468.16, 146349.42);
        var g532 = isModerate
            ? Fit(-853.666, 4690.25, -8624.77, 5341.4)
            : Fit(-40023.88, 170470.89, -242699.48, 115605.82);
        var g533 = isModerate
            ? Fit(-919.2277, 4988.61, -9064.77, 5542.21)
            : Fit(-37995.78, 161616.52, -229838.2, 109377.94);

        var (s2, c2) = (s * s, c * c);
        var f220 = 0.75 * (1 + c) * (1 + c);
        var (f321, f322) = (1.875 * s * (1 - 2 * c - 3 * c2), -1.875 * s * (1 + 2 * c - 3 * c2));
        var f522 = 9.84375 * s * (s2 * (1 - 2 * c - 5 * c2) + 0.33333333 * (-2 + 4 * c + 6 * c2));
        var f523 = s * (4.92187512 * s2 * (-2 - 4 * c + 10 * c2) + 6.56250012 * (1 + 2 * c - 3 * c2));
        var f542 = 29.53125 * s * (2 - 8 * c + c2 * (-12 + 8 * c + 10 * c2));
        var f543 = 29.53125 * s * (-2 - 8 * c + c2 * (12 + 8 * c - 10 * c2));

        var (q22, q32, q44) = (1.7891679e-6, 3.7393792e-7 * ratio, 7.3636953e-9 * ratio * ratio);
        var (q52, q54) = (1.1428639e-7 * Math.Pow(ratio, 3), 2.1765803e-9 * Math.Pow(ratio, 3));
        return
        [
            new(q22 * f220 * g201, 2, 1, 5.7686396),
            new(q22 * 1.5 * s2 * g211, 0, 1, 5.7686396),
            new(q32 * f321 * g310, 1, 1, 0.95240898),
            new(q32 * f322 * g322, -1, 1, 0.95240898),
            new(q44 * 35 * s2 * f220 * g410, 2, 2, 1.8014998),
            new(q44 * 39.375 * s2 * s2 * g422, 0, 2, 1.8014998),
            new(q52 * f522 * g520, 1, 1, 1.0508330),
            new(q52 * f523 * g532, -1, 1, 1.0508330),
            new(q54 * f542 * g521, 1, 2, 4.4108898),
            new(q54 * f543 * g533, -1, 2, 4.4108898),
        ];
    }

    private void InitializeResonance(SGP4SatData sat, GravityModel earth)
    {
        irez = sat.no switch
        {
            > 0.0034906585 and < 0.0052359877 => 1,
            >= 0.00826 and <= 0.00924 when sat.ecco >= 0.5 => 2,
            _ => 0,
        };
        if (irez == 0)
        {
            return;
        }

        var ratio = 1 / earth.SemiMajorAxis(sat.no);
        var (sinI, cosI) = Math.SinCos(sat.inclo);
        var scale = 3 * Math.Pow(sat.no * ratio, 2);
        harmonics = Array.ConvertAll(
            irez == 1 ? OneDayHarmonics(sat.ecco, sinI, cosI, ratio) : HalfDayHarmonics(sat.ecco, sinI, cosI, ratio),
            harmonic => harmonic with { Size = scale * harmonic.Order * harmonic.Size });

        var near = sat.nearEarth;
        xlamo = (sat.mo + LongitudeOffset(sat.nodeo, sat.argpo, gsto)) % Math.Tau;
        xfact = near.mdot + dmdt + LongitudeOffset(near.nodedot + dnodt, near.argpdot + domdt, EarthRate) - sat.no;
    }

    /// <summary>The resonant longitude less the mean anomaly; being linear, it serves for their rates too.</summary>
    private double LongitudeOffset(double node, double perigee, double sidereal) =>
        irez == 1 ? node + perigee - sidereal : 2 * (node - sidereal);

    private void FollowResonance(SGP4SatData sat, double minutes, ref MeanElements mean)
    {
        // The integrator only ever moves away from the epoch, so the order of calls cannot change a result.
        if (minutes * atime <= 0 || Math.Abs(minutes) < Math.Abs(atime))
        {
            (atime, xli, xni) = (0, xlamo, sat.no);
        }

        var step = minutes > 0 ? Step : -Step;
        while (Math.Abs(minutes - atime) >= Step)
        {
            (xli, xni) = Extrapolate(sat, step);
            atime += step;
        }

        (var longitude, mean.meanMotion) = Extrapolate(sat, minutes - atime);
        mean.anomaly = longitude - LongitudeOffset(mean.node, mean.perigee, (gsto + EarthRate * minutes) % Math.Tau);
    }

    /// <summary>A second-order Taylor step from where the integrator stands.</summary>
    private (double Longitude, double MeanMotion) Extrapolate(SGP4SatData sat, double minutes)
    {
        var perigee = sat.argpo + sat.nearEarth.argpdot * atime;
        var longitudeRate = xni + xfact;
        var (acceleration, jerk) = (0.0, 0.0);
        foreach (var harmonic in harmonics)
        {
            var (sin, cos) = Math.SinCos(harmonic.PerigeeMultiple * perigee + harmonic.Order * xli - harmonic.Phase);
            acceleration += harmonic.Size * sin;
            jerk += harmonic.Size * cos * harmonic.Order * longitudeRate;
        }

        var halfSquare = minutes * minutes / 2;
        return (
            xli + longitudeRate * minutes + acceleration * halfSquare,
            xni + acceleration * minutes + jerk * halfSquare);
    }

    /// <summary>
    /// One tesseral term of the mean motion's rate: size × sin(multiple × perigee + order × longitude - phase).
    /// </summary>
    private readonly record struct Harmonic(double Size, int PerigeeMultiple, int Order, double Phase);
}
