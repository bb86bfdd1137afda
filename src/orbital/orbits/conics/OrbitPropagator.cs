namespace Apsis.Orbital;

/// <summary>
/// Answers questions about the conic through one state without touching the world. Every vector is relative to the
/// centre, and a state that cannot be found is NaN.
/// </summary>
public sealed class OrbitPropagator(Vector3d r0, Vector3d v0, double time0, double mu)
{
    public enum PointType
    {
        APOAPSIS,
        PERIAPSIS,
        ALTITUDE_1ST,
        ALTITUDE_2ND,
        ASCENDING_NODE,
        DESCENDING_NODE,
    }

    private StateVector Start => new(r0, v0);

    private OrbitUtils.OrbitElements Elements => field ??= OrbitUtils.RVtoCOE(r0, v0, null, mu, relativePos: true);

    /// <summary>A propagator for an orbit's reference state.</summary>
    public static OrbitPropagator GetPropagator(OrbitUniversal orbitU)
    {
        orbitU.GetRVT(out var r, out var v, out var time);
        return new(r, v, time, orbitU.GetMu());
    }

    /// <summary>The state at a time that is not before the start.</summary>
    public StateVector PropagateToTime(double physicsTime)
    {
        var dt = physicsTime - time0;
        if (Math.Abs(dt) < 1e-5)
        {
            return Start;
        }

        if (dt < 0)
        {
            return StateVector.NaN;
        }

        var solver = new KeplerSolver(Start, mu);
        if (!solver.TryAdvance(dt, "OrbitProp", out var state))
        {
            Log.Info($"alpha={solver.Alpha} a={1 / solver.Alpha}");
        }

        // Angular momentum is scaled by the determinant of the Lagrange coefficients, which must be 1.
        var h = Start.AngularMomentum;
        var drift = Math.Abs(Vector3d.Dot(state.AngularMomentum, h) / h.sqrMagnitude - 1);
        if (drift > 1e-5 && h.magnitude > OrbitUtils.verySmall)
        {
            Log.Warning($"consistency check failed {drift}");
        }

        return state;
    }

    /// <summary>The state at an apsis, and the time of the nearest passage, which may be before the start.</summary>
    /// <exception cref="NotSupportedException">The point is not an apsis.</exception>
    public (Vector3d r, Vector3d v, double time) PropToPoint(PointType pointType)
    {
        var elements = new OrbitUtils.OrbitElements(Elements);
        elements.SetPhase(pointType switch
        {
            PointType.PERIAPSIS => 0,
            PointType.APOAPSIS => Mathd.PI,
            _ => throw new NotSupportedException("Point type not supported"),
        });
        OrbitUtils.COEtoRVRelative(elements, mu, out var r, out var v);
        return (r, v, time0 + OrbitUtils.TimeOfFlight(r0, r, Start, mu));
    }

    /// <summary>The time to a position: forward on an ellipse, and in either direction on an open orbit.</summary>
    public double TimeOfFlight(Vector3d r1)
    {
        var time = OrbitUtils.TimeOfFlight(r0, r1, Start, mu);
        return time < 0 && Elements.ecc < 1 ? time + Elements.period : Math.Abs(time);
    }

    public override string ToString() => $"r0={r0} v0={v0} time0={time0}";

    /// <summary>Where a body will be after a while on its present orbit, relative to the centre.</summary>
    internal static StateVector Forecast(NBody body, NBody center, double duration)
    {
        var (r, v) = StateVector.Between(center, body);
        var mu = Orrex.Required.GetMass(center) + Orrex.Required.GetMass(body);
        return new OrbitPropagator(r, v, 0, mu).PropagateToTime(Math.Max(duration, 0));
    }
}
