namespace Apsis.Orbital;

// Between state vectors and classical elements.
public static partial class OrbitUtils
{
    /// <summary>The elements of a state about a centre, which may be null when the state is already relative.</summary>
    public static OrbitElements RVtoCOE(Vector3d r_in, Vector3d v_in, NBody? centerBody, double mu, bool relativePos)
    {
        var center = relativePos ? default : StateVector.Of(centerBody);
        var r = OrbitFrame.ToElements(r_in - center.Position);
        var v = OrbitFrame.ToElements(v_in - center.Velocity);
        var h = Vector3d.Cross(r, v);

        var oe = UndefinedElements();
        if (h.magnitude <= verySmall)
        {
            return oe;
        }

        var energy = v.sqrMagnitude / 2 - mu / r.magnitude;
        oe.ecc_vec = EccentricityVector(r, v, mu);
        oe.ecc = oe.ecc_vec.magnitude;
        oe.p = h.sqrMagnitude / mu;
        oe.a = Math.Abs(energy) > verySmall ? -mu / (2 * energy) : double.NaN;
        oe.period = oe.ecc < 1 ? Math.Tau * Math.Sqrt(oe.a * oe.a * oe.a / mu) : double.NaN;
        oe.incl = Mathd.SafeAcos(h.z / h.magnitude);
        oe.SetType(oe.IsEquatorial);
        SetAngles(oe, r, v, node: new Vector3d(-h.y, h.x, 0));
        return oe;
    }

    /// <summary>The same, with the centre's mass alone as <c>mu</c>.</summary>
    public static OrbitElements RVtoCOE(Vector3d r_in, Vector3d v_in, NBody centerBody, bool relativePos) =>
        RVtoCOE(r_in, v_in, centerBody, Orrex.Required.GetMass(centerBody), relativePos);

    /// <summary>
    /// The state for some elements. A centre body overrides <paramref name="mu"/> with its mass. The record's
    /// undefined angles are filled in.
    /// </summary>
    public static void COEtoRV(
        OrbitElements oe, NBody? centerBody, double mu, out Vector3d r, out Vector3d v, bool relativePos) =>
        (r, v) = StateFor(oe, centerBody, mu, relativePos, isMirrored: false);

    public static void COEtoRV(OrbitElements oe, NBody centerBody, out Vector3d r, out Vector3d v, bool relativePos) =>
        COEtoRV(oe, centerBody, double.NaN, out r, out v, relativePos);

    public static void COEtoRVRelative(OrbitElements oe, double mu, out Vector3d r, out Vector3d v) =>
        COEtoRV(oe, null, mu, out r, out v, relativePos: true);

    /// <summary>The state that lies as far before the periapsis as the elements lie after it.</summary>
    public static void COEtoRVMirror(
        OrbitElements oe, NBody centerBody, out Vector3d r, out Vector3d v, bool relativePos) =>
        (r, v) = StateFor(oe, centerBody, double.NaN, relativePos, isMirrored: true);

    /// <summary>Takes a vector from the perifocal frame (x to the periapsis, z normal) to the element frame.</summary>
    public static Vector3d TransformToOrbitFrame(Vector3d v, OrbitElements oe) =>
        OXMath.Rot3(OXMath.Rot1(OXMath.Rot3(v, -oe.argp), -oe.incl), -oe.raan);

    /// <summary>The angle in [0, 2π) from the periapsis to a direction of the element frame.</summary>
    public static double PhaseAngleRadiansForDirection(Vector3d pos, OrbitElements oe)
    {
        var x = Vector3d.Dot(pos, TransformToOrbitFrame(Vector3d.UnitX, oe));
        var y = Vector3d.Dot(pos, TransformToOrbitFrame(Vector3d.UnitY, oe));
        return Wrap(Math.Atan2(y, x), Mathd.TwoPI);
    }

    public static double GetPhaseFromOE(OrbitElements oe) => oe.GetPhase();

    private static OrbitElements UndefinedElements()
    {
        var oe = new OrbitElements { typeOrbit = OrbitElements.TypeOrbit.FREEFALL };
        oe.p = oe.a = oe.ecc = oe.incl = oe.raan = oe.argp = double.NaN;
        oe.nu = oe.m = oe.arglat = oe.truelon = oe.lonper = double.NaN;
        return oe;
    }

    private static void SetAngles(OrbitElements oe, Vector3d r, Vector3d v, Vector3d node)
    {
        if (node.magnitude > verySmall)
        {
            oe.raan = AngleBetween(Vector3d.UnitX, node, isReflex: node.y < 0);
        }

        switch (oe.typeOrbit)
        {
            case OrbitElements.TypeOrbit.CIRCULAR_EQUATORIAL:
                oe.m = oe.truelon = Longitude(r);
                return;
            case OrbitElements.TypeOrbit.CIRCULAR_INCLINED:
                oe.m = oe.arglat = AngleBetween(node, r, isReflex: r.z < 0);
                return;
            case OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL:
                oe.lonper = Longitude(oe.ecc_vec);
                break;
            default:
                oe.argp = AngleBetween(node, oe.ecc_vec, isReflex: oe.ecc_vec.z < 0);
                break;
        }

        oe.nu = AngleBetween(oe.ecc_vec, r, isReflex: Vector3d.Dot(r, v) < 0);
        (oe.eccanom, oe.m) = Anomalies(oe.ecc, oe.nu);

        // Longitudes run with the motion, so they are mirrored on a retrograde orbit.
        double Longitude(Vector3d direction) =>
            AngleBetween(Vector3d.UnitX, direction, isReflex: direction.y < 0 != oe.incl > Mathd.PI / 2);
    }

    private static double AngleBetween(Vector3d from, Vector3d to, bool isReflex)
    {
        var angle = Math.Atan2(Vector3d.Cross(from, to).magnitude, Vector3d.Dot(from, to));
        return isReflex ? Mathd.TwoPI - angle : angle;
    }

    private static StateVector StateFor(
        OrbitElements oe, NBody? centerBody, double mu, bool relativePos, bool isMirrored)
    {
        if (centerBody is not null)
        {
            mu = Orrex.Required.GetMass(centerBody);
        }

        FillUndefinedAngles(oe);

        var nu = isMirrored ? -oe.nu : oe.nu;
        var r = TransformToOrbitFrame(PerifocalPosition(oe.p, oe.ecc, nu), oe);
        if (Math.Abs(oe.p) < 1e-8)
        {
            oe.p = 1e-8;
        }

        var v = TransformToOrbitFrame(PerifocalVelocity(oe.p, oe.ecc, nu, mu), oe);

        var state = new StateVector(OrbitFrame.FromElements(r), OrbitFrame.FromElements(v));
        return relativePos ? state : state + StateVector.Of(centerBody);
    }

    private static void FillUndefinedAngles(OrbitElements oe)
    {
        if (oe.ecc < ecc_circular)
        {
            (oe.argp, oe.nu) = (0, oe.GetPhase());
        }
        else if (oe.IsEquatorial)
        {
            oe.argp = oe.lonper;
        }

        if (oe.IsEquatorial)
        {
            oe.raan = 0;
        }
    }
}
