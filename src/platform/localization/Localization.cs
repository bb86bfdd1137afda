using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Apsis.Platform;

/// <summary>Looks terms up in the current language, falling back on the first one.</summary>
public static class Localization
{
    private const string PreferenceKey = "Language";

    private static Language[] languages = [];
    private static Language? current;

    static Localization() =>
        Statics.OnReset(() => (languages, current, Languages, LanguageChanged) = ([], null, [], null));

    public static event Action? LanguageChanged;

    public static IReadOnlyList<string> Languages { get; private set; } = [];

    /// <summary>The system's language or, if the game lacks that, the first.</summary>
    public static string DeviceLanguage =>
        (Array.Find(languages, static language => language.Code == Application.SystemLanguage) ?? Fallback)?.Name ?? "";

    /// <summary>Remembered between runs. A language that the game lacks is ignored.</summary>
    public static string CurrentLanguage
    {
        get => current?.Name ?? "";
        set
        {
            if (Find(value) is { } chosen && chosen != current)
            {
                current = chosen;
                Preferences.SetString(PreferenceKey, value);
                Preferences.Save();
                LanguageChanged?.Invoke();
            }
        }
    }

    /// <summary>How the current language writes numbers, whatever the system's habit.</summary>
    public static NumberFormatInfo Numbers => current?.Numbers ?? NumberFormatInfo.InvariantInfo;

    private static Language? Fallback => languages.FirstOrDefault();

    /// <summary>Installs the game's languages, and starts in the remembered one or else the device's.</summary>
    public static void Load(params IEnumerable<Language> available)
    {
        languages = [.. available];
        Languages = [.. languages.Select(language => language.Name)];
        current = Find(Preferences.GetString(PreferenceKey)) ?? Find(DeviceLanguage);
        LanguageChanged?.Invoke();
    }

    /// <summary>An unknown term comes back as it is.</summary>
    public static string Translate(string term) => TryTranslate(term, out var text) ? text : term;

    public static bool TryTranslate(string term, [NotNullWhen(true)] out string? text)
    {
        text = current?.Texts.GetValueOrDefault(term) ?? Fallback?.Texts.GetValueOrDefault(term);
        return text is not null;
    }

    private static Language? Find(string name) => Array.Find(languages, language => language.Name == name);
}
