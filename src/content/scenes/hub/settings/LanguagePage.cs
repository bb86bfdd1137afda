/*
 * Fills a dialog with a single column of language choices, one for each entry of
 * GameTexts.Languages. The choices share a toggle group, and each carries a LanguageButton that
 * ties its toggle to the language's name.
 */
namespace Apsis.Content;

/// <summary>The game's languages, each under its own name.</summary>
internal static class LanguagePage
{
    public static Dialog Fill(Dialog dialog)
    {
        var (group, cell) = (new ToggleGroup(), new Vector2(560f, Theme.ControlHeight));
        var grid = new FlexibleGridLayoutGroup
        {
            fitType = FlexibleGridLayoutGroup.FitType.FixedColumns,
            columns = 1,
            cellSize = cell,
            spacing = new Vector2(Theme.Gap),
        };
        // The height counts one gap fewer than there are cells: three languages need three cells
        // and two gaps, which is three times cell plus gap, less one gap.
        var choices = Element(
                "Languages",
                HitArea(),
                grid,
                group,
                new AudioSource { Clip = Sounds.Confirm },
                new LanguageOptionsGamepadInputManager
                {
                    layoutGroup = grid,
                    validateSortOrder = true,
                    invokeImmediately = false,
                })
            .With([.. GameTexts.Languages.Select(language => LanguageChoice(language, group))])
            .Sized(cell.X, (cell.Y + Theme.Gap) * GameTexts.Languages.Count - Theme.Gap);
        return dialog.Showing(Heading("Menu/Options/Language"), Flourish(), Gap(), choices);
    }

    /// <summary>
    /// The caption comes from the language's own texts, not the current translation, so players can
    /// find their language whichever one is active.
    /// </summary>
    private static SceneObject LanguageChoice(Language language, ToggleGroup group)
    {
        var system = Icon(Icons.Display, 28f).Colored(Theme.Muted).Anchored(Anchor.MiddleRight, 28f);
        var choice = Choice(null, group).Named(language.Name).Saying(language.Texts["Menu/Language/Name"]);
        var toggle = choice.Require<Toggle>();
        return choice.Highlightable()
            .With(system, new LanguageButton { toggle = toggle, language = language.Name, defaultIndicator = system });
    }
}
