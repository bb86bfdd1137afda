/*
 * Models the booster and upper stage of three rockets. CraftArt adds both stages to one kit for a
 * whole rocket and the booster alone for its separate mesh, so the two share coordinates and must
 * meet at the same height. The lowest parts end at y = -0.5 and the noses at 0.5, and a change of
 * length in one part has to be made up in another. Bands and Portholes draw details for several
 * stages.
 */
using static Apsis.Content.Livery;

namespace Apsis.Content;

/// <summary>The stages of the three rockets. A whole one reaches from y = -0.5 to its nose at 0.5.</summary>
internal static class RocketModels
{
    /// <summary>A slender first rocket on four swept fins.</summary>
    public static void LightBooster(MeshKit kit)
    {
        const float radius = 0.058f;
        kit.At(0f, -0.44f).Engine(0.042f, 0.06f);
        kit.Lathe(Graphite, (0f, -0.44f), (0.046f, -0.44f), (radius, -0.4f), (radius, -0.37f));
        kit.Bands(radius, -0.37f, (White, -0.04f), (Accent, 0.02f), (White, 0.035f), (Accent, 0.048f), (White, 0.1f));
        kit.Lathe(Graphite, (radius, 0.1f), (0.048f, 0.15f), (0f, 0.15f));
        // Centred on -0.14 and 0.44 tall, the duct runs from -0.36 to 0.08, within the straight
        // part of the hull.
        kit.At(0f, -0.14f, -radius).Box(Steel, 0.008f, 0.44f, 0.008f);
        foreach (var side in kit.Around(4))
        {
            // The fin's root at 0.05 lies inside the hull's 0.058, so no gap opens along the
            // curved wall.
            side.Prism(Accent, 0.008f, (0.05f, -0.41f), (0.05f, -0.22f), (0.14f, -0.39f), (0.14f, -0.5f));
        }
    }

    public static void LightUpperStage(MeshKit kit)
    {
        // The booster's top is also at 0.15, so in the whole rocket this bell sits inside the
        // booster.
        kit.At(0f, 0.15f).Engine(0.03f, 0.045f);
        kit.Cylinder(White, 0.048f, 0.15f, 0.3f);
        kit.Bands(0.048f, 0.3f, (Graphite, 0.312f));
        // The nose completes the unit height: 0.312 + 0.188 = 0.5.
        kit.At(0f, 0.312f).Nose(White, 0.048f, 0.188f);
        kit.Portholes(0.048f, 0.255f);
    }

    /// <summary>A copper core between two strap-on boosters.</summary>
    public static void HeavyBooster(MeshKit kit)
    {
        const float radius = 0.062f;
        kit.At(0f, -0.43f).Engine(0.05f, 0.07f);
        kit.Lathe(Graphite, (0f, -0.43f), (radius, -0.43f), (radius, -0.38f));
        kit.Bands(radius, -0.38f, (Copper, -0.12f), (White, -0.1f), (Copper, 0.1f), (Graphite, 0.15f));
        kit.Lathe(Graphite, (radius, 0.15f), (0f, 0.15f));
        foreach (var side in kit.Around(2))
        {
            // With a radius of 0.04 the strap-on comes in to 0.066, leaving 0.004 to the core at
            // 0.062. The two steel blocks below, from 0.05 to 0.08, bridge that gap.
            var strapOn = side.At(0.106f, 0f);
            strapOn.At(0f, -0.45f).Engine(0.034f, 0.05f);
            strapOn.Lathe(Graphite, (0f, -0.45f), (0.05f, -0.45f), (0.04f, -0.4f));
            strapOn.Bands(0.04f, -0.4f, (White, -0.25f), (Graphite, -0.24f), (White, -0.09f), (Accent, -0.05f));
            strapOn.At(0f, -0.05f).Nose(White, 0.04f, 0.11f);
            strapOn.Prism(White, 0.007f, (0.035f, -0.44f), (0.035f, -0.32f), (0.085f, -0.42f), (0.085f, -0.48f));
            side.At(0.065f, -0.11f).Box(Steel, 0.03f, 0.012f, 0.03f);
            side.At(0.065f, -0.35f).Box(Steel, 0.03f, 0.012f, 0.03f);
        }
    }

    public static void HeavyUpperStage(MeshKit kit)
    {
        kit.At(0f, 0.15f).Engine(0.038f, 0.05f);
        kit.Lathe(White, (0f, 0.15f), (0.062f, 0.15f), (0.062f, 0.2f));
        // Flares from the core's 0.062 to a wider fairing of 0.08.
        kit.Lathe(White, (0.062f, 0.2f), (0.08f, 0.235f));
        kit.Bands(0.08f, 0.235f, (White, 0.27f), (Accent, 0.29f), (White, 0.35f));
        kit.At(0f, 0.35f).Nose(White, 0.08f, 0.15f);
    }

    /// <summary>A steel booster that flies home, on four legs and steered by paddles.</summary>
    public static void ReturningBooster(MeshKit kit)
    {
        const float radius = 0.066f;
        kit.Lathe(Graphite, (0f, -0.43f), (0.078f, -0.43f), (0.078f, -0.39f), (radius, -0.33f));
        kit.Bands(radius, -0.33f, (Steel, -0.17f), (Graphite, -0.164f), (Steel, 0f), (Accent, 0.02f), (Steel, 0.08f));
        kit.Cylinder(Graphite, radius, 0.08f, 0.17f);
        foreach (var side in kit.Around(3, 90f))
        {
            // The bells reach out to 0.068, inside the skirt's 0.078, and end at -0.475 so that
            // the feet, at -0.5, touch down first.
            side.At(0.038f, -0.43f).Engine(0.03f, 0.045f);
        }

        foreach (var side in kit.Around(4, 20f))
        {
            side.Prism(Graphite, 0.02f, (0.07f, -0.42f), (0.07f, -0.385f), (0.172f, -0.485f), (0.165f, -0.495f));
            side.Rod(White, 0.006f, new(0.06f, -0.25f, 0f), new(0.165f, -0.485f, 0f));
            side.At(0.168f, 0f).Cylinder(Steel, 0.02f, -0.5f, -0.492f, sides: 10);
            // The paddle spans 0.064 to 0.124, so its root just enters the hull of 0.066.
            side.At(0.094f, 0.13f).Turned(25f, 0f, 0f).Box(Steel, 0.06f, 0.01f, 0.05f);
        }
    }

    public static void ReturningUpperStage(MeshKit kit)
    {
        kit.At(0f, 0.17f).Engine(0.04f, 0.05f);
        kit.Cylinder(White, 0.066f, 0.17f, 0.29f);
        kit.Bands(0.066f, 0.29f, (Accent, 0.3f));
        kit.At(0f, 0.3f).Nose(White, 0.066f, 0.2f);
        kit.Portholes(0.066f, 0.245f);
    }

    /// <summary>A tube of stacked colours, each given with the height at which it ends.</summary>
    private static void Bands(this MeshKit kit, float radius, float bottom, params ReadOnlySpan<(Paint, float)> bands)
    {
        // A band starts where the last one ended, with bottom as the running height, so tops must
        // be given in rising order. From -0.37, a white top of -0.04 and an accent top of 0.02
        // give tubes of 0.33 and 0.06. The ends stay open for neighbouring parts to close.
        foreach (var (paint, top) in bands)
        {
            kit.Lathe(paint, (radius, bottom), (radius, top));
            bottom = top;
        }
    }

    private static void Portholes(this MeshKit kit, float radius, float height)
    {
        foreach (var side in kit.Around(2))
        {
            // Points the cylinders' y axis out of the hull along z.
            var hull = side.At(0f, height).Turned(-90f, 0f, 0f);
            // Starts 0.01 inside because the hull curves away behind the flat disc: at radius
            // 0.048 it falls back by about 0.004 at the frame's edge. The glass then stands 0.001
            // further out than the frame and is seen in front of it.
            hull.Cylinder(Graphite, 0.019f, radius - 0.01f, radius + 0.001f, sides: 14);
            hull.Cylinder(Glass, 0.014f, radius, radius + 0.002f, sides: 14);
        }
    }
}
