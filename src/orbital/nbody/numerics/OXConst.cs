namespace Apsis.Orbital;

/// <summary>The unit vectors and the general tolerance of the orbit code.</summary>
public static class OXConst
{
    public const double small = 0.001;

    public static readonly Vector3 xunit = Vector3.UnitX;
    public static readonly Vector3 yunit = Vector3.UnitY;
    public static readonly Vector3 zunit = Vector3.UnitZ;
}
