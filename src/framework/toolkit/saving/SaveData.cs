using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Apsis.Framework;

/// <summary>
/// The game's persistent values. The file is read at the first use and written only by <see cref="Save"/>; errors of
/// the file system reach the caller.
/// </summary>
public static class SaveData
{
    private static ISaveSystem? saveSystem;

    static SaveData() => Statics.OnReset(() => saveSystem = null);

    private static ISaveSystem Store => saveSystem ??= new FileSaveSystem(Application.DataFolder);

    public static bool TryGetString(string key, out string? value) => Store.TryGetString(key, out value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null) =>
        Store.GetString(key, defaultValue);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static bool TryGetFloat(string key, out float value) => Store.TryGetFloat(key, out value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Reads the file now, if it has not been read, so that any error comes from here.</summary>
    public static void Load() => Store.HasKey("");

    public static void Save() => Store.Save();

    /// <summary>What loading had to do for want of a whole save file.</summary>
    public static SaveRecovery Recovery => Store is FileSaveSystem file ? file.Recovery : SaveRecovery.None;

    /// <summary>The damaged save files that loading kept aside, in full paths.</summary>
    public static IReadOnlyList<string> SetAside => Store is FileSaveSystem file ? file.SetAside : [];

    public static bool TryGetBool(string key, out bool value)
    {
        var found = TryGetInt(key, out var stored);
        value = stored == 1;
        return found;
    }

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>A stored integer that names no declared value reads as the default, and stays stored.</summary>
    public static T GetEnum<T>(string key, T defaultValue = default) where T : struct, Enum =>
        TryGetInt(key, out var stored) && Unsafe.BitCast<int, T>(stored) is var value && Enum.IsDefined(value)
            ? value
            : defaultValue;

    public static void SetEnum<T>(string key, T value) where T : struct, Enum =>
        SetInt(key, Unsafe.BitCast<T, int>(value));

    /// <summary>Null when there is no such record, or when it cannot be read, which is logged.</summary>
    public static T? GetObject<T>(string key) where T : class =>
        GetString(key) is { Length: > 0 } text ? SerializationHelpers.DeserializeObjectFromString<T>(text) : null;

    public static void SetObject<T>(T data, string key) =>
        SetString(key, SerializationHelpers.SerializeObjectToString(data));
}
