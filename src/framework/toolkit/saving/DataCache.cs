/*
 * Keeps strings, floats and integers in a dictionary each. A setter writes only its own table, so
 * SetInt after SetFloat with the same key leaves both values in place, and each getter sees its
 * own. Only HasKey, DeleteKey and DeleteAll span all three.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>The whole store in memory: three independent tables, in which one key may appear more than once.</summary>
public sealed class DataCache
{
    public readonly SerializableDictionary<string, string?> strings = [];
    public readonly SerializableDictionary<string, float> floats = [];
    public readonly SerializableDictionary<string, int> ints = [];

    public bool TryGetString(string key, out string? value) => strings.TryGetValue(key, out value);

    /// <summary>
    /// A stored null yields the default too, because ?? treats it like a missing key; TryGetString
    /// does tell them apart, returning true with a null value.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => strings.GetValueOrDefault(key) ?? defaultValue;

    public void SetString(string key, string? value) => strings[key] = value;

    public bool TryGetFloat(string key, out float value) => floats.TryGetValue(key, out value);

    public float GetFloat(string key, float defaultValue) => floats.GetValueOrDefault(key, defaultValue);

    public void SetFloat(string key, float value) => floats[key] = value;

    public bool TryGetInt(string key, out int value) => ints.TryGetValue(key, out value);

    public int GetInt(string key, int defaultValue) => ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => ints[key] = value;

    /// <summary>
    /// A key whose string is null still counts, since only its presence is tested.
    /// </summary>
    public bool HasKey(string key) => strings.ContainsKey(key) || floats.ContainsKey(key) || ints.ContainsKey(key);

    public void DeleteKey(string key)
    {
        strings.Remove(key);
        floats.Remove(key);
        ints.Remove(key);
    }

    public void DeleteAll()
    {
        strings.Clear();
        floats.Clear();
        ints.Clear();
    }
}
