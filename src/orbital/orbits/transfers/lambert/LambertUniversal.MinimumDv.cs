namespace Apsis.Orbital;

// Two-burn transfers between given states whose time of flight is free.
public sealed partial class LambertUniversal
{
    /// <summary>Beyond this many degrees apart, two positions no longer fix the plane of a transfer.</summary>
    private const double SingularAngle = 179;

    /// <summary>Plans the transfer between two absolute states with the least sum of squared burns.</summary>
    public void ComputeMinDvSquared(Vector3d r1_, Vector3d v1_, Vector3d r2_, Vector3d v2_)
    {
        var center = StateVector.Of(centerBody);
        var (start, end) = (new StateVector(r1_, v1_) - center, new StateVector(r2_, v2_) - center);
        if (Vector3d.Angle(start.Position, end.Position) > SingularAngle)
        {
            ComputeMinDvSqSingular(start.Position, start.Velocity, end.Position, end.Velocity);
            return;
        }

        var family = new TransferFamily(start, end, Mu);
        var (c3, c1, c0) = family.Quartic();
        var roots = PolynomialSolver.Quartic(c3, 0, c1, c0);
        var candidates = roots
            .Where(root => Math.Abs(root.Imaginary) < 1e-5 * Math.Max(1, root.Magnitude))
            .Select(root => root.Real)
            .OrderBy(h => h <= 0)
            .ThenBy(family.Cost);
        foreach (var h in candidates)
        {
            // An open orbit through both points may have passed the second already.
            var departure = start with { Velocity = family.Velocities(h).Departure };
            if (Reaches(departure, end.Position, FlightTime(departure, end.Position)))
            {
                PlanPair("Lam.mDv", start, departure.Velocity, end);
                return;
            }
        }

        Platform.Log.Warning("Could not find real root. Likely that R1 and R2 are too close to linear. Bail out " +
            $"r1 dot r2={Vector3d.Dot(start.Position.normalized, end.Position.normalized)} " +
            $"Quartic c3={c3} c1={c1} c0={c0}  Roots:  {string.Join(' ', roots)}");
    }

    /// <summary>
    /// The same for nearly opposite positions, with both states relative to the centre. The first burn turns into the
    /// plane of the second state.
    /// </summary>
    public void ComputeMinDvSqSingular(Vector3d r1, Vector3d v1, Vector3d r2, Vector3d v2)
    {
        var outward = r1.normalized;
        var forward = Vector3d.Cross(Vector3d.Cross(r2, v2).normalized, outward).normalized;
        var speed = new HalfEllipse(Mu, r1.magnitude, r2.magnitude).DepartureSpeed;
        var climb = Vector3d.Dot(v1 + v2, outward) / 2;
        PlanPair("Lam.mDvS", new(r1, v1), outward * climb + forward * speed, new(r2, v2));
    }

    private double FlightTime(StateVector departure, Vector3d goal) =>
        new OrbitPropagator(departure.Position, departure.Velocity, 0, Mu).TimeOfFlight(goal);

    private void PlanPair(string label, StateVector start, Vector3d departure, StateVector end)
    {
        var flight = new OrbitPropagator(start.Position, departure, 0, Mu);
        var time = flight.TimeOfFlight(end.Position);
        maneuvers.Clear();
        AddBurn(Maneuver.Mtype.setv, 0, start, departure, $"{label}.1");
        var arrival = end with { Velocity = flight.PropagateToTime(time).Velocity };
        AddBurn(Maneuver.Mtype.setv, time, arrival, end.Velocity, $"{label}.2");
    }

    /// <summary>The conics through two positions, told apart by their angular momentum h.</summary>
    private sealed class TransferFamily
    {
        private readonly StateVector start, end;

        // The velocities at the two ends are h * lean ± (bend / h) * outward.
        private readonly Vector3d outward1, outward2;
        private readonly Vector3d lean1, lean2;
        private readonly double bend;

        public TransferFamily(StateVector start, StateVector end, double mu)
        {
            (this.start, this.end) = (start, end);
            var (m1, m2) = (start.Position.magnitude, end.Position.magnitude);
            (outward1, outward2) = (start.Position / m1, end.Position / m2);
            var normal = Vector3d.Cross(outward1, outward2).normalized;
            normal *= Mathd.Sign(Vector3d.Dot(normal, start.AngularMomentum));

            var (forward1, forward2) = (Vector3d.Cross(normal, outward1), Vector3d.Cross(normal, outward2));
            var (sin, cos) = (Vector3d.Dot(outward2, forward1), Vector3d.Dot(outward1, outward2));
            lean1 = outward1 * ((cos / m1 - 1 / m2) / sin) + forward1 / m1;
            lean2 = outward2 * ((1 / m1 - cos / m2) / sin) + forward2 / m2;
            bend = mu * (1 - cos) / sin;
        }

        public (Vector3d Departure, Vector3d Arrival) Velocities(double h) =>
            (lean1 * h + outward1 * (bend / h), lean2 * h - outward2 * (bend / h));

        public double Cost(double h)
        {
            var (departure, arrival) = Velocities(h);
            return (departure - start.Velocity).sqrMagnitude + (end.Velocity - arrival).sqrMagnitude;
        }

        /// <summary>The cost is stationary where h⁴ + C3 h³ + C1 h + C0 = 0.</summary>
        public (double C3, double C1, double C0) Quartic()
        {
            var lead = lean1.sqrMagnitude + lean2.sqrMagnitude;
            var along = Vector3d.Dot(lean1, start.Velocity) + Vector3d.Dot(lean2, end.Velocity);
            var climb = Vector3d.Dot(outward1, start.Velocity) - Vector3d.Dot(outward2, end.Velocity);
            return (-along / lead, bend * climb / lead, -2 * bend * bend / lead);
        }
    }
}
