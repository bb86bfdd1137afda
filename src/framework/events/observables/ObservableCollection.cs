using System.Collections;

namespace Apsis.Framework;

/// <summary>
/// A collection whose observed value is its count; a handler that needs the elements reads them itself.
/// </summary>
public abstract class ObservableCollection<TCollection, T>()
    : ObservableValue<int>(0), ICollection<T>, IReadOnlyCollection<T>
    where TCollection : ICollection<T>, new()
{
    protected readonly TCollection backingCollection = new();

    public int Count => backingCollection.Count;

    public bool IsReadOnly => backingCollection.IsReadOnly;

    public void Add(T item)
    {
        backingCollection.Add(item);
        AnnounceCount();
    }

    public bool Remove(T item) => Announcing(backingCollection.Remove(item));

    public void Clear()
    {
        backingCollection.Clear();
        AnnounceCount();
    }

    public bool Contains(T item) => backingCollection.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => backingCollection.CopyTo(array, arrayIndex);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => backingCollection.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => backingCollection.GetEnumerator();

    protected void AnnounceCount() => Value = backingCollection.Count;

    /// <summary>Announces the count after an operation, and passes on that operation's answer.</summary>
    protected bool Announcing(bool answer)
    {
        AnnounceCount();
        return answer;
    }
}
