/*
 * Computes its starts from the solution's name instead of reading them from a table. "Linear"
 * selects the line; any other name is parsed as a number that slows the triangle's starting speed.
 * Both write only the x and y columns, so z stays as the caller set it.
 */
using System.Globalization;

namespace Apsis.Orbital;

/// <summary>The solutions that keep their shape: a turning equilateral triangle, and a turning line.</summary>
public sealed class Lagrange : ISolutionSet
{
    private const string Linear = "Linear";

    public string GetName() => "Lagrange";

    public string[] GetSolutionNames() => [.. Enumerable.Range(0, 10).Select(tenths => $"E=0.{tenths}"), Linear];

    public bool GetDataForSolutionName(
        string name, double[,] x, double[,] v, ref Orrex.Algorithm algorithm, ref float scale)
    {
        // The triangle leaves the caller's algorithm as it is; only the linear start replaces it.
        scale = 1f;
        if (name == Linear)
        {
            EulerLinear(x, v);
            algorithm = Orrex.Algorithm.HERMITE8;
            return true;
        }

        // Any number from 0 to 1 is accepted, not just the ten listed names. The invariant culture
        // keeps "0.5" readable where the decimal separator is a comma.
        var text = name.Replace("E=", "");
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var e)
            || e is not (>= 0 and <= 1))
        {
            Log.Error($"Solution string {text} not of the form E=<0..1>");
            return false;
        }

        LagrangeTriple(e, x, v);
        return true;
    }

    private static void EulerLinear(double[,] x, double[,] v)
    {
        // About 0.645. The outer bodies get opposite velocities and the middle one rests, so the
        // momentum of equal masses cancels.
        var speed = Math.Sqrt(5.0 / 12);
        (x[0, 0], x[1, 0], x[2, 0]) = (-1, 0, 1);
        (v[0, 1], v[1, 1], v[2, 1]) = (speed, 0, -speed);
        Log.Info("LInear setup");
    }

    private static void LagrangeTriple(double e, double[,] x, double[,] v)
    {
        // At radius 1, two unit masses √3 away pull inward with 1/√3, so e = 0 gives the circular
        // speed, about 0.760. Then e = 0.5 gives about 0.439, and e = 1 starts the bodies at rest.
        var speed = Math.Sqrt((1 - e) / (1 + e) / Math.Sqrt(3));
        for (var body = 0; body < 3; body++)
        {
            var (sin, cos) = Math.SinCos(body * Math.Tau / 3);
            (x[body, 0], x[body, 1], v[body, 0], v[body, 1]) = (cos, sin, -speed * sin, speed * cos);
        }
    }
}
