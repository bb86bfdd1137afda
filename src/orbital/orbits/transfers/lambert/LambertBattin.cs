namespace Apsis.Orbital;

/// <summary>Solves Lambert's problem by Battin's method, which also joins opposite points.</summary>
public sealed partial class LambertBattin : LambertSolver
{
    public const int NOT_CONVERGED = 2;

    private const double Collinear = 1e-8;

    /// <summary>The unit normal of the departure orbit, which gives opposite points their plane.</summary>
    private readonly Vector3d r1crossv1;

    public LambertBattin(OrbitData fromOrbit, OrbitData toOrbit) : base(fromOrbit, toOrbit)
    {
        name = "LambertBattin";
        r1crossv1 = fromOrbit.GetAxis();
    }

    /// <summary>For a departure burn alone, between two absolute physics positions.</summary>
    public LambertBattin(NBody fromBody, NBody centerNBody, Vector3d r_from, Vector3d r_to, Vector3d fromAxis)
        : base(new OrbitData { nbody = fromBody, centralMass = centerNBody }, r_from, r_to)
    {
        name = "LambertBattin";
        r1crossv1 = fromAxis.normalized;
    }

    private protected override int NotConverged => NOT_CONVERGED;

    private protected override string LabelPrefix => "LamB";

    /// <summary>The remainder with the sign of the dividend.</summary>
    public static double Fmod(double a, double b) => a % b;

    /// <summary>The departure velocity of the last solution, relative to the centre.</summary>
    public Vector3d GetTransferVelocity() => v1;

    /// <summary>The arrival velocity of the last solution, relative to the centre.</summary>
    public Vector3d GetFinalVelocity() => v2;

    public string Log() => "TODO";

    /// <summary>Sets both velocities from the shape of the conic and the angle between the two points.</summary>
    public void LambHodograph(double p, double ecc, double dnu, double dtsec) =>
        (v1, v2) = Hodograph(p, ecc, dnu, dtsec);

    private protected override int Solve(
        bool reverse, bool df, int nrev, double dtsec, out Vector3d departure, out Vector3d arrival)
    {
        var (m1, m2) = (r1.magnitude, r2.magnitude);
        var angle = Math.Atan2(Vector3d.Cross(r1, r2).magnitude, Vector3d.Dot(r1, r2));
        var dnu = reverse ? Math.Tau - angle : angle;
        var s = (m1 + m2 + Vector3d.Distance(r1, r2)) / 2;
        var lambda = Math.Sqrt(m1 * m2) * Math.Cos(dnu / 2) / s;
        var l = Math.Pow((1 - lambda) / (1 + lambda), 2);
        var m = 8 * Mu * dtsec * dtsec / (s * s * s * Math.Pow(1 + lambda, 6));

        var x = new Iteration(l, m, nrev).FindX(isHighEnergy: nrev > 0 && df);
        if (double.IsNaN(x))
        {
            departure = arrival = default;
            return NOT_CONVERGED;
        }

        // The velocities split along the chord and the radii, unless those all lie on one line.
        var reach = s * (1 + lambda) * (1 + lambda) * (l + x) / (1 + x);
        if (Math.Abs(lambda) > Collinear)
        {
            var scale = Math.Sqrt(Mu / (2 * reach)) / (s * lambda);
            (departure, arrival) = (scale * (r2 - r1 + reach / m1 * r1), scale * (r2 - r1 - reach / m2 * r2));
            return 0;
        }

        var spread = 4 * m2 / m1 * Math.Pow(Math.Sin(dnu / 2), 2);
        var growth = Math.Pow(m2 / m1 - 1, 2);
        var ecc = Math.Sqrt((growth + spread * Math.Pow((l - x) / (l + x), 2)) / (growth + spread));
        (departure, arrival) = Hodograph(m1 * m1 * spread / (2 * reach), ecc, dnu, dtsec);
        return 0;
    }

    private (Vector3d Departure, Vector3d Arrival) Hodograph(double p, double ecc, double dnu, double dtsec)
    {
        // e cos ν at the departure follows from the radius; e sin ν does too, but for its sign.
        var (sin, cos) = Math.SinCos(dnu);
        var eCos = p / r1.magnitude - 1;
        var eSin = Math.Sqrt(Math.Max(ecc * ecc - eCos * eCos, 0));
        bool startsClimbing;
        Vector3d normal;
        if (Math.Abs(sin) < Collinear)
        {
            Platform.Log.Info(
                "The two points lie on one line through the centre, so the transfer keeps the plane of departure.");
            var period = Mathd.TwoPI * Math.Sqrt(Math.Pow(p / (1 - ecc * ecc), 3) / Mu);
            (normal, startsClimbing) = (r1crossv1, ecc < 1 && Fmod(dtsec, period) > period / 2);
        }
        else
        {
            var cross = Vector3d.Cross(r1, r2);
            normal = cross * (Mathd.Sign(sin) / cross.magnitude);
            startsClimbing = (eCos * cos - (p / r2.magnitude - 1)) * sin > 0;
        }

        eSin = startsClimbing ? eSin : -eSin;
        return (VelocityAt(r1, eSin), VelocityAt(r2, eSin * cos + eCos * sin));

        Vector3d VelocityAt(Vector3d r, double climb) =>
            Math.Sqrt(Mu * p) / r.magnitude * (climb / p * r + Vector3d.Cross(normal, r) / r.magnitude);
    }
}
