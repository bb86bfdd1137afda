namespace Apsis.Framework;

/// <summary>One entry of a <see cref="SerializableDictionary{TKey, TValue}"/> in its stored form.</summary>
public readonly record struct SerializablePair<TKey, TValue>(TKey Key, TValue Value);

/// <summary>A dictionary that is stored as a list of pairs.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>The stored form of the present contents.</summary>
    public List<SerializablePair<TKey, TValue>> HandleBeforeSave() =>
        [.. this.Select(entry => new SerializablePair<TKey, TValue>(entry.Key, entry.Value))];

    /// <summary>Replaces the contents with a stored form.</summary>
    /// <exception cref="ArgumentException">A key is missing or repeated.</exception>
    public void HandleAfterLoad(IEnumerable<SerializablePair<TKey, TValue>> data)
    {
        Clear();
        foreach (var (key, value) in data)
        {
            Add(key, value);
        }
    }
}
