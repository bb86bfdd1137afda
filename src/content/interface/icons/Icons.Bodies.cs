/*
 * Draws the sun, the planets and the smaller bodies that IconTable assigns to body types. Each
 * field joins path strings, its own and those of the PathData figures, and passes them to Draw,
 * strokes first and fills second. Joining works because each figure opens with an absolute M, so
 * it does not depend on where the one before it ended.
 */
using static Apsis.Content.PathData;

namespace Apsis.Content;

public static partial class Icons
{
    public static readonly Sprite Sun = Draw("sun", Circle(12, 12, 5.2) + Rays(8, 8.2, 10.5));
    public static readonly Sprite Mercury =
        Draw("mercury", Globe + Circle(9, 9, 2.2) + Circle(15, 14.8, 1.6), Circle(15.5, 8.5, 0.9) + Circle(9, 16, 0.9));
    public static readonly Sprite Venus =
        Draw("venus", Globe + "M3.6 8.5C8 5.5 11 10 16 7M6 13c4.5-2.8 8.5 2.6 15.3-2M8.5 17.2c3.5-1.4 6.5 1.3 11.3-.2");

    public static readonly Sprite Earth = Draw(
        "earth",
        Globe
            + "M4.6 6.2c1 1.8 4.4 1 4.9 3.2 .3 1.5-1.8 2-1.3 3.4 .5 1.3 3 1 3 3.1 0 1.6-1.7 2.6-1.4 5.2M15.5 3.3"
            + "c-.2 1.7-2.2 2.2-1.7 4 .5 1.5 2.6 .8 3 2.4 .3 1.3-.6 2.6 .7 3.5 1 .7 2.3-.2 3.9 .2");

    /// <summary>
    /// The numbers after the first arc repeat the A command: a large arc of radius 9.5 forms the
    /// outer edge, and one of 7.6 cuts back to the start to leave a crescent.
    /// </summary>
    public static readonly Sprite Moon =
        Draw("moon", "M11 2.6A9.5 9.5 0 1 0 21.4 13 7.6 7.6 0 0 1 11 2.6Z", Circle(7, 13, 0.9) + Circle(11.5, 17, 1.1));

    public static readonly Sprite Mars =
        Draw("mars", Globe + "M9.5 2.9c.8 3.2 6.5 5 9.5 2.9M2.7 10.5l5 .8 3 3.2 5 .7M7.7 11.3l-.7 4");

    /// <summary>
    /// The lowest band is broken at 9.3 and 18.7 for the spot, which spans 11.4 to 16.6 and so has
    /// 2.1 units free on both sides.
    /// </summary>
    public static readonly Sprite Jupiter = Draw(
        "jupiter", Globe + "M4.2 6.7h15.6M2.7 10.7h18.6M3.3 15.3h6M18.7 15.3h2" + Arc(14, 15.3, 2.6, 1.7, 0, 0, 360));
    /// <summary>
    /// The ring is an ellipse with a gap of 58 degrees at its top, where it passes behind the
    /// globe. Its ends lie about 5.4 from the middle, on the globe's edge, so the radii and angles
    /// in Ringed must change together. A negative tilt lifts the right side.
    /// </summary>
    public static readonly Sprite Saturn = Draw("saturn", Ringed(tilt: -22));
    public static readonly Sprite Uranus = Draw("uranus", Ringed(tilt: -78));

    public static readonly Sprite Neptune = Draw(
        "neptune",
        Globe + "M13.5 8.3l6.3-1.5M3.3 15.4c5 .9 11.5-.4 18-3.6M9 18.3c2.5 0 5-.5 7.3-1.4",
        Arc(8.7, 9.8, 2.5, 1.6, -14, 0, 360));

    public static readonly Sprite Pluto =
        Draw("pluto", Globe + "M14.5 18.3c-8-3-6-9.6-1.3-6.6 3-4.4 7.8 .5 1.3 6.6ZM2.8 14c1.6-.4 3 .2 3.7 1.5");

    public static readonly Sprite Asteroid = Draw(
        "asteroid",
        "M9 3.5l7 1 4.8 5.5-1.3 7-6 3.7-7.3-2.2L3 12.5l2.5-3.2Z" + Circle(14, 10.3, 1.8),
        Circle(9.5, 14.8, 1));

    public static readonly Sprite Asteroids = Draw(
        "asteroids",
        "M6 3.5l5 .5 2.2 4.2-2.7 4.3-5.5-.3L3 7.8ZM16 13l4 .7 1 4-3.2 2.8-3.8-1.7-.2-3.6ZM6 16.5"
            + "l2.8 .5 .2 2.8-2.7 1-1.6-2.2Z",
        Circle(18.5, 6.5, 1.2));

    public static readonly Sprite Comet =
        Draw("comet", Circle(7.5, 16.5, 4.2) + "M7.8 8.7l4.7-4.7M12.7 11.3 20.5 3.5M15.3 16.2l4.7-4.7");

    /// <summary>
    /// Computed on each use rather than stored. A static field declared here would still be null
    /// while the fields above are initialised, and joining null to a string adds nothing, so the
    /// planets would lose their outlines without an error.
    /// </summary>
    private static string Globe => Circle(12, 12, 9.5);

    /// <summary>The globe is smaller than the others, to leave room for a ring that passes behind it.</summary>
    private static string Ringed(double tilt) => Circle(12, 12, 6) + Arc(12, 12, 11.2, 3, tilt, -61, 241);
}
