namespace Apsis.Framework;

// These share their names with the base library's operators. They are not extension methods, so that
// `sequence.First()` keeps its usual meaning and never becomes ambiguous.
public static partial class CollectionExtensions
{
    /// <summary>Adds the values that the collection does not hold yet, in order.</summary>
    public static void Union<T>(ICollection<T> collection, IEnumerable<T> values)
    {
        foreach (var value in values)
        {
            if (!collection.Contains(value))
            {
                collection.Add(value);
            }
        }
    }

    public static int Count<T>(IEnumerable<T> sequence) => sequence.Count();

    public static int Count<T>(IEnumerable<T> sequence, Func<T, bool> condition) => sequence.Count(condition);

    public static IEnumerable<T> Where<T>(IEnumerable<T> sequence, Func<T, bool> condition) =>
        sequence.Where(condition);

    /// <summary>The first element, or the default of an empty sequence.</summary>
    public static T? First<T>(IEnumerable<T> sequence) => sequence.FirstOrDefault();

    /// <summary>The last element, or the default of an empty sequence.</summary>
    public static T? Last<T>(IEnumerable<T> sequence) => sequence.LastOrDefault();

    /// <summary>The element at the index, or the default when the index is out of range.</summary>
    public static T? ElementAt<T>(IEnumerable<T> sequence, int index) => sequence.ElementAtOrDefault(index);

    public static bool Remove<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey key, out TValue? value) =>
        dictionary.TryGetValue(key, out value) && dictionary.Remove(key);

    /// <summary>A new list of the elements in random order.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> sequence) => [.. Shuffle(sequence.ToArray())];
}
