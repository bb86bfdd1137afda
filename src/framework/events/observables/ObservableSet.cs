/*
 * Wraps a set whose observed value is its count. Mutators change backingCollection and then
 * announce, so subscribers hear of a change only if the number of elements differs; the queries
 * pass straight through.
 */
namespace Apsis.Framework;

/// <summary>A set that announces its count.</summary>
public sealed class ObservableSet<T> : ObservableCollection<HashSet<T>, T>, ISet<T>
{
    /// <summary>
    /// Hides the inherited void Add to tell whether the item was new; a duplicate returns false and
    /// announces nothing.
    /// </summary>
    public new bool Add(T item) => Announcing(backingCollection.Add(item));

    /// <summary>Replaces the contents, announcing at most once.</summary>
    public void SetEqualTo(IEnumerable<T> items)
    {
        // Clearing first would empty the argument too if it were this very set.
        if (!ReferenceEquals(items, this))
        {
            // Cleared directly, not through Clear, so that no count of 0 is announced in between.
            backingCollection.Clear();
            UnionWith(items);
        }
    }

    public void UnionWith(IEnumerable<T> other)
    {
        backingCollection.UnionWith(other);
        AnnounceCount();
    }

    public void ExceptWith(IEnumerable<T> other)
    {
        backingCollection.ExceptWith(other);
        AnnounceCount();
    }

    public void IntersectWith(IEnumerable<T> other)
    {
        backingCollection.IntersectWith(other);
        AnnounceCount();
    }

    public void SymmetricExceptWith(IEnumerable<T> other)
    {
        // {1, 2} with {2, 3} becomes {1, 3}: the count is still 2, so nobody is told.
        backingCollection.SymmetricExceptWith(other);
        AnnounceCount();
    }

    public bool IsSubsetOf(IEnumerable<T> other) => backingCollection.IsSubsetOf(other);

    public bool IsSupersetOf(IEnumerable<T> other) => backingCollection.IsSupersetOf(other);

    public bool IsProperSubsetOf(IEnumerable<T> other) => backingCollection.IsProperSubsetOf(other);

    public bool IsProperSupersetOf(IEnumerable<T> other) => backingCollection.IsProperSupersetOf(other);

    public bool Overlaps(IEnumerable<T> other) => backingCollection.Overlaps(other);

    public bool SetEquals(IEnumerable<T> other) => backingCollection.SetEquals(other);

    public HashSet<T>.Enumerator GetEnumerator() => backingCollection.GetEnumerator();
}
