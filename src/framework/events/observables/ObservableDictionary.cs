/*
 * Wraps a dictionary whose observed value is its count: a change goes to backingCollection first
 * and is then announced through the base class.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>A dictionary that announces its count.</summary>
public sealed class ObservableDictionary<TKey, TValue>
    : ObservableCollection<Dictionary<TKey, TValue>, KeyValuePair<TKey, TValue>>, IDictionary<TKey, TValue>
    where TKey : notnull
{
    public ICollection<TKey> Keys => backingCollection.Keys;

    public ICollection<TValue> Values => backingCollection.Values;

    public TValue this[TKey key]
    {
        get => backingCollection[key];
        set
        {
            // Overwriting an existing key leaves the count alone, so subscribers hear nothing; a
            // new key takes it from 2 to 3, say, and they do.
            backingCollection[key] = value;
            AnnounceCount();
        }
    }

    /// <summary>
    /// Goes through the base Add, where a duplicate key throws before anything is announced.
    /// </summary>
    public void Add(TKey key, TValue value) => Add(KeyValuePair.Create(key, value));

    public bool Remove(TKey key) => Announcing(backingCollection.Remove(key));

    public bool ContainsKey(TKey key) => backingCollection.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        backingCollection.TryGetValue(key, out value);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => backingCollection.GetEnumerator();
}
