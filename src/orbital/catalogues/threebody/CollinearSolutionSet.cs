/*
 * Turns a table of rows into solutions named by a shared letter and a row number counted from 1.
 * The names are generated from the row count, and a lookup reverses this by stripping the letter
 * and indexing the table. A rejected name returns before any array or ref argument is written.
 */
namespace Apsis.Orbital;

/// <summary>Solutions, named by a letter and a number, whose bodies start on the x axis moving along y.</summary>
public abstract class CollinearSolutionSet(string setName, string letter, CollinearSolutionSet.Row[] rows)
    : ISolutionSet
{
    public string GetName() => setName;

    public string[] GetSolutionNames() => [.. Enumerable.Range(1, rows.Length).Select(number => letter + number)];

    public bool GetDataForSolutionName(
        string name, double[,] x, double[,] v, ref Orrex.Algorithm algorithm, ref float scale)
    {
        var rest = name.Replace(letter, "");
        if (!int.TryParse(rest, out var number))
        {
            Log.Error($"Solution string {rest} not of the form {letter}<1-{rows.Length}>");
            return false;
        }

        // With letter A, "A1" reads index 0, while "A0" reads index -1, for which
        // ElementAtOrDefault gives null instead of throwing.
        if (rows.ElementAtOrDefault(number - 1) is not { } row)
        {
            Log.Error($"Solution number {rest} out of range");
            return false;
        }

        (x[0, 0], x[1, 0], x[2, 0], v[0, 1], v[1, 1], v[2, 1], scale, algorithm) = row;
        return true;
    }

    public sealed record Row(
        double X1,
        double X2,
        double X3,
        double Vy1,
        double Vy2,
        double Vy3,
        float Scale = 1f,
        Orrex.Algorithm Algorithm = Orrex.Algorithm.AZTRIPLE);
}
