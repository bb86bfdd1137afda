namespace Apsis.Orbital;

/// <summary>A family of periodic solutions for three unit masses in a plane, with G = 1.</summary>
public interface ISolutionSet
{
    string GetName();

    string[] GetSolutionNames();

    /// <summary>Fills in a solution's start, and may choose its integrator and a scale to view it at.</summary>
    /// <param name="x">Positions, by body and axis; what a solution does not write stays as it is.</param>
    /// <param name="v">Velocities, likewise.</param>
    /// <returns>False, after logging an error, when there is no such solution.</returns>
    bool GetDataForSolutionName(string name, double[,] x, double[,] v, ref Orrex.Algorithm algorithm, ref float scale);
}
