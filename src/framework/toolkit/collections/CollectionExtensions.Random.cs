using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

public static partial class CollectionExtensions
{
    public static void Add<T>(this IList<WeightedValue<T>> list, float weight, T value) =>
        list.Add(new WeightedValue<T>(weight, value));

    /// <summary>Any element, each as likely as the next; the default when the list is empty.</summary>
    public static T? GetRandom<T>(this IList<T> list, bool remove = false)
    {
        if (list.Count == 0)
        {
            return default;
        }

        var element = list[Rng.Range(0, list.Count)];
        if (remove)
        {
            list.Remove(element);
        }

        return element;
    }

    /// <summary>A value drawn in proportion to its weight; the default when the list is empty.</summary>
    public static T? GetRandom<T>(this IList<WeightedValue<T>> list, bool remove = false)
    {
        if (list.Count == 0)
        {
            return default;
        }

        var total = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            total += list[i].weight;
        }

        var index = IndexAtWeight(list, Rng.Range(0f, total));
        var value = list[index].value;
        if (remove)
        {
            list.RemoveAt(index);
        }

        return value;
    }

    /// <summary>Draws fairly from a sequence of unknown length, reading it only once.</summary>
    public static bool TryGetRandom<T>(this IEnumerable<T> sequence, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        var seen = 0;
        foreach (var element in sequence)
        {
            if (Rng.Range(0, ++seen) == 0)
            {
                value = element;
            }
        }

        return seen > 0;
    }

    /// <summary>Shuffles the array in place and returns it.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        for (var i = 0; i < array.Length - 1; i++)
        {
            array.Swap(i, Rng.Range(i, array.Length));
        }

        return array;
    }

    /// <summary>The entry whose share of the total weight holds the draw.</summary>
    private static int IndexAtWeight<T>(IList<WeightedValue<T>> list, float draw)
    {
        var lastWithWeight = 0;
        for (var i = 0; i < list.Count; i++)
        {
            draw -= list[i].weight;
            if (draw <= 0f)
            {
                return i;
            }

            if (list[i].weight > 0f)
            {
                lastWithWeight = i;
            }
        }

        // Rounding can leave a sliver of the draw over after the last entry.
        return lastWithWeight;
    }
}
