namespace SGP4;

/// <summary>
/// What an orbit of 225 minutes or more feels besides: the Sun, the Moon and resonance with the Earth's turning.
/// </summary>
public sealed partial class DeepSpaceType
{
    /// <summary>The Earth's turning, in radians a minute.</summary>
    private const double EarthRate = 4.37526908801129966e-3;

    /// <summary>Three degrees. Nearer the equator than this, the node's drift is left out.</summary>
    private const double NearlyEquatorial = 0.052359877;

    /// <summary>Greenwich sidereal angle at the epoch.</summary>
    public double gsto;

    /// <summary>Lunar and solar drift a minute: eccentricity, inclination, mean anomaly, perigee and node.</summary>
    public double dedt, didt, dmdt, domdt, dnodt;

    private ThirdBody? sun;
    private ThirdBody? moon;

    /// <param name="epoch">Days since the midnight that begins 31 December 1949.</param>
    internal void Initialize(SGP4SatData sat, GravityModel earth, double epoch)
    {
        (sun, moon) = (ThirdBody.Sun(sat, epoch + 18261.5), ThirdBody.Moon(sat, epoch + 18261.5));
        var rates = sun.Rates + moon.Rates;
        var hasNode = sat.inclo is >= NearlyEquatorial and <= Math.PI - NearlyEquatorial;
        (dedt, didt, dmdt) = (rates.Eccentricity, rates.Inclination, rates.Anomaly);
        dnodt = hasNode ? rates.Node / Math.Sin(sat.inclo) : 0;
        domdt = rates.Perigee - Math.Cos(sat.inclo) * dnodt;
        InitializeResonance(sat, earth);
    }

    internal void AddDrift(SGP4SatData sat, double minutes, ref MeanElements mean)
    {
        mean.eccentricity += dedt * minutes;
        mean.inclination += didt * minutes;
        mean.perigee += domdt * minutes;
        mean.node += dnodt * minutes;
        mean.anomaly += dmdt * minutes;
        if (irez != 0)
        {
            FollowResonance(sat, minutes, ref mean);
        }
    }

    internal void AddSwing(double minutes, bool keepNodePositive, ref MeanElements mean)
    {
        var swing = sun!.SwingAt(minutes) + moon!.SwingAt(minutes);
        mean.eccentricity += swing.Eccentricity;
        mean.inclination += swing.Inclination;
        mean.anomaly += swing.Anomaly;
        if (mean.inclination >= 0.2)
        {
            var nodeShift = swing.Node / Math.Sin(mean.inclination);
            mean.node += nodeShift;
            mean.perigee += swing.Perigee - Math.Cos(mean.inclination) * nodeShift;
        }
        else
        {
            TiltNearEquator(swing, keepNodePositive, ref mean);
        }

        if (mean.inclination < 0)
        {
            mean.inclination = -mean.inclination;
            (mean.node, mean.perigee) = (mean.node + Math.PI, mean.perigee - Math.PI);
        }
    }

    /// <summary>Lyddane's form: moves the orbit's pole, since near the equator the node is ill defined.</summary>
    private static void TiltNearEquator(ThirdBody.Shift swing, bool keepNodePositive, ref MeanElements mean)
    {
        double Settle(double angle) => angle < 0 && keepNodePositive ? angle + Math.Tau : angle;

        var (sinI, cosI) = Math.SinCos(mean.inclination);
        var (sinNode, cosNode) = Math.SinCos(mean.node);
        var tilt = sinI + swing.Inclination * cosI;
        var before = Settle(mean.node % Math.Tau);
        var after = Settle(Math.Atan2(tilt * sinNode + swing.Node * cosNode, tilt * cosNode - swing.Node * sinNode));
        if (Math.Abs(before - after) > Math.PI)
        {
            after += after < before ? Math.Tau : -Math.Tau;
        }

        mean.perigee += swing.Perigee - swing.Inclination * before * sinI + cosI * (before - after);
        mean.node = after;
    }
}
