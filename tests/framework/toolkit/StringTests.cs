/*
 * Pins the exact output of the string helpers for wrapping, line splitting, formatting and title
 * case, null input included.
 */
namespace Apsis.Framework.Tests;

public sealed class StringTests
{
    /// <summary>
    /// The space after a word does not count towards the limit: "one two" is 7 long and fits 7, so
    /// "three" moves on. A word over the limit stays whole.
    /// </summary>
    [Theory]
    [InlineData("one two three", 7, "one two |three ")]
    [InlineData("extraordinary", 5, "extraordinary ")]
    [InlineData("extraordinary|x", 5, "|extraordinary |x ")]
    [InlineData("a||b", 10, "a ||b ")]
    [InlineData("|a", 10, "|a ")]
    public void Text_wraps_between_words_and_keeps_its_own_breaks(string text, int limit, string expected) =>
        Assert.Equal(
            expected, text.Replace("|", Environment.NewLine).SplitOnSpaces(limit).Replace(Environment.NewLine, "|"));

    /// <summary>
    /// The pair \r\n is one break, \r\r leaves an empty line, and the final \n adds none.
    /// </summary>
    [Fact]
    public void Lines_end_at_any_terminator() => Assert.Equal(["a", "b", "", "c"], "a\r\nb\r\rc\n".SplitOnNewlines());

    /// <summary>
    /// A StringCase outside the enumeration leaves the letters as they are.
    /// </summary>
    [Theory]
    [InlineData(null, StringCase.Upper, null)]
    [InlineData("Low Orbit", StringCase.Upper, "LOW\u00A0ORBIT")]
    [InlineData("Low Orbit", StringCase.Lower, "low\u00A0orbit")]
    [InlineData("Low Orbit", (StringCase)7, "Low\u00A0Orbit")]
    public void Formatting_binds_spaces_and_sets_the_case(string? text, StringCase stringCase, string? expected) =>
        Assert.Equal(
            expected, StringHelpers.Format(text, StringHelpers.FormattingOptions.NonBreakingSpace, stringCase));

    [Theory]
    [InlineData("sUN", "SUN")]
    [InlineData(null, "")]
    public void Title_case_changes_only_the_first_letter(string? text, string expected) =>
        Assert.Equal(expected, text.ToTitleCase());
}
