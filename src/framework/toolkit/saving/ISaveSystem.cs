using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>A key/value store of strings, floats and ints. Changes last only once they are saved.</summary>
public interface ISaveSystem
{
    bool TryGetString(string key, out string? value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetString(string key, string? defaultValue = null);

    void SetString(string key, string? value);

    bool TryGetFloat(string key, out float value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool TryGetInt(string key, out int value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();
}
