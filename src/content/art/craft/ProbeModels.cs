/*
 * Models the four probes as parts added to a MeshKit. CraftArt passes in a kit turned by 90
 * degrees about x, so the nose drawn here along +y ends up along +z. Moves, turns and scalings
 * chain from left to right, each within the frame left by the one before, so their order matters.
 * The probe methods place the details, while Antenna, Louvres and Wing draw repeated fittings
 * around the origin of the kit they are given.
 */
using static Apsis.Content.Livery;

namespace Apsis.Content;

/// <summary>The four probes, each drawn nose up around a body of unit diameter.</summary>
internal static class ProbeModels
{
    /// <summary>A great dish over a foil drum, with instrument booms.</summary>
    public static void Scanner(MeshKit kit)
    {
        kit.Faceted(Foil, 8, (0f, -0.3f), (0.3f, -0.3f), (0.36f, -0.22f), (0.36f, 0.04f), (0.2f, 0.12f));
        kit.Faceted(Graphite, 8, (0.36f, -0.13f), (0.375f, -0.12f), (0.375f, -0.06f), (0.36f, -0.05f));
        // The bell hangs from the drum's floor at -0.3 and is 0.2 long, so it ends at -0.5, the
        // bottom of the unit body.
        kit.At(0f, -0.3f).Engine(0.15f, 0.2f);
        kit.At(0f, 0.12f).Antenna(0.66f);
        foreach (var side in kit.Around(4, 45f))
        {
            side.At(0.22f, -0.3f).Sphere(Steel, 0.075f, sides: 12);
            side.At(0.345f, -0.09f).Louvres(0.2f);
        }

        foreach (var side in kit.Around(2))
        {
            // This rod and the next meet at x = 0.78 on both sides; the generator covers one tip
            // and the imager the other.
            side.Rod(Steel, 0.018f, new(0.3f, -0.02f, 0f), new(0.78f, -0.3f, 0f));
            side.Rod(Steel, 0.018f, new(0.3f, -0.26f, 0f), new(0.78f, -0.3f, 0f));
        }

        // Turning by -105 degrees about z points the generator's y axis outwards and slightly
        // down, away from the drum.
        var generator = kit.At(0.78f, -0.3f).Turned(0f, 0f, -105f);
        generator.Cylinder(Graphite, 0.06f, -0.04f, 0.3f, sides: 10);
        foreach (var fin in generator.Around(3))
        {
            // The box is centred on the axis and so sticks out on both sides: three of them, 120
            // degrees apart, make six evenly spaced fins.
            fin.At(0f, 0.13f).Box(Steel, 0.22f, 0.26f, 0.012f);
        }

        var imager = kit.At(-0.84f, -0.3f);
        imager.Box(White, 0.2f, 0.2f, 0.18f);
        // Larger than the white box by 0.01, so the foil stands 0.005 proud instead of sharing its
        // faces.
        imager.At(0f, -0.04f).Box(Foil, 0.21f, 0.08f, 0.19f);
        imager.Cylinder(Accent, 0.065f, 0.1f, 0.2f, sides: 12);
        imager.Cylinder(Lamp, 0.045f, 0.2f, 0.21f, sides: 12);
        kit.Rod(White, 0.008f, new(0f, -0.25f, 0.3f), new(0.15f, -0.6f, 1f));
        kit.Rod(White, 0.008f, new(0f, -0.25f, -0.3f), new(0.15f, -0.6f, -1f));
    }

    /// <summary>A foil box between two long wings.</summary>
    public static void Satellite(MeshKit kit)
    {
        kit.Box(Foil, 0.46f, 0.56f, 0.46f);
        // The plate spans 0.27 to 0.31 and so sinks 0.01 into the box, whose top is at 0.28.
        kit.At(0f, 0.29f).Box(White, 0.5f, 0.04f, 0.5f);
        kit.At(0f, -0.29f).Box(White, 0.5f, 0.04f, 0.5f);
        kit.At(0f, -0.15f).Box(Accent, 0.3f, 0.06f, 0.48f);
        kit.At(0f, -0.31f).Engine(0.13f, 0.19f);
        kit.At(0f, 0.33f).Antenna(0.3f);
        foreach (var side in kit.Around(2))
        {
            // Louvres face along x, where the wings are, so a quarter turn moves them to the two
            // free faces.
            side.Turned(0f, 90f, 0f).At(0.23f, 0.06f).Louvres(0.28f);
            side.At(0.17f, -0.33f, 0.17f).Sphere(Steel, 0.06f, sides: 10);
            side.Rod(Steel, 0.02f, new(0.2f, 0f, 0f), new(0.42f, 0f, 0f));
            // The wing starts at 0.38, inside the boom's end at 0.42, and three panels of 0.3 take
            // it out to 1.28.
            side.At(0.38f, 0f).Turned(18f, 0f, 0f).Wing(panels: 3, 0.3f, 0.5f);
        }
    }

    /// <summary>A long tube with its lid open, between two slim wings.</summary>
    public static void Telescope(MeshKit kit)
    {
        kit.Faceted(Foil, 10, (0f, -0.66f), (0.27f, -0.66f), (0.33f, -0.6f), (0.33f, -0.2f), (0.24f, -0.12f));
        kit.Lathe(Steel, (0.245f, -0.14f), (0.245f, 0.1f));
        kit.Lathe(Accent, (0.245f, 0.1f), (0.245f, 0.18f));
        kit.Lathe(White, (0.245f, 0.18f), (0.245f, 0.6f), (0.28f, 0.62f), (0.28f, 0.76f), (0.25f, 0.76f));
        kit.Lathe(Soot, (0.25f, 0.76f), (0.22f, 0.6f));
        kit.Lathe(Glass, (0.22f, 0.6f), (0.12f, 0.63f), (0f, 0.64f));
        // The first move goes to the hinge on the rim, the turn opens the lid, and the second move
        // puts the disc's centre one radius from the hinge. With no turn the lid would lie centred
        // on the tube; at -112 degrees its centre swings up to about (0.37, 1.01).
        kit.At(0.27f, 0.76f).Turned(0f, 0f, -112f).At(-0.27f, 0f).Cylinder(White, 0.27f, 0f, 0.02f);
        kit.At(0f, -0.4f, -0.33f).Sphere(Lamp, 0.035f, sides: 8);
        foreach (var side in kit.Around(2))
        {
            side.Turned(0f, 90f, 0f).At(0.245f, 0.38f).Louvres(0.14f);
            side.Rod(Steel, 0.018f, new(0.3f, -0.25f, 0f), new(0.56f, -0.25f, 0f));
            // The turn about z stands the row upright: 3 × 0.28 = 0.84, from -0.68 to 0.16, so the
            // boom at -0.25 meets it near the middle.
            side.At(0.58f, -0.68f).Turned(0f, 15f, 90f).Wing(panels: 3, 0.28f, 0.26f);
        }
    }

    /// <summary>A capsule on a descent stage, whose four feet rest at the bottom of its body.</summary>
    public static void Lander(MeshKit kit)
    {
        kit.Faceted(Foil, 8, (0f, -0.2f), (0.34f, -0.2f), (0.42f, -0.13f), (0.42f, 0.06f), (0.36f, 0.1f), (0f, 0.1f));
        kit.Lathe(Accent, (0.33f, 0.1f), (0.32f, 0.16f));
        kit.Lathe(White, (0.32f, 0.16f), (0.29f, 0.3f), (0.22f, 0.43f), (0.12f, 0.51f), (0f, 0.53f));
        kit.At(0f, -0.2f).Engine(0.17f, 0.2f);
        kit.Rod(Steel, 0.01f, new(0.15f, 0.45f, 0f), new(0.22f, 0.82f, 0f));
        kit.At(0.22f, 0.82f).Sphere(Lamp, 0.03f, sides: 8);
        kit.At(-0.2f, 0.46f).Turned(0f, 0f, 40f).At(0f, 0.04f).Antenna(0.14f);
        foreach (var side in kit.Around(4, 45f))
        {
            // The pad reaches 0.03 below the foot, so -0.47 puts the soles at -0.5.
            var (knee, foot) = (new Vector3(0.66f, -0.12f, 0f), new Vector3(0.8f, -0.47f, 0f));
            side.Rod(White, 0.026f, new(0.38f, 0.04f, 0f), knee);
            side.Rod(White, 0.026f, knee, foot);
            side.Rod(Steel, 0.014f, new(0.34f, -0.18f, 0f), Vector3.Lerp(knee, foot, 0.55f));
            side.At(knee).Sphere(Graphite, 0.042f, sides: 8);
            side.At(foot).Lathe(Foil, 12, (0f, -0.03f), (0.11f, -0.03f), (0.11f, -0.01f), (0f, 0.03f));
            // The extra 45 degrees sets the windows between the legs, and halving x flattens each
            // ball to a shallow bulge in the hull.
            side.Turned(0f, 45f, 0f).At(0.262f, 0.29f).Scaled(0.5f, 1f, 1f).Sphere(Glass, 0.075f, sides: 12);
        }
    }

    private static void Antenna(this MeshKit kit, float radius)
    {
        // Everything below is measured for a dish of radius 1, rods included, so small antennas
        // get thinner struts. The lamp tops out at 0.77, which for a radius of 0.66 is 0.51 above
        // the base.
        var unit = kit.Scaled(radius);
        unit.Dish(White, White, 1f, 0.36f);
        // Lies just over the bowl: a parabola 0.36 deep stands at 0.266 at radius 0.86, against
        // 0.282 here.
        unit.Lathe(Accent, 40, (0.86f, 0.282f), (0.79f, 0.239f));
        unit.Lathe(Steel, 12, (0.17f, 0.02f), (0.13f, 0.07f), (0.05f, 0.09f), (0.035f, 0.3f), (0f, 0.3f));
        unit.Lathe(Graphite, 12, (0f, 0.62f), (0.11f, 0.66f), (0.11f, 0.69f), (0f, 0.71f));
        unit.At(0f, 0.73f).Sphere(Lamp, 0.04f, sides: 8);
        foreach (var side in unit.Around(3))
        {
            side.Rod(Graphite, 0.012f, new(0.66f, 0.15f, 0f), new(0.08f, 0.66f, 0f), sides: 4);
        }

        foreach (var side in unit.Around(10))
        {
            // The rib's upper edge keeps about 0.03 below that same curve, so it stays behind the
            // bowl.
            side.Prism(Steel, 0.02f, (0.7f, 0.09f), (0.3f, -0.07f), (0.3f, 0f), (0.7f, 0.14f), (0.98f, 0.315f));
        }
    }

    /// <summary>A square radiator that faces along x.</summary>
    private static void Louvres(this MeshKit kit, float size)
    {
        kit.Box(Graphite, 0.03f, size, size);
        for (var slat = -2; slat <= 2; slat++)
        {
            // Slats are 0.18 of the size apart and 0.13 wide, which leaves gaps, and the outermost
            // end at about 0.425, inside the panel's 0.5.
            kit.At(0.018f, slat * size * 0.18f).Turned(0f, 0f, 20f).Box(White, 0.008f, size * 0.13f, size * 0.88f);
        }
    }

    /// <summary>A row of solar panels along x, with cells on both faces.</summary>
    private static void Wing(this MeshKit kit, int panels, float length, float width)
    {
        for (var i = 0; i < panels; i++)
        {
            // The half step makes the first panel begin at the kit's origin, so callers place the
            // wing by its root.
            var panel = kit.At((i + 0.5f) * length, 0f);
            panel.Box(Steel, length - 0.012f, width, 0.012f);
            for (var row = -1; row <= 1; row++)
            {
                // At 0.022 thick against the frame's 0.012, one box shows cells on both faces.
                panel.At(0f, row * width * 0.32f).Box(SolarCell, length - 0.04f, width * 0.295f, 0.022f);
            }
        }
    }
}
