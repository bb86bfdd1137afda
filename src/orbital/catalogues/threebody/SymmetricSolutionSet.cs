/*
 * Expands a table of two velocity components per solution into a full planar start for three
 * bodies. A lookup finds the entry by name, then writes positions, velocities, integrator and
 * scale together. A failed lookup writes nothing.
 */
namespace Apsis.Orbital;

/// <summary>Solutions that start with two bodies at x = ±1, moving alike, and the third between them.</summary>
public abstract class SymmetricSolutionSet(string setName, SymmetricSolutionSet.Solution[] solutions) : ISolutionSet
{
    public string GetName() => setName;

    public string[] GetSolutionNames() => Array.ConvertAll(solutions, solution => solution.name);

    /// <summary>
    /// The third body moves at minus twice the velocity of the others, so the momentum of equal
    /// masses sums to zero: x1dot 0.18428 gives it -0.36856. The z column is not written.
    /// </summary>
    public bool GetDataForSolutionName(
        string name, double[,] x, double[,] v, ref Orrex.Algorithm algorithm, ref float scale)
    {
        if (Array.Find(solutions, solution => solution.name == name) is not { } found)
        {
            Log.Error($"Solution name {name} not found.");
            return false;
        }

        (x[0, 0], x[1, 0], x[2, 0]) = (1, -1, 0);
        (v[0, 0], v[1, 0], v[2, 0]) = (found.x1dot, found.x1dot, -2 * found.x1dot);
        (v[0, 1], v[1, 1], v[2, 1]) = (found.y1dot, found.y1dot, -2 * found.y1dot);
        (algorithm, scale) = (Orrex.Algorithm.AZTRIPLE, found.scale);
        return true;
    }

    /// <param name="designation">The solution's class in the literature.</param>
    public sealed record Solution(string name, string designation, double x1dot, double y1dot, float scale = 1f);
}
