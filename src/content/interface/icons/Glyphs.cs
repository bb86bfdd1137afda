/*
 * Builds the sheet of gamepad, mouse, touch and keyboard pictures that TextStyle gives to its
 * labels. Sheet is filled once, when the class is initialised, from four methods that each return
 * one group. Key caps and lettered pictures go through Lettered, the others through Icons.Draw;
 * all are 24 units high with the line width of the icons. A sprite's name is its token, so
 * renaming one means changing the texts that use it.
 */
using static Apsis.Content.Icons;
using static Apsis.Content.PathData;

namespace Apsis.Content;

/// <summary>
/// Pictures of inputs for use inside a text, each named by the token that stands for it, such as Gamepad_A.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// A constant, because Icons.Mouse uses it too. Constants are compiled in, so Icons needs
    /// nothing from this class's initialiser, although Sheet calls Icons.Draw.
    /// </summary>
    internal const string MouseBody = "M5.5 9a6.5 6.5 0 0 1 13 0v6a6.5 6.5 0 0 1-13 0Z";

    /// <summary>
    /// The fingertip is a half circle round (10.7, 7.5), and the marks for tap, hold and drag are
    /// centred on x = 10.7 to match.
    /// </summary>
    internal const string Hand =
        "M9 15.5V7.5a1.7 1.7 0 0 1 3.4 0V12l4.6 .8c1.3 .3 2.1 1.4 1.9 2.8L18 21.5H9.8L5.5 16.3c-.9-1.3 .8-2.7 2-1.8Z";

    /// <summary>
    /// The arms are 6 wide and run from 2.5 to 21.5. A direction glyph fills one of them, with a
    /// tip that stops half a unit short of the centre: (12, 11.5) for up.
    /// </summary>
    private const string Cross = "M9 2.5h6V9h6.5v6H15v6.5H9V15H2.5V9H9Z";

    public static SpriteSheet Sheet { get; } =
        new([.. GamepadGlyphs(), .. MouseGlyphs(), .. TouchGlyphs(), .. KeyGlyphs()]);

    private static Sprite[] GamepadGlyphs() =>
    [
        .. "ABXY".Select(letter => Lettered($"Gamepad_{letter}", 24f, Circle(12, 12, 9.8), $"{letter}", 11.5f)),
        .. Paired("Left", "L"),
        .. Paired("Right", "R"),
        Draw("Gamepad_DPad", Cross),
        Draw("Gamepad_DPadUp", Cross, "M9 2.5h6V9l-3 2.5L9 9Z"),
        Draw("Gamepad_DPadDown", Cross, "M9 21.5h6V15l-3-2.5L9 15Z"),
        Draw("Gamepad_DPadLeft", Cross, "M2.5 9v6H9l2.5-3L9 9Z"),
        Draw("Gamepad_DPadRight", Cross, "M21.5 9v6H15l-2.5-3L15 9Z"),
        Draw("Gamepad_Menu", Circle(12, 12, 9.8) + "M8 8.5h8M8 12h8M8 15.5h8"),
        Draw("Gamepad_Back", Circle(12, 12, 9.8) + "M14.5 8v8L8 12Z"),
    ];

    /// <summary>
    /// Left with L gives Gamepad_LeftBumper the caption LB and the trigger LT. Both stick glyphs
    /// show a plain L, so only the arrows or the second ring tell them apart.
    /// </summary>
    private static Sprite[] Paired(string side, string letter) =>
    [
        Lettered($"Gamepad_{side}Bumper", 30f, Rounded(2, 4.5, 26, 15, 5), $"{letter}B"),
        Lettered(
            $"Gamepad_{side}Trigger", 26f, "M3 20.5V9a6.5 6.5 0 0 1 6.5-6.5h7A6.5 6.5 0 0 1 23 9v11.5Z", $"{letter}T"),
        Lettered(
            $"Gamepad_{side}Stick",
            24f,
            Circle(12, 12, 7.2)
                + "M10.5 2.2 12 1l1.5 1.2M10.5 21.8 12 23l1.5-1.2M2.2 10.5 1 12l1.2 1.5M21.8 10.5 23 12l-1.2 1.5",
            letter,
            9.5f),
        Lettered($"Gamepad_{side}StickButton", 24f, Circle(12, 12, 7.2) + Circle(12, 12, 10.5), letter, 9.5f),
    ];

    /// <summary>
    /// The last argument is filled, which shades one button over an unchanged outline. Right
    /// mirrors left about x = 12, so its arc's sweep flag turns from 1 to 0.
    /// </summary>
    private static Sprite[] MouseGlyphs() =>
    [
        Draw("Mouse_Left", MouseBody + "M12 2.5V11M5.5 11h13", "M5.5 11V9A6.5 6.5 0 0 1 12 2.5V11Z"),
        Draw("Mouse_Right", MouseBody + "M12 2.5V11M5.5 11h13", "M18.5 11V9A6.5 6.5 0 0 0 12 2.5V11Z"),
        Draw("Mouse_Wheel", MouseBody, Rounded(10.4, 5.5, 3.2, 7, 1.6)),
        Draw(
            "Mouse_Drag",
            MouseBody + "M12 2.5V11M5.5 11h13M2.7 10 1 12l1.7 2M21.3 10l1.7 2-1.7 2",
            "M5.5 11V9A6.5 6.5 0 0 1 12 2.5V11Z"),
    ];

    private static Sprite[] TouchGlyphs() =>
    [
        Draw("Touch_Tap", Hand + "M10.7 1.5V3M5.8 3.5l1.1 1.1M15.6 3.5l-1.1 1.1"),
        Draw("Touch_Hold", Hand + Arc(10.7, 7.5, 5, 5, 0, 155, 385)),
        Draw("Touch_Drag", Hand + "M5.7 6H1.7l1.8-2M1.7 6l1.8 2M15.7 6h4l-1.8-2M19.7 6l-1.8 2"),
        Draw("Touch_Pinch", Circle(8.8, 15.2, 2.7) + Circle(15.2, 8.8, 2.7) + "M2.5 16.5v5h5M16.5 2.5h5v5"),
    ];

    /// <summary>
    /// Range yields integers, so without the cast 65 would give Key_65 and not Key_A. Marks are
    /// centred on half the cap's width: Space is 44 wide and its mark runs from 13 to 31. A new
    /// width therefore needs a shifted mark.
    /// </summary>
    private static Sprite[] KeyGlyphs() =>
    [
        .. Enumerable.Range('A', 26).Select(letter => KeyCap($"{(char)letter}", 24f, $"{(char)letter}")),
        KeyCap("Escape", 34f, "Esc"),
        KeyCap("Tab", 34f, "Tab"),
        KeyCap("Enter", 30f, mark: "M20.5 8v5h-11M12.5 10l-3 3 3 3"),
        KeyCap("Space", 44f, mark: "M13 12v3h18v-3"),
        KeyCap("Shift", 30f, mark: "M15 7l5 5h-2.7v4.5h-4.6V12H10Z"),
        KeyCap("Left", 24f, mark: "M16.5 12h-9M11 8.5 7.5 12l3.5 3.5"),
        KeyCap("Right", 24f, mark: "M7.5 12h9M13 8.5l3.5 3.5-3.5 3.5"),
        KeyCap("Up", 24f, mark: "M12 16.5v-9M8.5 11 12 7.5l3.5 3.5"),
        KeyCap("Down", 24f, mark: "M12 7.5v9M8.5 13l3.5 3.5 3.5-3.5"),
    ];

    /// <summary>
    /// The box leaves 2.5 units free at each side, so a width of 34 puts it between 2.5 and 31.5.
    /// The mark joins the outline's path and is stroked with it.
    /// </summary>
    private static Sprite KeyCap(string key, float width, string caption = "", string mark = "") =>
        Lettered($"Key_{key}", width, Rounded(2.5, 2.5, width - 5, 19, 4) + mark, caption, 11f);

    private static Sprite Lettered(string name, float width, string outline, string caption, float size = 10f) =>
        new(name, new Vector2(width, 24f), SpriteLayer.Stroke(outline, LineWidth))
        {
            Caption = caption,
            CaptionSize = size,
        };
}
