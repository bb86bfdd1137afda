using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>Everyday operations on collections, lists and dictionaries.</summary>
public static partial class CollectionExtensions
{
    public static void AddAll<T>(this ICollection<T> collection, params IEnumerable<T> values)
    {
        foreach (var value in values)
        {
            collection.Add(value);
        }
    }

    public static void AddCount<T>(this ICollection<T> collection, T item, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            collection.Add(item);
        }
    }

    public static bool ContainsAny<T>(this ICollection<T> collection, params ReadOnlySpan<T> values)
    {
        foreach (var value in values)
        {
            if (collection.Contains(value))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether every element equals the value, which holds for an empty collection too.</summary>
    public static bool ContainsOnly<T>(this ICollection<T> collection, T value) =>
        collection.All(element => EqualityComparer<T>.Default.Equals(element, value));

    public static void Do<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var element in sequence)
        {
            action(element);
        }
    }

    /// <summary>The declared values contained in the flags, ascending; a declared zero is always among them.</summary>
    public static IEnumerable<T> GetFlags<T>(this T flags) where T : struct, Enum =>
        Enum.GetValues<T>().Where(flag => flags.HasFlag(flag));

    public static bool TryGet<T>(this IList<T> list, int index, [MaybeNullWhen(false)] out T value)
    {
        var inRange = index >= 0 && index < list.Count;
        value = inRange ? list[index] : default;
        return inRange;
    }

    /// <summary>The last element of a list that serves as a stack.</summary>
    public static T Peek<T>(this IList<T> list) =>
        list.Count > 0 ? list[^1] : throw new InvalidOperationException("The stack is empty.");

    /// <summary>Takes the last element off a list that serves as a stack.</summary>
    public static T Pop<T>(this IList<T> list)
    {
        var top = list.Peek();
        list.RemoveAt(list.Count - 1);
        return top;
    }

    /// <summary>Takes the last value off the list; the default when it is empty.</summary>
    public static T? PopLast<T>(this LinkedList<T> list)
    {
        if (list.Last is not { } last)
        {
            return default;
        }

        list.RemoveLast();
        return last.Value;
    }

    public static void Swap<T>(this T[] array, int a, int b) => (array[a], array[b]) = (array[b], array[a]);

    /// <summary>Adds to the key's tally, which starts at zero.</summary>
    public static void Increment<T>(this IDictionary<T, int> tallies, T key, int value = 1) =>
        tallies[key] = tallies.TryGetValue(key, out var tally) ? tally + value : value;

    /// <summary>The first key that maps to the value; the default when there is none.</summary>
    public static TKey? GetKey<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TValue value) =>
        dictionary.FirstOrDefault(entry => EqualityComparer<TValue>.Default.Equals(entry.Value, value)).Key;
}
