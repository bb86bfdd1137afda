using Apsis.Orbital;

namespace SGP4;

/// <summary>A <see cref="Sgp4Unit"/>'s satellite, with the span last asked for and the latest result.</summary>
public sealed class ElsetRec : SGP4SatData
{
    /// <summary>The epoch, start and stop, in days since the midnight that begins 31 December 1949.</summary>
    public double eptime, srtime, sptime;

    /// <summary>The step, in minutes.</summary>
    public double deltamin;

    /// <summary>The perturbed eccentricity, inclination, node, argument of perigee and mean anomaly.</summary>
    public double ep, xincp, omegap, argpp, mp;

    /// <summary>In Earth radii, and Earth radii per canonical time unit.</summary>
    public Vector3d r, v;

    public NearEarthType nevalues => nearEarth;

    public DeepSpaceType dsvalues => deepSpace;

    /// <summary>The epoch as a modified Julian date.</summary>
    public double mjdsatepoch => jdsatepoch - 2400000.5;
}
