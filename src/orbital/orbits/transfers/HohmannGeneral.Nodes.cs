namespace Apsis.Orbital;

// Where two orbit planes cross.
public sealed partial class HohmannGeneral
{
    /// <summary>The node of two orbit planes that the body reaches first. All angles are in radians.</summary>
    /// <param name="u_initial">The node's phase on the first orbit.</param>
    /// <param name="u_final">Its phase on the second.</param>
    /// <param name="phase_to_node">The angle that the body has yet to cover.</param>
    public static void FindClosestNode(
        OrbitData fromData, OrbitData toData, out double u_initial, out double u_final, out double phase_to_node)
    {
        var (from, to) = (new OrbitUtils.OrbitElements(fromData), new OrbitUtils.OrbitElements(toData));
        var body = OrbitUtils.TransformToOrbitFrame(OrbitUtils.PerifocalPosition(1, 0, from.nu), from);
        var normal = OrbitUtils.TransformToOrbitFrame(Vector3d.UnitZ, from);
        var node = Vector3d.Cross(normal, OrbitUtils.TransformToOrbitFrame(Vector3d.UnitZ, to)).normalized;

        // In a shared plane every point is a node.
        if (node == Vector3d.Zero)
        {
            node = body;
        }
        else if (OrbitUtils.SweepAngle(body, node, normal) < 0)
        {
            node = -node;
        }

        u_initial = OrbitUtils.PhaseAngleRadiansForDirection(node, from);
        u_final = OrbitUtils.PhaseAngleRadiansForDirection(node, to);
        phase_to_node = Math.Abs(OrbitUtils.SweepAngle(body, node, normal));
    }

    /// <summary>The same by spherical trigonometry, logged, with angles from the ascending nodes.</summary>
    public static void FindClosestNodeOld(
        OrbitData fromData, OrbitData toData, out double u_initial, out double u_final, out double phase_to_node)
    {
        var (sin1, cos1) = Math.SinCos(fromData.inclination * Mathd.Deg2Rad);
        var (sin2, cos2) = Math.SinCos(toData.inclination * Mathd.Deg2Rad);
        var nodeShift = (toData.omega_uc - fromData.omega_uc) * Mathd.Deg2Rad;
        var cosShift = Math.Cos(nodeShift);
        var cosTilt = cos1 * cos2 + sin1 * sin2 * cosShift;
        var tilt = Mathd.Sign(nodeShift) * Mathd.SafeAcos(cosTilt);

        u_initial = Mathd.SafeAcos((sin2 * cosShift - cosTilt * sin1) / (Math.Sin(tilt) * cos1));
        u_final = Mathd.SafeAcos((cos1 * sin2 - sin1 * cos2 * cosShift) / Math.Sin(tilt));
        var latitude = NUtils.DegreesMod360(fromData.GetCircPhase() - fromData.omega_uc) * Mathd.Deg2Rad;
        phase_to_node = NUtils.AngleDeltaRadians(latitude, u_initial);
        if (phase_to_node > Mathd.PI)
        {
            (phase_to_node, u_initial, u_final) = (phase_to_node - Mathd.PI, u_initial + Mathd.PI, u_final + Mathd.PI);
        }

        Log.Info($"Angle between planes: {tilt * Mathd.Rad2Deg} (deg) u_initial={u_initial * Mathd.Rad2Deg} " +
            $"u_final={u_final * Mathd.Rad2Deg} dPhase={phase_to_node * Mathd.Rad2Deg} " +
            $"dOmega={nodeShift * Mathd.Rad2Deg}");
    }
}
