/*
 * Wraps a list whose observed value is its count, so insertions and removals are announced with
 * the new count.
 */
namespace Apsis.Framework;

/// <summary>A list that announces its count.</summary>
public sealed class ObservableList<T> : ObservableCollection<List<T>, T>, IList<T>, IReadOnlyList<T>
{
    public T this[int index]
    {
        get => backingCollection[index];
        // Replacing an element cannot change the count, so there is nothing to announce.
        set => backingCollection[index] = value;
    }

    public int IndexOf(T item) => backingCollection.IndexOf(item);

    public void Insert(int index, T item)
    {
        backingCollection.Insert(index, item);
        AnnounceCount();
    }

    public void RemoveAt(int index)
    {
        backingCollection.RemoveAt(index);
        AnnounceCount();
    }

    public List<T>.Enumerator GetEnumerator() => backingCollection.GetEnumerator();
}
