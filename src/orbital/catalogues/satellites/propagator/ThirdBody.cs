using Apsis.Orbital;

namespace SGP4;

/// <summary>
/// The pull of the Sun or the Moon on one satellite, averaged over the satellite's orbit: a steady drift, and a swing
/// that follows the body round its own orbit.
/// </summary>
internal sealed class ThirdBody
{
    private const double SinObliquity = 0.39785416;
    private const double CosObliquity = 0.91744867;

    private readonly Path path;
    private readonly Shift bySquareWave;
    private readonly Shift byProductWave;
    private readonly Shift bySineWave;

    private ThirdBody(Path path, SGP4SatData sat)
    {
        this.path = path;
        var e2 = sat.ecco * sat.ecco;
        var (a, b) = (InOrbitFrame(path.PerigeeAxis, sat), InOrbitFrame(path.QuarterAxis, sat));
        var (aa, ab, bb) = (Coupling(a, a, e2), Coupling(a, b, e2), Coupling(b, b, e2));

        var overMotion = path.Strength / sat.no;
        var beta = Math.Sqrt(1 - e2);
        var scale = new Shift(
            Eccentricity: -15 * sat.ecco * beta * overMotion,
            Inclination: -0.5 * overMotion / beta,
            Anomaly: -overMotion,
            Perigee: beta * overMotion,
            Node: 0.5 * overMotion / beta);
        bySquareWave = 4 * (scale * ab);
        byProductWave = 2 * (scale * (bb - aa));
        bySineWave = path.Eccentricity * (scale * new Shift(0, 0, Anomaly: -42 - 18 * e2, Perigee: -18, 0));
        Rates = path.MeanMotion * (scale * (aa + bb + new Shift(0, 0, Anomaly: -14 - 6 * e2, Perigee: -6, 0)));
    }

    /// <summary>The steady drift, a minute.</summary>
    public Shift Rates { get; }

    /// <param name="day">Days since noon of 31 December 1899.</param>
    public static ThirdBody Sun(SGP4SatData sat, double day) => new(
        new Path(2.9864797e-6, 0.01675, 1.19459e-5, (6.2565837 + 0.017201977 * day) % Math.Tau)
        {
            Perigee = (-0.98088458, 0.1945905),
            Inclination = (SinObliquity, CosObliquity),
            Node = (0, 1),
        },
        sat);

    /// <inheritdoc cref="Sun"/>
    public static ThirdBody Moon(SGP4SatData sat, double day)
    {
        // The Moon's node runs round the ecliptic, which tips its orbit to and fro against the equator.
        var eclipticNode = (4.5236020 - 9.2422029e-4 * day) % Math.Tau;
        var (sinEcliptic, cosEcliptic) = Math.SinCos(eclipticNode);
        var cosI = 0.91375164 - 0.03568096 * cosEcliptic;
        var sinI = Math.Sqrt(1 - cosI * cosI);
        var sinNode = 0.089683511 * sinEcliptic / sinI;
        var cosNode = Math.Sqrt(1 - sinNode * sinNode);
        var betweenNodes = Math.Atan2(
            SinObliquity * sinEcliptic / sinI, cosNode * cosEcliptic + CosObliquity * sinNode * sinEcliptic);
        var perigeeLongitude = 5.8351514 + 0.0019443680 * day;

        return new(
            new Path(4.7968065e-7, 0.05490, 1.5835218e-4, (4.7199672 + 0.22997150 * day - perigeeLongitude) % Math.Tau)
            {
                Perigee = Math.SinCos(perigeeLongitude + betweenNodes - eclipticNode),
                Inclination = (sinI, cosI),
                Node = (sinNode, cosNode),
            },
            sat);
    }

    /// <summary>The periodic part, some minutes after the epoch.</summary>
    public Shift SwingAt(double minutes)
    {
        var meanAnomaly = path.AnomalyAtEpoch + path.MeanMotion * minutes;
        var (sin, cos) = Math.SinCos(meanAnomaly + 2 * path.Eccentricity * Math.Sin(meanAnomaly));
        return (0.5 * sin * sin - 0.25) * bySquareWave - 0.5 * sin * cos * byProductWave + sin * bySineWave;
    }

    /// <summary>A direction's parts along the satellite's node line, across it, along its perigee and so on.</summary>
    private static Direction InOrbitFrame(Vector3d equatorial, SGP4SatData sat)
    {
        var (sinNode, cosNode) = Math.SinCos(sat.nodeo);
        var (sinI, cosI) = Math.SinCos(sat.inclo);
        var (sinW, cosW) = Math.SinCos(sat.argpo);
        var alongNode = equatorial.x * cosNode + equatorial.y * sinNode;
        var level = equatorial.y * cosNode - equatorial.x * sinNode;
        var acrossNode = level * cosI + equatorial.z * sinI;
        var normal = equatorial.z * cosI - level * sinI;
        return new Direction(
            alongNode,
            acrossNode,
            normal,
            AlongPerigee: alongNode * cosW + acrossNode * sinW,
            AcrossPerigee: acrossNode * cosW - alongNode * sinW,
            normal * sinW,
            normal * cosW);
    }

    /// <summary>The tidal potential's slope in each element: a symmetric form in two directions to the body.</summary>
    private static Shift Coupling(Direction u, Direction v, double e2) => 0.5 * (Ordered(u, v, e2) + Ordered(v, u, e2));

    private static Shift Ordered(Direction u, Direction v, double e2)
    {
        var apsidal = 12 * u.AlongPerigee * v.AlongPerigee - 3 * u.AcrossPerigee * v.AcrossPerigee;
        return new Shift(
            Eccentricity: u.AlongPerigee * v.AcrossPerigee,
            Inclination: -6 * u.AlongNode * v.Normal
                - e2 * (24 * u.AlongPerigee * v.NormalCos + 6 * u.AcrossPerigee * v.NormalSin),
            Anomaly: 6 * (u.AlongNode * v.AlongNode + u.AcrossNode * v.AcrossNode) + (1 + e2) * apsidal,
            Perigee: apsidal,
            Node: 6 * u.AcrossNode * v.Normal
                + e2 * (24 * u.AlongPerigee * v.NormalSin - 6 * u.AcrossPerigee * v.NormalCos));
    }

    /// <summary>
    /// A change of the elements. <c>Node</c> is the node's change times sin i and <c>Perigee</c> includes the node's
    /// change times cos i, which keeps both finite over the equator.
    /// </summary>
    public readonly record struct Shift(
        double Eccentricity, double Inclination, double Anomaly, double Perigee, double Node)
    {
        public static Shift operator +(Shift a, Shift b) => new(
            a.Eccentricity + b.Eccentricity,
            a.Inclination + b.Inclination,
            a.Anomaly + b.Anomaly,
            a.Perigee + b.Perigee,
            a.Node + b.Node);

        public static Shift operator *(Shift a, Shift b) => new(
            a.Eccentricity * b.Eccentricity,
            a.Inclination * b.Inclination,
            a.Anomaly * b.Anomaly,
            a.Perigee * b.Perigee,
            a.Node * b.Node);

        public static Shift operator -(Shift a, Shift b) => a + -1 * b;

        public static Shift operator *(double k, Shift a) => new Shift(k, k, k, k, k) * a;
    }

    private readonly record struct Direction(
        double AlongNode,
        double AcrossNode,
        double Normal,
        double AlongPerigee,
        double AcrossPerigee,
        double NormalSin,
        double NormalCos);

    /// <summary>The body's own orbit about the Earth, against the equator.</summary>
    private readonly record struct Path(double Strength, double Eccentricity, double MeanMotion, double AnomalyAtEpoch)
    {
        public (double Sin, double Cos) Perigee { get; init; }
        public (double Sin, double Cos) Inclination { get; init; }
        public (double Sin, double Cos) Node { get; init; }

        public Vector3d PerigeeAxis => InPlane(Perigee.Cos, Perigee.Sin);

        public Vector3d QuarterAxis => InPlane(-Perigee.Sin, Perigee.Cos);

        private Vector3d InPlane(double alongNode, double acrossNode) => new(
            alongNode * Node.Cos - acrossNode * Inclination.Cos * Node.Sin,
            alongNode * Node.Sin + acrossNode * Inclination.Cos * Node.Cos,
            acrossNode * Inclination.Sin);
    }
}
