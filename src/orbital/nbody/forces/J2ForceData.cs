namespace Apsis.Orbital;

/// <summary>Makes a body oblate under <see cref="J2Gravity"/>. The defaults are the Earth's.</summary>
public sealed class J2ForceData : ForceData
{
    /// <summary>The polar axis, of unit length.</summary>
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>The second zonal harmonic.</summary>
    public double J2 = 0.0010826267;

    /// <summary>The reference radius, in the unit system's length unit.</summary>
    public double R = 6356.751;

    private double rScaled;

    public override ForceType forceType => ForceType.J2;

    /// <summary>The reference radius in physics units.</summary>
    public double GetRScaled() => rScaled;

    protected override void HandleStart() => rScaled = R * Orrex.Required.GetLengthScale();
}
