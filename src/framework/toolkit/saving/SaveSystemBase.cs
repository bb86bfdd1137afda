/*
 * Forwards key operations to the cache that the subclass supplies through `Data`, so changes stay
 * in memory until `Save`. `Data` is asked for on every call, which lets a subclass load at first
 * use, as `FileSaveSystem` does; a loading error then comes out of whichever call is first, even a
 * setter.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>A save system that works on a <see cref="DataCache"/>, leaving only its loading and saving open.</summary>
public abstract class SaveSystemBase : ISaveSystem
{
    /// <summary>
    /// Must return the same cache between calls, or a value set through one would be lost to the
    /// next.
    /// </summary>
    protected abstract DataCache Data { get; }

    public bool TryGetString(string key, out string? value) => Data.TryGetString(key, out value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) => Data.GetString(key, defaultValue);

    public void SetString(string key, string? value) => Data.SetString(key, value);

    public bool TryGetFloat(string key, out float value) => Data.TryGetFloat(key, out value);

    public float GetFloat(string key, float defaultValue = 0f) => Data.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Data.SetFloat(key, value);

    public bool TryGetInt(string key, out int value) => Data.TryGetInt(key, out value);

    public int GetInt(string key, int defaultValue = 0) => Data.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Data.SetInt(key, value);

    public bool HasKey(string key) => Data.HasKey(key);

    public void DeleteKey(string key) => Data.DeleteKey(key);

    public void DeleteAll() => Data.DeleteAll();

    public abstract void Save();
}
