namespace Apsis.Orbital;

/// <summary>Carries a two-body state forward in time in universal variables, which serve every conic alike.</summary>
internal readonly struct KeplerSolver
{
    private const int MaxPasses = 100;
    private const double Tolerance = 1e-6;

    private readonly StateVector start;
    private readonly double mu;
    private readonly double rootMu;
    private readonly double radius;

    /// <summary>r·v / √mu: how fast the start state climbs.</summary>
    private readonly double sigma;

    public KeplerSolver(StateVector start, double mu)
    {
        (this.start, this.mu) = (start, mu);
        rootMu = Math.Sqrt(mu);
        radius = start.Position.magnitude;
        sigma = Vector3d.Dot(start.Position, start.Velocity) / rootMu;
        Alpha = 2 / radius - start.Velocity.sqrMagnitude / mu;
    }

    /// <summary>The reciprocal of the semi-major axis: negative on a hyperbola, zero on a parabola.</summary>
    public double Alpha { get; }

    /// <summary>Whether the body escapes along a line through the centre, or very nearly so.</summary>
    public bool IsRadialEscape =>
        Alpha < 0 && Vector3d.Cross(start.Position.normalized, start.Velocity.normalized).magnitude < 0.001;

    /// <summary>Finds the state <paramref name="dt"/> ≥ 0 later, or warns in the caller's name.</summary>
    public bool TryAdvance(double dt, string caller, out StateVector state)
    {
        var (x, low, high) = (FirstGuess(dt), 0.0, double.PositiveInfinity);
        var (scaledTime, error) = (0.0, 0.0);
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            (scaledTime, var distance) = Evaluate(x);
            error = scaledTime / rootMu - dt;
            var next = x - error * rootMu / distance;
            if (Math.Abs(error) < Math.Max(Tolerance, dt * 1e-14))
            {
                state = StateAt(next, dt);
                return true;
            }

            // Time grows with x, so each pass narrows a bracket that catches Newton's wild steps.
            (low, high) = error < 0 ? (x, high) : (low, x);
            x = next > low && next < high ? next : (low + high) / 2;
        }

        Log.Warning($"{caller} not converged in {MaxPasses} iterations. " +
            $"dtnew={scaledTime} tmp={1 / rootMu} dto={dt} expr={Math.Abs(error)}");
        state = StateVector.NaN;
        return false;
    }

    /// <summary>The state <paramref name="dt"/> later on a radial escape, a hyperbola of eccentricity 1.</summary>
    public StateVector AdvanceRadially(double dt)
    {
        var a = -1 / Alpha;
        var startAnomaly = Mathd.Sign(sigma) * Math.Acosh(radius / a + 1);
        var meanAnomaly = Math.Sinh(startAnomaly) - startAnomaly + Math.Sqrt(mu / (a * a * a)) * dt;
        if (!OrbitUtils.TrySolveHyperbolic(meanAnomaly, 1, out var anomaly))
        {
            Log.Warning("Did not converge");
        }

        var outward = start.Position / radius;
        var distance = a * (Math.Cosh(anomaly) - 1);
        return new(outward * distance, outward * (Math.Sqrt(a * mu) * Math.Sinh(anomaly) / distance));
    }

    private double FirstGuess(double dt)
    {
        var guess = Alpha switch
        {
            >= 0 => rootMu * dt * Alpha * (Math.Abs(Alpha - 1) <= Tolerance ? 0.97 : 1),
            > -Tolerance => ParabolicGuess(dt),
            _ => HyperbolicGuess(dt),
        };

        // The guesses for open orbits describe the far field and fail for short times.
        return guess is > 0 and < double.PositiveInfinity ? guess : rootMu * dt / radius;
    }

    private double ParabolicGuess(double dt)
    {
        var p = start.AngularMomentum.sqrMagnitude / mu;
        var s = (Math.PI / 2 - Math.Atan(3 * Math.Sqrt(mu / (p * p * p)) * dt)) / 2;
        return 2 * Math.Sqrt(p) * OXMath.Cot(2 * Math.Atan(Math.Cbrt(Math.Tan(s))));
    }

    private double HyperbolicGuess(double dt)
    {
        var rootA = Math.Sqrt(-1 / Alpha);
        return rootA * Math.Log(-2 * rootMu * Alpha * dt / (sigma + rootA * (1 - radius * Alpha)));
    }

    /// <summary>√mu times the time taken to reach x, and its derivative, which is the distance there.</summary>
    private (double ScaledTime, double Distance) Evaluate(double x)
    {
        var psi = Alpha * x * x;
        OrbitUtils.FindC2C3(psi, out var c2, out var c3);
        return (
            x * x * x * c3 + sigma * x * x * c2 + radius * x * (1 - psi * c3),
            x * x * c2 + sigma * x * (1 - psi * c3) + radius * (1 - psi * c2));
    }

    /// <summary>Applies the Lagrange coefficients for x.</summary>
    private StateVector StateAt(double x, double dt)
    {
        var psi = Alpha * x * x;
        OrbitUtils.FindC2C3(psi, out var c2, out var c3);
        var f = 1 - x * x * c2 / radius;
        var g = dt - x * x * x * c3 / rootMu;
        var position = f * start.Position + g * start.Velocity;

        var distance = position.magnitude;
        var fDot = rootMu * x / (radius * distance) * (psi * c3 - 1);
        var gDot = 1 - x * x * c2 / distance;
        return new(position, fDot * start.Position + gDot * start.Velocity);
    }
}
