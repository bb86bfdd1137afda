/*
 * Assembles the console as one object tree: a canvas holding a panel, in which a clipped history
 * lies above a fixed input row. The labels and the input field are made first, because each is
 * needed twice, as a component in the tree and as a reference for OXConsole.
 */
namespace Apsis.Content;

/// <summary>The simulation's text console, which drops from the top of the screen. It is for developers only.</summary>
public static class DeveloperConsole
{
    private const float FontSize = 13f;
    private const float Margin = 12f;
    private const float InputHeight = 30f;

    /// <summary>Above everything that a player sees.</summary>
    private const int SortOrder = 10_000;

    /// <summary>
    /// As both anchors and pivot, this hangs the panel from the middle of the screen's top edge.
    /// </summary>
    private static readonly Vector2 TopCenter = new(0.5f, 1f);

    public static SceneObject Build()
    {
        var history = Text(Anchor.LowerLeft);
        // The label sits on a child of the input row, so that the text gets side margins while the
        // row's background keeps its full width.
        var input = new InputField { Label = Text(Anchor.MiddleLeft) };
        var panel = new SceneObject(
            "Panel",
            new RectTransform { AnchorMin = TopCenter, AnchorMax = TopCenter, Pivot = TopCenter },
            new Image { Color = Color.Hex(0x070B14).WithAlpha(0.94f) },
            new SceneObject(
                "History",
                Inset(bottom: InputHeight),
                new RectMask(),
                new SceneObject("Text", Inset(sides: Margin), history)),
            new SceneObject(
                "Input",
                new RectTransform
                {
                    AnchorMin = Vector2.Zero,
                    AnchorMax = Vector2.UnitX,
                    Pivot = Vector2.Zero,
                    SizeDelta = new Vector2(0f, InputHeight),
                },
                new Image { Color = Color.White.WithAlpha(0.07f) },
                input,
                new SceneObject("Text", Inset(sides: Margin), input.Label)));
        return new SceneObject(
            "Console",
            new RectTransform(),
            new Canvas { SortOrder = SortOrder },
            new OXConsole { consolePanel = panel, historyText = history, inputField = input },
            panel);
    }

    private static Label Text(Anchor alignment) =>
        new() { FontSize = FontSize, Alignment = alignment, Style = FontStyle.TabularDigits };

    /// <summary>
    /// Stretches over the parent, less the given insets. The second offset belongs to the upper
    /// right corner, so its inset is negative: with sides at 12, text runs from 12 to the width
    /// less 12.
    /// </summary>
    private static RectTransform Inset(float sides = 0f, float bottom = 0f)
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        rect.SetOffsets(new Vector2(sides, bottom), new Vector2(-sides, 0f));
        return rect;
    }
}
