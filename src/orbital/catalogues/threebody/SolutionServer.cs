/*
 * Holds one instance of each solution set behind a shared server and forwards requests to the set
 * whose name matches. Callers take a set name from GetSetNames, a solution name from
 * GetSolutionNamesForSet, and pass both to GetData.
 */
namespace Apsis.Orbital;

/// <summary>Looks three-body solutions up by set and name.</summary>
public sealed class SolutionServer
{
    /// <summary>
    /// A set can be reached only if it is listed here, and its position decides its place in
    /// GetSetNames.
    /// </summary>
    private readonly ISolutionSet[] sets =
        [new FigureEights(), new Choreos(), new Lagrange(), new BrouckeA(), new BrouckeR(), new Henon()];

    private SolutionServer()
    {
    }

    public static SolutionServer Instance { get; } = new();

    public string[] GetSetNames() => Array.ConvertAll(sets, set => set.GetName());

    public string[]? GetSolutionNamesForSet(string setName)
    {
        var names = Find(setName)?.GetSolutionNames();
        if (names is null)
        {
            Log.Error($"Could not find set named {setName}");
        }

        return names;
    }

    /// <inheritdoc cref="ISolutionSet.GetDataForSolutionName"/>
    public bool GetData(
        string setName, string name, double[,] x, double[,] v, ref Orrex.Algorithm algorithm, ref float scale) =>
        Find(setName)?.GetDataForSolutionName(name, x, v, ref algorithm, ref scale) ?? false;

    /// <summary>
    /// The match is exact, case included; the first set with the name wins, and null means none.
    /// </summary>
    private ISolutionSet? Find(string setName) => Array.Find(sets, set => set.GetName() == setName);
}
