/*
 * Compares the orbits of two bodies through the predictors found among their children. HandleStart
 * looks these up once, so GetOrbitDiff must be called after it, and a predictor added later goes
 * unnoticed.
 */
namespace Apsis.Orbital;

/// <summary>Lists how the orbits that two bodies' predictors show differ, element by element.</summary>
public sealed class OXOrbitCompare : Component
{
    public required NBody body1;
    public required NBody body2;

    private OrbitPredictor? op1, op2;

    /// <exception cref="InvalidOperationException">One of the bodies has no predictor.</exception>
    public string GetOrbitDiff()
    {
        // Also fails when a predictor exists but has no orbit to give.
        if (op1?.GetOrbitUniversal() is not { } a || op2?.GetOrbitUniversal() is not { } b)
        {
            throw new InvalidOperationException("Cannot compare orbits, no OPs");
        }

        return $"Orbit Diff {body1.Name} vs {body2.Name}\n"
            + Row('p', a.p, b.p)
            + Row('e', a.eccentricity, b.eccentricity)
            + Row('i', a.inclination, b.inclination)
            + Row('O', a.omega_uc, b.omega_uc)
            + Row('o', a.omega_lc, b.omega_lc)
            + Row('n', a.phase, b.phase);

        // The difference is left unrounded: 1.001 and 1.002 both print as 1.00, yet delta shows
        // about -0.001.
        static string Row(char symbol, double first, double second) =>
            $"{symbol}  {first:0.00} vs {second:0.00} delta={first - second}\n";
    }

    protected override void HandleStart()
    {
        (op1, op2) = (body1.GetInChildren<OrbitPredictor>(), body2.GetInChildren<OrbitPredictor>());
        if (op1 is null || op2 is null)
        {
            Log.Error("Cannot compare orbits, no OPs");
        }
    }
}
