/*
 * Draws the icons of flight: craft, rockets, objectives, actions in space, stars and medals. Most
 * are single calls to Draw, with PathData supplying circles, arcs, spokes and closed outlines.
 * Medals go through DrawMedal instead, because their layers carry colours of their own, taken from
 * Theme. The pieces that fields share are constants or computed properties, so they are ready
 * whatever order the static fields are initialised in.
 */
using static Apsis.Content.PathData;

namespace Apsis.Content;

public static partial class Icons
{
    public static readonly Sprite Probe = Draw(
        "probe",
        "M4 7.5h16a8.7 8.7 0 0 1-16 0ZM12 7.5V4M9 12.5V17h6v-4.5M9 17l-3.5 3.5M15 17l3.5 3.5",
        Circle(12, 3.3, 1.3));

    /// <summary>
    /// The body spans 9.5 to 14.5, and each strut of 2.7 bridges the space to a panel that ends at
    /// 6.8 or starts at 17.2. Widening the body means shortening both struts.
    /// </summary>
    public static readonly Sprite Satellite = Draw(
        "satellite",
        Rounded(9.5, 9, 5, 9, 1.2)
            + "M1.8 10.5h5v6h-5ZM17.2 10.5h5v6h-5ZM6.8 13.5h2.7M14.5 13.5h2.7M12 9V7M8.8 4.5a3.3 3.3 0 0 0 6.4 0");

    public static readonly Sprite Telescope = Draw(
        "telescope",
        "M15.5 3.3l5.2 5.2L10 19.2 4.8 14ZM12.6 6.2l5.2 5.2M6.2 15.4l-2.6 2.6 2.4 2.4 2.6-2.6M9 9.8 6.7 7.5"
            + "M4.5 9.7l4.4-4.4M14.2 15l2.3 2.3M14.3 19.5l4.4-4.4");

    public static readonly Sprite Lander = Draw(
        "lander",
        "M9.5 4h5L17 7v4H7V7ZM5.5 11h13v4h-13ZM7 15l-3 5.5M17 15l3 5.5M2.5 20.5h3M18.5 20.5h3M10.7 15"
            + "l-.7 2.8h4l-.7-2.8",
        Circle(12, 7.6, 1.1));

    /// <summary>
    /// A long path is split just before a command letter, here the l, so that joining the strings
    /// cannot run two numbers together.
    /// </summary>
    public static readonly Sprite RocketA = Draw(
        "rocket a",
        "M12 2.5c2.4 2.3 3.2 5 3.2 8.5v7H8.8v-7c0-3.5 .8-6.2 3.2-8.5ZM8.8 13.5 5.5 17v3l3.3-2M15.2 13.5"
            + "l3.3 3.5v3l-3.3-2M12 20.3V22",
        Circle(12, 9.5, 1.2));

    public static readonly Sprite RocketB = Draw(
        "rocket b",
        "M12 2c2 1.7 2.7 3.6 2.7 6v11H9.3V8c0-2.4 .7-4.3 2.7-6ZM9.3 19H5.3v-6.5"
            + "c0-1.3 .7-2.4 2-3.2 1.3 .8 2 1.9 2 3.2M14.7 19h4v-6.5c0-1.3-.7-2.4-2-3.2-1.3 .8-2 1.9-2 3.2"
            + "M7.3 21.3v.7M12 21.3v.7M16.7 21.3v.7");

    public static readonly Sprite RocketC = Draw(
        "rocket c",
        "M12 2c2.4 1.4 3.5 3.2 3.5 5.5L14.3 9v9.5H9.7V9L8.5 7.5C8.5 5.2 9.6 3.4 12 2ZM9.7 9h4.6M7.2 12h2.5"
            + "M14.3 12h2.5M9.7 16.5 5.7 22M14.3 16.5l4 5.5M12 20.8V22");

    /// <summary>
    /// Four brackets with corners of radius 2, drawn clockwise from the upper left. The last one is
    /// split over two strings and ends at V16.
    /// </summary>
    public static readonly Sprite Scan = Draw(
        "scan",
        Circle(12, 12, 3.5)
            + "M3.5 8V5.5a2 2 0 0 1 2-2H8M16 3.5h2.5a2 2 0 0 1 2 2V8M20.5 16v2.5a2 2 0 0 1-2 2H16M8 20.5H5.5"
            + "a2 2 0 0 1-2-2V16");

    /// <summary>
    /// The arc runs from -18 round to 288 degrees, which is -72, and leaves a gap of 54 degrees
    /// centred on -45. The filled dot sits in that gap, at 6.4 right of and above the middle, about
    /// 9 units out like the arc.
    /// </summary>
    public static readonly Sprite Orbit =
        Draw("orbit", Circle(12, 12, 3.5) + Arc(12, 12, 9, 9, 0, -18, 288), Circle(18.4, 5.6, 2.1));
    /// <summary>
    /// The ground is an arc of radius 14 over a width of 18, so it rises by about 3.3 to y = 17.2
    /// and stays 4 units below the arrow's tip.
    /// </summary>
    public static readonly Sprite Land = Draw("land", "M12 3v10M7.8 9 12 13.2 16.2 9M3 20.5a14 14 0 0 1 18 0");
    /// <summary>
    /// Unlike in Land, the surface is open between x = 8.5 and 15.5, and the arrow goes through it
    /// down to 20.2.
    /// </summary>
    public static readonly Sprite Dive =
        Draw("dive", "M12 3v17M7.8 16 12 20.2 16.2 16M3 11.5a14 14 0 0 1 5.5-2.8M21 11.5a14 14 0 0 0-5.5-2.8");
    public static readonly Sprite Transmit = Draw("transmit", Waves(5.2) + Waves(9.5), Circle(12, 12, 1.8));
    /// <summary>
    /// One corner for each of 8 steps makes an octagon. The offset of -22.5 degrees is half a step,
    /// which puts a flat side and not a corner at the top.
    /// </summary>
    public static readonly Sprite Abort =
        Draw("abort", Rosette(8, (9.8, -22.5)) + "M8.7 8.7l6.6 6.6M15.3 8.7l-6.6 6.6");
    public static readonly Sprite Launch = Draw("launch", "M12 16V3.5M6.5 9 12 3.5 17.5 9M7 20.5h10");
    /// <summary>
    /// The spokes start inside the circle of radius 7 and cross it. Those of Center start at 7, on
    /// the circle itself, and only point outwards.
    /// </summary>
    public static readonly Sprite Aim = Draw("aim", Circle(12, 12, 7) + Rays(4, 4.5, 10));
    public static readonly Sprite Slingshot = Draw("slingshot", Circle(7, 17, 3.5) + "M12 12l8-8M13.5 4H20v6.5");
    /// <summary>
    /// The dashes all lie on the diagonal x + y = 24, which also passes through the centre of the
    /// circle at (6, 18).
    /// </summary>
    public static readonly Sprite Laser = Draw("laser", Circle(6, 18, 2.5) + "M10 14l1.5-1.5M14 10l1.5-1.5M18 6l2-2");
    public static readonly Sprite Center = Draw("center", Circle(12, 12, 7) + Rays(4, 7, 10), Circle(12, 12, 2.3));
    public static readonly Sprite Camera = Draw("camera", Rounded(2.5, 6.5, 13.5, 11, 2.2) + "M16 10.5l5.5-3v9l-5.5-3");
    public static readonly Sprite TurnLeft = Draw("turn left", "M19 20v-3a8 8 0 0 0-8-8H4.5M9.5 4l-5 5 5 5");
    /// <summary>
    /// TurnLeft mirrored about x = 12: each x becomes 24 - x, and the arc's sweep flag turns from 0
    /// to 1.
    /// </summary>
    public static readonly Sprite TurnRight = Draw("turn right", "M5 20v-3a8 8 0 0 1 8-8h6.5M14.5 4l5 5-5 5");
    public static readonly Sprite Fuel =
        Draw("fuel", "M12 3c3.5 4.2 6.3 7.5 6.3 11.3a6.3 6.3 0 0 1-12.6 0C5.7 10.5 8.5 7.2 12 3Z");

    public static readonly Sprite Infinite = Draw(
        "infinite",
        "M12 12c1.6-2.3 3-4 5.3-4a4 4 0 0 1 0 8c-2.3 0-3.7-1.7-5.3-4C10.4 9.7 9 8 6.7 8a4 4 0 0 0 0 8"
            + "c2.3 0 3.7-1.7 5.3-4Z");

    /// <summary>Points up, for an indicator at the edge of the screen.</summary>
    public static readonly Sprite Pointer =
        new("pointer", new Vector2(24f), SpriteLayer.Fill("M12 3l7 16-7-3.5L5 19Z"));

    public static readonly Sprite Star = Draw("star", StarOutline);
    /// <summary>
    /// The outline is stroked as well as filled, so the silhouette reaches half a line width beyond
    /// the path, just as that of Star does.
    /// </summary>
    public static readonly Sprite SolidStar = Draw("solid star", StarOutline, StarOutline);

    /// <summary>A plain ring, for a pulse or a glow.</summary>
    public static readonly Sprite Halo = Draw("halo", Circle(12, 12, 10.5));

    /// <summary>The empty place of a medal.</summary>
    public static readonly Sprite NoMedal =
        Draw("no medal", string.Concat(Enumerable.Range(0, 12).Select(i => Arc(12, 12, 10.5, 10.5, 30 * i, -6, 6))));

    // Medals carry their own colours, and a count of chevrons for those who cannot tell the colours apart.
    public static readonly Sprite Bronze = DrawMedal("bronze", Theme.Bronze, OneChevron);
    public static readonly Sprite Silver = DrawMedal("silver", Theme.Silver, TwoChevrons);
    public static readonly Sprite Gold = DrawMedal("gold", Theme.Gold, ThreeChevrons);

    private const string OneChevron = "M7.8 13.6 12 10l4.2 3.6";
    /// <summary>
    /// The chevrons are 4.2 apart. A third at that distance would crowd the circle, so
    /// ThreeChevrons sets them 3.7 apart and makes them narrower, 7.6 against 8.4.
    /// </summary>
    private const string TwoChevrons = "M7.8 11.5 12 7.9l4.2 3.6M7.8 15.7l4.2-3.6 4.2 3.6";
    private const string ThreeChevrons = "M8.2 9.4 12 6.2l3.8 3.2M8.2 13.1 12 9.9l3.8 3.2M8.2 16.8l3.8-3.2 3.8 3.2";

    /// <summary>Of a medal's circle, on the grid of 24.</summary>
    internal const float MedalRadius = 10.5f;

    /// <summary>
    /// Ten corners, alternately at radius 9.8 and 4.7. The points are 72 degrees apart from the top
    /// on, and 36 puts each inner corner halfway between two of them.
    /// </summary>
    private static string StarOutline => Rosette(5, (9.8, 0), (4.7, 36));

    /// <summary>
    /// A pair of arcs of 84 degrees, one to the right and the same one turned by 180 degrees to the
    /// left.
    /// </summary>
    private static string Waves(double radius) =>
        Arc(12, 12, radius, radius, 0, -42, 42) + Arc(12, 12, radius, radius, 180, -42, 42);

    /// <summary>
    /// The disc has the metal's colour at 18 percent opacity, and the rim and chevrons have it in
    /// full. Both layers use MedalRadius, so the rim follows the edge of the disc.
    /// </summary>
    private static Sprite DrawMedal(string name, Color metal, string chevrons) => new(
        name,
        new Vector2(24f),
        SpriteLayer.Fill(Circle(12, 12, MedalRadius)) with { Color = metal.WithAlpha(0.18f) },
        SpriteLayer.Stroke(Circle(12, 12, MedalRadius) + chevrons, LineWidth) with { Color = metal });
}
