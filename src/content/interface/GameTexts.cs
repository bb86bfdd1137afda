namespace Apsis.Content;

/// <summary>The game's languages, read from the embedded files of data/text.</summary>
public static class GameTexts
{
    /// <summary>English comes first, and so stands in for any term that another language lacks.</summary>
    public static IReadOnlyList<Language> Languages =>
        field ??= [Read("English", "en", "."), Read("German", "de", ","), Read("Spanish", "es", ",")];

    public static void Install() => Localization.Load(Languages);

    private static Language Read(string name, string code, string decimalSeparator)
    {
        var language = new Language(name, code, decimalSeparator);
        foreach (var path in DataFiles.In($"text/{code}"))
        {
            language.Read(path, DataFiles.Read(path));
        }

        return language;
    }
}
