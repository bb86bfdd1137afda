/*
 * Builds its results from Vector3d products of a matrix's rows or columns, which are copied out
 * first, so the input arrays stay unchanged. Determinant is the rows' triple product, and
 * MatrixInverse divides by it.
 */
namespace Apsis.Orbital;

/// <summary>Operations on 3 × 3 matrices that are indexed [row, column].</summary>
public static class Matrix3
{
    public static double[,] FromRows(Vector3d a, Vector3d b, Vector3d c) =>
        new[,] { { a.x, a.y, a.z }, { b.x, b.y, b.z }, { c.x, c.y, c.z } };

    public static Vector3d MatrixTimesVector(double[,] m, Vector3d v) =>
        new(Vector3d.Dot(Row(m, 0), v), Vector3d.Dot(Row(m, 1), v), Vector3d.Dot(Row(m, 2), v));

    public static double Determinant(double[,] a) => Vector3d.Dot(Row(a, 0), Vector3d.Cross(Row(a, 1), Row(a, 2)));

    /// <summary>The inverse. For a nearly singular matrix it warns, and the elements may be huge or NaN.</summary>
    public static double[,] MatrixInverse(double[,] a)
    {
        var determinant = Determinant(a);
        if (Math.Abs(determinant) < 1e-6)
        {
            Log.Warning("Matrix not invertable");
        }

        return FromRows(Cofactors(1, 2), Cofactors(2, 0), Cofactors(0, 1));

        // Crossing two columns gives a row perpendicular to both, and the division makes its
        // product with the third column 1. The pairs run cyclically to keep the signs right: for
        // the diagonal 1, 2, 4 the first row is (8, 0, 0) / 8.
        Vector3d Cofactors(int i, int j) => Vector3d.Cross(Column(a, i), Column(a, j)) / determinant;
    }

    public static void LogMatrix(double[,] a, string s) => Log.Info(
        $"Matrix: {s}\n{string.Concat(Enumerable.Range(0, 3).Select(i => $"{a[i, 0]}   {a[i, 1]}   {a[i, 2]}\n"))}");

    private static Vector3d Row(double[,] m, int i) => new(m[i, 0], m[i, 1], m[i, 2]);

    private static Vector3d Column(double[,] m, int j) => new(m[0, j], m[1, j], m[2, j]);
}
