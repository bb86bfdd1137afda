/*
 * Models the five meshes of a person from an outfit and keeps each finished set for reuse by the
 * same outfit and distance. Of looks a set up or builds it, passing a grain of 1 or 2 by which the
 * side counts are divided. Most shapes are lathe profiles, listed as pairs of radius and height.
 * Neighbouring pieces overlap on purpose, so that no gap opens where they meet or bend. Figures
 * share these meshes, so one must not be altered for a single figure.
 */
using System.Collections.Concurrent;

namespace Apsis.Content;

/// <summary>The parts of a figure that faces +z, each with its joint at the origin.</summary>
internal sealed record FigureMeshes(Mesh Body, Mesh Head, Mesh Arm, Mesh Thigh, Mesh Shin)
{
    public const float ThighLength = 0.34f;
    public const float ShinLength = 0.4f;
    public const float ArmLength = 0.52f;

    /// <summary>
    /// Side counts are divided by the grain as integers, so keep them even: 10 becomes 5 and 12
    /// becomes 6.
    /// </summary>
    private const int Sides = 12;
    private const int LimbSides = 10;
    private const float HeadRadius = 0.18f;

    private static readonly Paint Trousers = Paint.Hex(0x3E4566);
    private static readonly Paint Ink = Paint.Hex(0x231C2B);
    private static readonly Color Blush = Color.Hex(0xF0706A);
    /// <summary>
    /// Concurrent callers may both build a set for the same key, but only one is stored and both
    /// receive that one. Nothing removes entries, so sets live as long as the program.
    /// </summary>
    private static readonly ConcurrentDictionary<(Outfit, bool), FigureMeshes> Tailored = [];

    /// <param name="isFar">
    /// For a figure only ever seen a few pixels tall, as the campus's staff from its overview: its round parts have
    /// half their sides and its face no features, all of which would be triangles smaller than a pixel, set up again
    /// in every frame since a figure moves.
    /// </param>
    public static FigureMeshes Of(Outfit outfit, bool isFar = false) => Tailored.GetOrAdd(
        (outfit, isFar),
        static key =>
        {
            var (outfit, isFar) = key;
            var grain = isFar ? 2 : 1;
            // The head is raised by 0.18 × 0.9 = 0.162, so the sphere dips 0.018 below the neck
            // joint and stays joined to the body.
            return new FigureMeshes(
                MeshKit.Build(kit => AddBody(kit, outfit, grain)),
                MeshKit.Build(kit => AddHead(kit.At(0f, HeadRadius * 0.9f), outfit, grain)),
                MeshKit.Build(kit => AddArm(kit, outfit, grain)),
                MeshKit.Build(kit => kit.Lathe(Trousers, LimbSides / grain, (0.066f, -ThighLength), (0.08f, 0f))),
                MeshKit.Build(kit => AddShin(kit, grain)));
        });

    /// <summary>A hat whose lower edge rests on the kit.</summary>
    /// <param name="grain">How many times fewer sides than a close view needs.</param>
    public static void AddHat(MeshKit kit, Outfit outfit, int grain = 1)
    {
        var paint = Radiant(outfit.HatColor);
        // Headgear without a case here, such as None, adds nothing.
        switch (outfit.Hat)
        {
            case Headgear.Brimmed:
                // Brim, band and crown are three lathes, each starting at the radius and height
                // where the last one ended; move such a point in both.
                kit.Lathe(paint, 16 / grain, (0f, 0f), (0.3f, 0f), (0.3f, 0.02f), (0.18f, 0.03f));
                kit.Lathe(Ink, 16 / grain, (0.18f, 0.03f), (0.175f, 0.075f));
                kit.Lathe(paint, 16 / grain, (0.175f, 0.075f), (0.155f, 0.18f), (0f, 0.195f));
                break;
            case Headgear.Helmet:
                kit.Scaled(1f, 0.85f, 1f).Dome(paint, 0.2f, Sides / grain);
                // The disc is shifted 0.04 forward: it reaches 0.255 in front, past the dome's
                // 0.2, but only 0.175 behind, where the dome hides it. That leaves a peak.
                kit.At(0f, 0f, 0.04f).Cylinder(paint, 0.215f, -0.01f, 0.01f, Sides / grain);
                break;
            case Headgear.Bobble:
                kit.Dome(paint, 0.195f, Sides / grain);
                kit.At(0f, 0.23f).Sphere(Color.White, 0.06f, sides: 8 / grain);
                break;
        }
    }

    private static void AddShin(MeshKit kit, int grain)
    {
        // A ball at the knee, a little wider than the thigh's lower end, fills the gap that would
        // open when the leg bends.
        kit.Sphere(Trousers, 0.068f, LimbSides / grain);
        // Stops at -0.35, inside the shoe, whose dome rises from the sole at -0.4 to -0.31.
        kit.Lathe(Trousers, LimbSides / grain, (0.05f, 0.05f - ShinLength), (0.066f, 0f));
        kit.At(0f, -ShinLength, 0.04f).Scaled(0.068f, 0.09f, 0.13f).Dome(Ink, 1f, Sides / grain);
    }

    private static void AddBody(MeshKit kit, Outfit outfit, int grain)
    {
        var sides = Sides / grain;
        kit.Scaled(1f, 1f, 0.8f).Lathe(
            Radiant(outfit.Coat), sides, (0.26f, -0.1f), (0.215f, 0.18f), (0.19f, 0.45f), (0.14f, 0.54f), (0f, 0.58f));
        // Closes the underside of the coat with a flat disc at the same radius, height and
        // flattening as its hem.
        kit.Scaled(1f, 1f, 0.8f).Lathe(Trousers, sides, (0f, -0.1f), (0.26f, -0.1f));
        if (outfit.Scarf is { } wool)
        {
            var scarf = Radiant(wool);
            kit.Lathe(scarf, sides, (0.11f, 0.49f), (0.155f, 0.54f), (0.14f, 0.6f), (0f, 0.62f));
            // The loose end hangs down the back, since the figure faces +z and this lies at
            // negative z.
            kit.At(0.06f, 0.39f, -0.175f).Turned(10f, 0f, 8f).Box(scarf, 0.09f, 0.32f, 0.03f);
        }
    }

    private static void AddArm(MeshKit kit, Outfit outfit, int grain)
    {
        // The sleeve ends at -0.46 and the hand's ball reaches up to about -0.448, so the hand
        // sits slightly inside the cuff.
        const float cuff = 0.06f - ArmLength;
        kit.Lathe(
            Radiant(outfit.Coat),
            LimbSides / grain,
            (0f, cuff), (0.058f, cuff), (0.068f, 0f), (0.048f, 0.046f), (0f, 0.065f));
        kit.At(0f, 0.02f - ArmLength).Sphere(Radiant(outfit.Skin), 0.052f, sides: 8 / grain);
    }

    private static void AddHead(MeshKit kit, Outfit outfit, int grain)
    {
        var skin = Radiant(outfit.Skin);
        kit.Sphere(skin, HeadRadius, (Sides + 4) / grain);
        if (grain == 1)
        {
            kit.At(0f, -0.025f, HeadRadius - 0.005f).Sphere(skin, 0.024f, sides: 6);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Features are placed by degrees from the middle of the face, so multiplying by
                // the side mirrors them.
                Feature(kit, Ink, right: side * 22f, up: 3f, width: 0.015f, height: 0.021f);
                Feature(kit, Radiant(Color.Lerp(outfit.Skin, Blush, 0.45f)), side * 36f, up: -14f, 0.03f, 0.022f);
            }

            Feature(kit, Color.Lerp(Ink.Color, Blush, 0.4f), right: 0f, up: -25f, width: 0.02f, height: 0.007f);
        }

        AddHair(kit, outfit, grain);
        AddHat(kit.Turned(-10f, 0f, 0f).At(0f, 0.085f), outfit, grain);
    }

    private static void AddHair(MeshKit kit, Outfit outfit, int grain)
    {
        var hair = Radiant(outfit.Hair);
        // Two domes tipped back by 27 and 78 degrees cover the crown and the back of the head and
        // leave the face free. Their radii differ by 0.004, so the surfaces do not coincide and
        // flicker.
        kit.Turned(-27f, 0f, 0f).Dome(hair, HeadRadius + 0.012f, (Sides + 4) / grain);
        kit.Turned(-78f, 0f, 0f).Dome(hair, HeadRadius + 0.016f, (Sides + 4) / grain);
        if (outfit.HasBun)
        {
            // Under headgear the bun drops from 0.15 to -0.04, below the hat's edge at about
            // 0.085.
            kit.At(0f, outfit.Hat == Headgear.None ? 0.15f : -0.04f, -0.18f).Sphere(hair, 0.085f, sides: 10 / grain);
        }

        if (outfit.HasBeard)
        {
            kit.At(0f, -0.085f, 0.035f).Scaled(1f, 1f, 0.85f).Turned(-12f, 0f, 0f)
                .Lathe(hair, Sides / grain, (0f, -0.23f), (0.08f, -0.18f), (0.14f, -0.1f), (0.165f, -0.03f), (0f, 0f));
            // Two ovals, tilted in opposite directions, form the moustache over the beard.
            kit.At(-0.04f, -0.062f, 0.168f).Turned(0f, 0f, 20f).Scaled(2f, 1f, 1f)
                .Sphere(hair, 0.024f, sides: 8 / grain);
            kit.At(0.04f, -0.062f, 0.168f).Turned(0f, 0f, -20f).Scaled(2f, 1f, 1f)
                .Sphere(hair, 0.024f, sides: 8 / grain);
        }
    }

    /// <summary>An oval that lies on the face, so many degrees from its middle.</summary>
    private static void Feature(MeshKit head, Paint paint, float right, float up, float width, float height) =>
        head.Turned(90f - up, right, 0f).At(0f, HeadRadius - 0.002f).Scaled(width, 0.005f, height)
            .Lathe(paint, 10, (1f, 0f), (0f, 1f));

    /// <summary>People glow a little, which keeps their colours true at night.</summary>
    private static Paint Radiant(Color color) => new(color, Glow: 0.14f);
}
