/*
 * Looks the key up at start, passes the translation through the format and case options, and only
 * then hands it to the label.
 */
namespace Apsis.Game;

/// <summary>Fills a banded label with the translation of one term, once.</summary>
public sealed class LocalizeLabel : Component
{
    public required BackgroundColorLabel backgroundColorLabel;
    public required string key;
    public StringHelpers.FormattingOptions formattingOptions;
    public StringCase stringCase;
    public bool ignoreOnDefaultLanguage;
    public string defaultLanguage = "English";

    protected override void HandleStart()
    {
        if (ignoreOnDefaultLanguage && Localization.CurrentLanguage == defaultLanguage)
        {
            return;
        }

        // A failed lookup leaves the label with the text it already had.
        if (LocalizationHelpers.TryTranslate(key, out var text))
        {
            backgroundColorLabel.Set(StringHelpers.Format(text, formattingOptions, stringCase));
        }
    }
}
