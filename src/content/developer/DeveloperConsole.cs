/*
 * Lays out the developer console as a canvas: a history of text above a line for input. Build
 * makes the labels and the input field first, because the OXConsole that drives them and the
 * elements that show them must hold the same objects.
 */
namespace Apsis.Content;

/// <summary>The simulation's text console, at the top of the screen. It is for developers only.</summary>
public static class DeveloperConsole
{
    private const float InputHeight = 46f;

    /// <summary>Above everything that a player sees.</summary>
    private const int SortOrder = 10_000;

    private static readonly TextStyle Print = Theme.Body with { Size = 20f, Style = FontStyle.TabularDigits };

    public static SceneObject Build()
    {
        var (history, input) = (Print.MakeLabel(), new InputField { Label = Print.MakeLabel() });
        // The history stops short of the input line by its height and a gap. Its text is aligned
        // to the bottom, so what does not fit runs out at the top, where the mask cuts it off.
        var panel = Element("Panel",
            new Image { Color = Theme.Surface },
            Element("History", new RectMask(), Lines(history, Anchor.LowerLeft))
                .Filling(0f, 0f, 0f, InputHeight + Theme.SmallGap),
            Element("Input", input, new Image { Color = Theme.RaisedSurface }, Lines(input.Label, Anchor.MiddleLeft))
                .Tall(InputHeight).Anchored(Anchor.LowerCenter).Spanning());
        var console = new OXConsole { consolePanel = panel, historyText = history, inputField = input };
        return ScreenCanvas("Console", SortOrder, console, panel.Anchored(Anchor.UpperCenter));
    }

    private static SceneObject Lines(Label label, Anchor alignment) =>
        Element("Text", label).Aligned(alignment).Filling(Theme.Gap, Theme.Gap, 0f, 0f);
}
