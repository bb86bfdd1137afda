namespace Apsis.Orbital;

/// <summary>Helps the arrays that are indexed by body to stay dense.</summary>
internal static class BodyTables
{
    /// <summary>Removes one of the first <paramref name="count"/> entries by moving the later ones down.</summary>
    public static void CloseGap<T>(this T[] table, int index, int count)
    {
        Array.Copy(table, index + 1, table, index, count - index - 1);
        Array.Clear(table, count - 1, 1);
    }
}
