/*
 * Furnishes the hilltop with firs, a bench, an old tree, stepping stones, tufts of grass and
 * rocks, and builds the stair that leads down from it. Hill places all its pieces in one kit, set
 * at the hilltop and turned to the hill's bearing, so their coordinates are relative to both. The
 * stair has a kit of its own and follows CampusPlan.StairSlope, from which its steps, niches and
 * handrail are all derived. Much of the scatter is random and drawn in the order of the calls, so
 * an added draw changes what comes after it.
 */
namespace Apsis.Content;

internal sealed partial class CampusModel
{
    /// <summary>Behind the bench: x, z and size.</summary>
    private static readonly (float X, float Z, float Size)[] HillFirs =
        [(3.4f, -6.6f, 0.5f), (4.9f, -5.6f, 0.64f), (6.5f, -3.6f, 0.45f), (-6.4f, -4.6f, 0.36f)];

    /// <summary>
    /// Adds to the diorama this object already holds and returns that one, not a new one.
    /// </summary>
    private Diorama Hill()
    {
        var kit = diorama.Kit.At(CampusPlan.Hilltop).Turned(0f, CampusPlan.Hill.Bearing, 0f);
        foreach (var (x, z, size) in HillFirs)
        {
            diorama.Shade(kit.At(x, 0f, z).Scaled(size), 2.6f);
            AddFir(kit.At(x, 0f, z).Scaled(size));
        }

        AddBench(kit.At(0f, 0f, 4f));
        AddOldTree(kit.At(3.9f, 0f, 3.4f));
        // Six stones, from x = -6 to -1.75, on a line that leads towards the bench. As they are
        // hexagons, a turn of up to 60 degrees covers every way they can lie.
        for (var x = -6f; x < -1.2f; x += 0.85f)
        {
            kit.At(x, 0f, (x + 6f) * 0.72f + Between(-0.15f, 0.15f)).Turned(0f, Between(0f, 60f), 0f)
                .Faceted(Finish.Concrete, 6, (0.42f, 0f), (0.38f, 0.04f), (0f, 0.04f));
        }

        for (var i = 0; i < 60; i++)
        {
            // Turning before moving places each tuft by angle and distance. The square root
            // spreads them evenly over the area instead of crowding the middle, and the lower
            // limit of 0.1 keeps the innermost 2 units bare.
            AddTuft(kit.Turned(0f, Between(0f, 360f), 0f).At(0f, 0f, 6.4f * MathF.Sqrt(Between(0.1f, 1f))));
        }

        AddPeak(kit.At(4.9f, 0f, 4.4f).Scaled(0.7f, 0.5f, 0.55f), season.Rock);
        AddPeak(kit.At(4.2f, 0f, 4.9f).Scaled(0.35f, 0.25f, 0.3f), season.Rock);
        return diorama;
    }

    private void AddBench(MeshKit kit)
    {
        diorama.Shade(kit.Scaled(1f, 0.3f, 0.55f), 2f);
        kit.At(0f, 0.43f).Box(Finish.Timber, 2.1f, 0.06f, 0.5f);
        kit.At(0f, 0.66f, -0.29f).Box(Finish.Timber, 2.1f, 0.11f, 0.04f);
        kit.At(0f, 0.83f, -0.29f).Box(Finish.Timber, 2.1f, 0.11f, 0.04f);
        // The front legs end at 0.4, the underside of the seat, while the rear posts go on up to
        // 0.9 to carry the two back rails.
        foreach (var x in (ReadOnlySpan<float>)[-0.88f, 0.88f])
        {
            kit.At(x, 0f, -0.33f).Block(Finish.Slate, 0.07f, 0.9f, 0.06f);
            kit.At(x, 0f, 0.18f).Block(Finish.Slate, 0.07f, 0.4f, 0.06f);
        }
    }

    private void AddOldTree(MeshKit kit)
    {
        var fork = new Vector3(-0.15f, 2.1f, 0f);
        diorama.Shade(kit.Scaled(1f, 0.3f, 1f), 2.2f);
        kit.Faceted(Finish.Bark, 6, (0.42f, 0f), (0.24f, 0.4f), (0.2f, 0.9f));
        // Starts at 0.8, inside the trunk that ends at 0.9, so that the leaning rod leaves no gap.
        kit.Rod(Finish.Bark, 0.18f, new(0f, 0.8f, 0f), fork);

        ReadOnlySpan<(Vector3 Tip, float Radius)> boughs =
        [
            (new(-1.6f, 3.7f, 0.3f), 1.05f), (new(0.1f, 4.6f, -0.2f), 1.4f), (new(1.4f, 3.5f, 0.4f), 1f),
            (new(-0.9f, 4.3f, -0.9f), 0.9f), (new(-2.6f, 3.4f, 0.1f), 0.55f),
        ];
        foreach (var (tip, radius) in boughs)
        {
            // All boughs start at the fork, and their thickness follows the crown they carry: a
            // crown of 1.4 gets a bough of 0.126.
            kit.Rod(Finish.Bark, radius * 0.09f, fork, tip, sides: 5);
            AddCrown(kit.At(tip).Turned(Between(-12f, 12f), Between(0f, 90f), 0f).Scaled(1.1f, 0.8f, 1.1f), radius, 8);
        }
    }

    /// <summary>Descends along -x from the kit to the foot of the hill, where the campus's overview sees it.</summary>
    private void AddStair(MeshKit kit)
    {
        const float rise = 0.2f;
        const float run = rise / CampusPlan.StairSlope;
        const float width = 1.8f;
        var height = CampusPlan.Hilltop.Y;

        kit.At(2f, -height).Block(Finish.Plaster, 4f, height + 0.03f, width);
        // Every step is a block that stands on the foot of the hill, at y = -height. The loop ends
        // before a block's height would reach zero.
        for (var step = 1; step * rise < height; step++)
        {
            kit.At((0.5f - step) * run, -height).Block(Finish.Plaster, run, height - step * rise, width);
            // Covers the upright face above this step. It is 0.01 in front of the block behind, so
            // that the two don't share a plane, and the scale fits the unit riser to the step.
            AddRiser(kit.At((1 - step) * run - 0.01f, -step * rise).Scaled(1f, rise, width / 2f));
        }

        // Ten niches that follow the slope, 1.6 below it. The limit of -21 is a plain number and
        // doesn't follow the hilltop's height, unlike the steps.
        for (var x = -0.2f; x > -21f; x -= 2.3f)
        {
            AddArch(kit.At(x, x * CampusPlan.StairSlope - 1.6f, -width / 2f));
        }

        var foot = new Vector3(-height / CampusPlan.StairSlope, -height, 0f);
        var rail = kit.At(0f, 0.9f, width / 2f - 0.08f);
        rail.Girder(Finish.Coral, 0.045f, foot, Vector3.Zero);
        rail.Girder(Finish.Coral, 0.045f, Vector3.Zero, new(2f, 0f, 0f));
        // Post -1 stands at the far end of the landing, 0 at the top step, and the others at
        // fifteenths of the way down, with none at the foot itself. A post is 1.1 long: 0.9 for
        // the rail's height, and one rise more because a tread lies up to 0.2 below the slope.
        for (var post = -1; post < 15; post++)
        {
            var top = post < 0 ? new Vector3(2f, 0f, 0f) : foot * post / 15f;
            rail.Girder(Finish.Coral, 0.035f, top + Vector3.Down * 1.1f, top);
        }
    }

    /// <summary>Darker towards its foot, or steps seen from below would run together.</summary>
    private static void AddRiser(MeshKit kit) => kit.Shaded(
        Finish.Concrete, Finish.Plaster, new(0f, 0f, -1f), new(0f, 0f, 1f), new(0f, 1f, 1f), new(0f, 1f, -1f));

    /// <summary>A tall niche in the wall of the stair, with the middle of its arch at the kit.</summary>
    private void AddArch(MeshKit kit)
    {
        const float radius = 0.62f;
        var arch = Enumerable.Range(0, 13).Select(i => float.SinCosPi(i / 12f))
            .Select(arc => new Vector3(-arc.CosPi, arc.SinPi, 0f) * radius);
        // The kit's height above y = 0, taken downwards, so every niche reaches the ground however
        // high its arch is.
        var floor = -kit.Origin.Y;
        kit.At(0f, 0f, -Proud).Face(season.Crag * 0.62f, [new(-radius, floor, 0f), .. arch, new(radius, floor, 0f)]);
    }

    private void AddTuft(MeshKit kit)
    {
        var paint = Color.Lerp(season.Needles, season.Ground.High, Between(0.7f, 1f));
        foreach (var blade in kit.Around(3, Between(0f, 120f)))
        {
            blade.Turned(Between(8f, 28f), 0f, 0f)
                .Faceted(new Paint(paint, Glow: 0.06f), 3, (0.022f, 0f), (0f, Between(0.09f, 0.2f)));
        }

        // The season is tested first, so the draws for flowers are made in summer only, and the
        // random values that follow differ between seasons.
        if (season == Season.Summer && random.Next(2) == 0)
        {
            var petals = new Paint(random.Next(2) == 0 ? season.Leaves : Finish.Plaster.Color, Glow: 0.3f);
            kit.Girder(paint, 0.006f, Vector3.Zero, new(0f, 0.2f, 0f));
            kit.At(0f, 0.2f).Faceted(petals, 5, (0f, -0.015f), (0.032f, 0.015f), (0f, 0.025f));
        }
    }
}
