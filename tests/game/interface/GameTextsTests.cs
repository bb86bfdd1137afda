/*
 * Checks the text tables of the game's languages against each other and against what can be drawn.
 * Slots reduces a text to its placeholders and glyph names, which serve both the comparison with
 * English and the lookup in the glyph sheet.
 */
using System.Text.RegularExpressions;

namespace Apsis.Game.Tests;

public sealed class GameTextsTests
{
    /// <summary>
    /// The closing brace is left out, so a placeholder counts by its number whatever format
    /// follows: both {0} and {0:0.0} give {0.
    /// </summary>
    private const string Slot = @"\{\d+|(Gamepad|Mouse|Touch|Key)_[A-Za-z]+";

    [Theory]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void A_translation_has_the_terms_placeholders_and_glyphs_of_the_English(string name)
    {
        var (english, other) =
            (GameTexts.Languages[0].Texts, GameTexts.Languages.Single(language => language.Name == name).Texts);

        Assert.NotEmpty(english);
        Assert.Equal(english.Keys.Order(), other.Keys.Order());
        Assert.All(english.Keys, term => Assert.Equal(Slots(english[term]), Slots(other[term])));
    }

    [Fact]
    public void The_typeface_has_every_character_and_the_sheet_every_glyph()
    {
        var face = Typeface.Of(FontWeight.Regular);

        Assert.All(GameTexts.Languages.SelectMany(language => language.Texts.Values), text =>
        {
            // The upper-case form is checked too, since it can need characters that the text
            // itself lacks.
            Assert.DoesNotContain(
                text + text.ToUpperInvariant(), character => !char.IsWhiteSpace(character) && !face.Has(character));
            // Slots that open with a brace are placeholders to be filled in; only the others name
            // glyphs.
            Assert.DoesNotContain(Slots(text), slot => slot[0] != '{' && !Glyphs.Sheet.TryGet(slot, out _));
        });
    }

    /// <summary>A replay's camera is the game's choice, made by the objective of each clip.</summary>
    [Fact]
    public void The_replays_are_not_said_to_offer_a_choice_of_view()
    {
        Assert.All(GameTexts.Languages, language =>
            Assert.DoesNotMatch("(?i)angle|winkel|ángulo", language.Texts["Explanation/ReplayMenu/What"]));
    }

    /// <summary>
    /// Sorted and without repeats, so a translation may reorder or repeat its slots: "{1} of {0},
    /// {0}" gives {0 and {1.
    /// </summary>
    private static string[] Slots(string text) =>
        [.. Regex.Matches(text, Slot).Select(match => match.Value).Distinct().Order()];
}
