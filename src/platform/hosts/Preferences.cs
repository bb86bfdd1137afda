/*
 * Keeps all settings as text in one dictionary, which is read from the data folder on first use
 * and changed only in memory until Save writes it out. Numbers are turned to text and back in the
 * invariant culture, so a file means the same under any system language. A reset drops the
 * dictionary, and the next access reads the file of the host that is then running.
 */
using System.Globalization;
using System.Text.Json;

namespace Apsis.Platform;

/// <summary>
/// Small settings of this installation, such as the window's size, in a file of their own. Nothing here is precious:
/// a file that cannot be read counts as empty.
/// </summary>
public static class Preferences
{
    /// <summary>
    /// Null means not yet read.
    /// </summary>
    private static Dictionary<string, string>? values;

    static Preferences() => Statics.OnReset(() => values = null);

    private static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");

    private static Dictionary<string, string> Values => values ??= Read();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Parse(key, fallback);

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    public static void Save()
    {
        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            // The new text goes to a draft beside the file and then replaces it, so a write that
            // fails halfway leaves the former preferences whole.
            var draft = FilePath + ".new";
            File.WriteAllBytes(draft, JsonSerializer.SerializeToUtf8Bytes(Values));
            File.Move(draft, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be saved: {exception.Message}");
        }
    }

    /// <summary>
    /// A missing key and a text that does not parse both give the fallback: "12.5" read as an int
    /// does.
    /// </summary>
    private static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static Dictionary<string, string> Read()
    {
        try
        {
            using var document = JsonDocument.Parse(File.Exists(FilePath) ? File.ReadAllText(FilePath) : "{}");
            // Values that are not strings are taken as their text, so 5 becomes "5". A root that
            // is not an object, or a name that occurs twice, throws here and ends up as an empty
            // dictionary.
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => $"{entry.Value}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or ArgumentException)
        {
            return [];
        }
    }
}
