/*
 * Holds no state of its own: reads, writes and deletions go straight to the static `Preferences`.
 * The three TryGet methods read with the type's empty default first, then let `Found` report
 * whether the key exists.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>A save system over the platform's preference store, which has no backup.</summary>
public sealed class PreferencesSaveSystem : ISaveSystem
{
    public bool TryGetString(string key, out string? value) => Found(key, GetString(key), out value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) =>
        HasKey(key) ? Preferences.GetString(key) : defaultValue;

    /// <summary>
    /// A null is stored as an empty string, so the key then exists and reads back as "", not as
    /// null or the caller's default.
    /// </summary>
    public void SetString(string key, string? value) => Preferences.SetString(key, value ?? "");

    public bool TryGetFloat(string key, out float value) => Found(key, GetFloat(key), out value);

    public float GetFloat(string key, float defaultValue = 0f) => Preferences.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public bool TryGetInt(string key, out int value) => Found(key, GetInt(key), out value);

    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public bool HasKey(string key) => Preferences.HasKey(key);

    public void DeleteKey(string key) => Preferences.DeleteKey(key);

    public void DeleteAll() => Preferences.DeleteAll();

    public void Save() => Preferences.Save();

    /// <summary>
    /// Presence decides the result, not the value: a stored 0 gives true with 0, a missing key
    /// false with 0.
    /// </summary>
    private bool Found<T>(string key, T read, out T value)
    {
        value = read;
        return HasKey(key);
    }
}
