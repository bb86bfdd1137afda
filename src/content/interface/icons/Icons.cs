/*
 * Holds the general interface icons and the Draw method on which most sprites of the family rest.
 * Draw takes path data on a square of 24 units and makes two layers, one stroked at LineWidth and
 * one filled; without solids the fill has an empty path. Neither layer is given a colour there.
 * The icons are static fields, built once from literals and PathData figures, and other classes
 * such as IconTable and Glyphs take the sprites or Draw itself from here.
 */
using static Apsis.Content.PathData;

namespace Apsis.Content;

/// <summary>
/// The icon family: lines of one width with round ends on a grid of 24, coloured by the image that shows them.
/// </summary>
public static partial class Icons
{
    /// <summary>
    /// Draw, DrawMedal and the lettered glyphs all stroke with this width, so a change reaches
    /// icons and input pictures alike. Round caps and strokes add half of it, 0.75, beyond a path's
    /// end, which paths near the edge of the grid must leave room for.
    /// </summary>
    internal const float LineWidth = 1.5f;

    private const string Speaker = "M3.5 9.5h3.2L11.5 5.5v13L6.7 14.5H3.5Z";

    public static readonly Sprite Left = Draw("left", "M15 5l-7 7 7 7");
    public static readonly Sprite Right = Draw("right", "M9 5l7 7-7 7");
    public static readonly Sprite Up = Draw("up", "M5 15l7-7 7 7");
    public static readonly Sprite Down = Draw("down", "M5 9l7 7 7-7");
    public static readonly Sprite Back = Draw("back", "M20 12H4M10.5 5.5 4 12l6.5 6.5");
    public static readonly Sprite Next = Draw("next", "M4 12h16M13.5 5.5 20 12l-6.5 6.5");
    public static readonly Sprite Close = Draw("close", "M5.5 5.5l13 13M18.5 5.5l-13 13");
    public static readonly Sprite Check = Draw("check", "M4.5 12.5l5 5 10-11");
    public static readonly Sprite Plus = Draw("plus", "M12 5v14M5 12h14");
    public static readonly Sprite Minus = Draw("minus", "M5 12h14");
    public static readonly Sprite Menu = Draw("menu", "M4 6.5h16M4 12h16M4 17.5h16");

    public static readonly Sprite Play = Draw("play", "M8 4.8v14.4L19.5 12Z");
    public static readonly Sprite Pause = Draw("pause", "M8.5 5v14M15.5 5v14");
    public static readonly Sprite FastForward = Draw("fast forward", "M4 6v12l8-6ZM13.5 6v12l8-6Z");
    /// <summary>
    /// FastForward mirrored about x = 12: its triangles start at 4 and 13.5, these at 20 and 10.5.
    /// </summary>
    public static readonly Sprite Rewind = Draw("rewind", "M20 6v12l-8-6ZM10.5 6v12l-8-6Z");
    public static readonly Sprite Skip = Draw("skip", "M5.5 5.5v13L15 12ZM18.5 5.5v13");
    /// <summary>
    /// Angles grow clockwise, so -148 lies at the upper left. The arc covers 318 degrees from about
    /// (5.2, 7.8), beside the arrowhead's corner at (4.6, 8.2). The head sits at the arc's start,
    /// so the arrow turns anticlockwise. Move the two together.
    /// </summary>
    public static readonly Sprite Restart = Draw("restart", Arc(12, 12, 8, 8, 0, -148, 170) + "M4.6 3.6v4.6h4.6");
    public static readonly Sprite Replay =
        Draw("replay", Arc(12, 12, 9, 9, 0, -150, 175) + "M3.7 3.3v4.5h4.5M10 8.7v6.6l5.5-3.3Z");
    public static readonly Sprite Cutscene = Draw(
        "cutscene", Rounded(3, 4, 18, 16, 2.5) + "M7.5 4v16M16.5 4v16M3 9.3h4.5M3 14.7h4.5M16.5 9.3H21M16.5 14.7H21");

    public static readonly Sprite Home = Draw("home", "M4 10.5 12 3.5l8 7V20h-5.2v-5.5H9.2V20H4Z");
    /// <summary>
    /// The route starts at 7.8 and ends at 16.2, on the rims of the circles: 5.5 + 2.3 and 18.5 -
    /// 2.3. Other radii need other ends, or the line would stop short or run inside.
    /// </summary>
    public static readonly Sprite Missions = Draw(
        "missions", Circle(5.5, 18, 2.3) + Circle(18.5, 6, 2.3) + "M7.8 18h7.7a3 3 0 0 0 0-6h-7a3 3 0 0 1 0-6h7.7");
    public static readonly Sprite Warehouse = Draw("warehouse", "M3 20v-9a10.6 10.6 0 0 1 18 0v9ZM8 20v-8h8v8M8 16h8");
    public static readonly Sprite Research = Draw(
        "research", "M8.5 3.5h7M10 3.5v6L4.8 18.4a1.4 1.4 0 0 0 1.2 2.1h12a1.4 1.4 0 0 0 1.2-2.1L14 9.5v-6M7 15h10");
    /// <summary>
    /// Four corners make one tooth, repeated every 45 degrees: up from radius 7.2 at -14, across
    /// the tip from -8.5 to 8.5, and down at 14. The next tooth starts at 31, so the valley is 17
    /// degrees wide, the same as the tip.
    /// </summary>
    public static readonly Sprite Settings =
        Draw("settings", Rosette(8, (7.2, -14), (9.6, -8.5), (9.6, 8.5), (7.2, 14)) + Circle(12, 12, 3));
    /// <summary>
    /// The arc stops at 232 and starts at -52, which is 308, so its gap of 76 degrees is centred on
    /// the top, where the upright line passes through.
    /// </summary>
    public static readonly Sprite Quit = Draw("quit", Arc(12, 12.7, 8, 8, 0, -52, 232) + "M12 3.3v8");
    public static readonly Sprite Results = Draw("results", "M6 20v-7M12 20V4M18 20V9");
    /// <summary>
    /// The dot of the question mark is a filled circle in the solids, separate from the stroked
    /// curve above it. Info and Warning make theirs in the same way.
    /// </summary>
    public static readonly Sprite Tutorial = Draw(
        "tutorial", Circle(12, 12, 9.5) + "M9.3 9.5a2.75 2.75 0 1 1 4.1 2.5c-.9 .5-1.4 1-1.4 1.9", Circle(12, 16.9, 1));
    public static readonly Sprite Info = Draw("info", Circle(12, 12, 9.5) + "M12 11.2v5.6", Circle(12, 7.7, 1));
    public static readonly Sprite Warning = Draw("warning", "M12 3.5 21.5 20h-19ZM12 9.8v4.2", Circle(12, 16.9, 1));
    public static readonly Sprite Lock =
        Draw("lock", Rounded(5, 10.5, 14, 10, 2.2) + "M8 10.5v-3a4 4 0 0 1 8 0v3M12 14.5v2");
    public static readonly Sprite Link =
        Draw("link", "M10 5H7a2 2 0 0 0-2 2v10a2 2 0 0 0 2 2h10a2 2 0 0 0 2-2v-3M14 4h6v6M20 4l-8.5 8.5");
    public static readonly Sprite Delete =
        Draw("delete", "M4 6.5h16M9 6.5v-3h6v3M6 6.5l1 14h10l1-14M10.2 10.5v6M13.8 10.5v6");
    public static readonly Sprite Clock = Draw("clock", Circle(12, 12, 9.5) + "M12 6.8V12l3.5 2.2");

    /// <summary>
    /// The second wave doubles the radius and the height of the first, 8 and 11.2 against 4 and
    /// 5.6. Both therefore span the same angle, round nearly the same centre by x = 12.1.
    /// </summary>
    public static readonly Sprite Sound = Draw("sound", Speaker + "M15 9.2a4 4 0 0 1 0 5.6M17.8 6.4a8 8 0 0 1 0 11.2");
    public static readonly Sprite Music =
        Draw("music", Circle(6.5, 17.5, 2.5) + Circle(16.5, 15.5, 2.5) + "M9 17.5V6l10-2v11.5");
    public static readonly Sprite Display = Draw("display", Rounded(3, 4.5, 18, 12, 2) + "M8.5 20h7M12 16.5V20");
    public static readonly Sprite Fullscreen = Draw("fullscreen", "M4 9V4h5M15 4h5v5M20 15v5h-5M9 20H4v-5");
    /// <summary>
    /// The full ellipse, 4.2 wide to each side and as high as the globe, gives two meridians in one
    /// figure.
    /// </summary>
    public static readonly Sprite Language =
        Draw("language", Circle(12, 12, 9.5) + Arc(12, 12, 4.2, 9.5, 0, 0, 360) + "M2.5 12h19");

    /// <summary>
    /// Each rail is cut where its knob sits. For the knob at x = 9 with radius 2.3, the left piece
    /// ends at 6.7 and the right one starts at 11.3, so moving a knob means changing both pieces.
    /// </summary>
    public static readonly Sprite Controls = Draw(
        "controls",
        Circle(9, 7.5, 2.3) + Circle(15, 16.5, 2.3) + "M3.5 7.5h3.2M11.3 7.5h9.2M3.5 16.5h9.2M17.3 16.5h3.2");

    /// <summary>
    /// MouseBody and Hand are constants, so these fields do not wait for Glyphs to build its sheet,
    /// which itself calls Draw.
    /// </summary>
    public static readonly Sprite Mouse = Draw("mouse", Glyphs.MouseBody + "M12 7v3.5");
    public static readonly Sprite Touch = Draw("touch", Glyphs.Hand);

    public static readonly Sprite Gamepad = Draw(
        "gamepad",
        "M8 6.5h8c2.6 0 4 1.5 4.6 4l1 4.8c.6 3-2.8 4.4-4.4 2.2L15.8 15.5H8.2L6.8 17.5c-1.6 2.2-5 .8-4.4-2.2"
            + "l1-4.8C4 8 5.4 6.5 8 6.5ZM6.3 11h3.4M8 9.3v3.4",
        Circle(15, 12, 1) + Circle(17.2, 10, 1));

    /// <param name="name">What the sprite is called.</param>
    /// <param name="lines">Path data that is stroked.</param>
    /// <param name="solids">Path data that is filled.</param>
    internal static Sprite Draw(string name, string lines, string solids = "") =>
        new(name, new Vector2(24f), SpriteLayer.Stroke(lines, LineWidth), SpriteLayer.Fill(solids));
}
