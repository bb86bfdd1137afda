/*
 * Builds the hall's fixed scenery as two dioramas, Hall and Spotlight, each made once when the
 * class is initialized and then shared. The StandOf methods decide where rockets and probes stand,
 * and BuildHall puts a plinth or pedestal under each of those points, so model and stand move
 * together. The wall and floor are then added bay by bay. Each Add method draws relative to the
 * kit it is given, and At, Turned and Scaled place the parts of its parts.
 */
using static Apsis.Content.Finish;

namespace Apsis.Content;

/// <summary>Models the inside of the warehouse: a long hall that runs along x, with its windows towards +z.</summary>
internal static class WarehouseModel
{
    public const float PlinthHeight = 0.6f;

    /// <summary>
    /// The order here sets the places along x: index 0 stands at 82 and each later one 13.5
    /// further, so index 3 is at 82 + 40.5 = 122.5.
    /// </summary>
    public static readonly Probe.Type[] Probes =
        [Probe.Type.Probe, Probe.Type.Satellite, Probe.Type.Telescope, Probe.Type.Lander];

    private const float PedestalHeight = 1.3f;
    private const float BayWidth = 9f;
    private const float WallDistance = 13f;
    private const float WallHeight = 36f;

    private static readonly Paint Wall = Paint.Hex(0x272E4C);
    private static readonly Paint Steel = Paint.Hex(0x363F62);
    private static readonly Paint Floor = Paint.Hex(0x383F60);
    private static readonly Paint Horizon = Paint.Hex(0x86526E, glow: 1f);
    private static readonly Paint Zenith = Paint.Hex(0x1E2760, glow: 1f);

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below Probes and the paints.
    /// Above them, BuildHall would meet a null Probes and unset paints.
    /// </summary>
    public static Diorama Hall { get; } = BuildHall();

    /// <summary>The light on a rocket's plinth.</summary>
    public static Diorama Spotlight { get; } = BuildSpotlight();

    /// <summary>The top of a rocket's plinth.</summary>
    public static Vector3 StandOf(Rocket.Type type) => new(27f * (int)type, PlinthHeight, 0f);

    /// <summary>The top of a probe's pedestal.</summary>
    public static Vector3 StandOf(Probe.Type type) =>
        new(82f + 13.5f * Array.IndexOf(Probes, type), PedestalHeight, 0f);

    private static Diorama BuildHall()
    {
        var hall = new Diorama();
        foreach (var type in Enum.GetValues<Rocket.Type>())
        {
            // StandOf gives the top of the plinth; with Y set to 0 the kit starts on the floor and
            // the plinth grows up to that point.
            AddPlinth(hall, hall.Kit.At(StandOf(type) with { Y = 0f }));
        }

        foreach (var type in Probes)
        {
            AddPedestal(hall, hall.Kit.At(StandOf(type) with { Y = 0f }));
        }

        // Bays are centred on x = -45 to 162, so the wall runs from -49.5 to 166.5. Crates go to
        // bays 1, 4 and 7, at x = 9, 36 and 63; the remainder of a negative bay is never 1, so
        // none stand left of the first rocket.
        for (var bay = -5; bay < 19; bay++)
        {
            AddBay(hall, hall.Kit.At(bay * BayWidth, 0f, WallDistance), isStocked: bay < 9 && bay % 3 == 1);
        }

        return hall;
    }

    /// <summary>
    /// The origin is the top of the plinth, not the floor, so the pool of light is lowered by
    /// PlinthHeight. The glowing band has a radius of 3.72 to lie just outside the plinth's side of
    /// 3.7, which would otherwise hide it.
    /// </summary>
    private static Diorama BuildSpotlight()
    {
        var light = new Diorama();
        light.Kit.Lathe(Display, 48, (3.72f, -0.3f), (3.72f, -0.18f));
        light.Pool(light.Kit.At(0f, -PlinthHeight), 11f, Floodlight.WithAlpha(0.5f));
        // The half turn about z points the lamp's y axis down, so that the shaft falls from 24
        // above the plinth.
        var lamp = light.Kit.Turned(0f, 20f, 0f).At(0f, 24f, 3f).Turned(0f, 0f, 180f);
        light.Shaft(lamp, Floodlight.WithAlpha(0.3f), length: 27f, width: 17f);
        return light;
    }

    private static void AddPlinth(Diorama hall, MeshKit kit)
    {
        // Each pair is a radius and a height: up the side, then inwards to a rim 0.3 wide. The
        // concrete top starts at the same 3.4, which leaves no gap.
        kit.Lathe(Slate, 48, (3.7f, 0f), (3.7f, PlinthHeight), (3.4f, PlinthHeight));
        kit.Lathe(Concrete, 48, (3.4f, PlinthHeight), (0f, PlinthHeight));
        // The ring painted on the floor is raised by 0.02 so that it does not share a plane with
        // the slabs.
        kit.Lathe(Asphalt, 48, (6.3f, 0.02f), (6.15f, 0.02f));
        hall.Shade(kit.At(0f, PlinthHeight - 0.06f), 3.2f, 0.8f);

        var steps = kit.At(-2.2f, 0f, 5.6f).Turned(0f, 15f, 0f);
        // Each of the four sides draws one corner post and the braces to the next corner, so the
        // tower gets four posts and none twice.
        foreach (var side in steps.Around(4))
        {
            side.Girder(Coral, 0.07f, new(0.8f, 0f, 0.8f), new(0.8f, 5.4f, 0.8f));
            side.Girder(Coral, 0.04f, new(-0.8f, 0.2f, 0.8f), new(0.8f, 2.2f, 0.8f));
            side.Girder(Coral, 0.04f, new(0.8f, 2.2f, 0.8f), new(-0.8f, 4.4f, 0.8f));
            side.Girder(Coral, 0.05f, new(-0.8f, 5.4f, 0.8f), new(0.8f, 5.4f, 0.8f));
        }

        steps.At(0f, 4.4f).Box(Concrete, 1.9f, 0.12f, 1.9f);
        hall.Shade(steps, 2.4f);
    }

    private static void AddPedestal(Diorama hall, MeshKit kit)
    {
        // The parts are stacked down from PedestalHeight: slate to 1.1, the glowing band to 1.16
        // and the cap to 1.3, where StandOf puts the probe. A new height moves them all.
        kit.Lathe(Slate, 40, (1.5f, 0f), (1.5f, 0.15f), (1.15f, 0.15f), (1.15f, PedestalHeight - 0.2f));
        kit.Lathe(Display, 40, (1.15f, PedestalHeight - 0.2f), (1.15f, PedestalHeight - 0.14f));
        kit.Cylinder(Concrete, 1.3f, PedestalHeight - 0.14f, PedestalHeight, sides: 40);
        kit.Cylinder(Steel, 0.05f, PedestalHeight, PedestalHeight + 1.8f, sides: 8);
        hall.Shade(kit.At(0f, PedestalHeight - 0.08f), 1.25f, 0.7f);
        hall.Pool(kit, 5f, Floodlight.WithAlpha(0.4f));
        hall.Shaft(kit.Turned(0f, 20f, 0f).At(0f, 11f, 2f).Turned(0f, 0f, 180f), Floodlight.WithAlpha(0.26f), 12f, 9f);
    }

    /// <summary>One stretch of the wall, with the floor before it.</summary>
    private static void AddBay(Diorama hall, MeshKit kit, bool isStocked)
    {
        const float half = BayWidth / 2f;
        // The pillar stands on the bay's right edge only, since the left edge has that of the bay
        // before.
        kit.At(half, 0f, -0.5f).Block(Steel, 0.9f, WallHeight, 1f);
        AddGallery(hall, kit.At(0f, 6f));
        AddWindow(kit.At(0f, 8.5f, -0.05f));
        kit.At(0f, WallHeight / 2f).Pane(Wall, BayWidth, WallHeight);
        if (isStocked)
        {
            AddCrates(hall, kit.At(-1f, 0f, -2.4f));
        }

        // Five slabs run from the wall into the hall, at z = 0, -9, -18, -27 and -36 from it.
        for (var z = 0f; z > -5f * BayWidth; z -= BayWidth)
        {
            var slab = kit.At(0f, 0f, z - half).Turned(90f, 0f, 0f);
            // Bay number plus row gives the chequered pattern: bay 1 is plain at the wall (1) and
            // darker one row in (0). Testing for 0 also works for negative sums, where an odd
            // remainder is -1.
            var isDarker = (int)MathF.Round((kit.Origin.X + z) / BayWidth) % 2 == 0;
            slab.Pane(isDarker ? Floor.Color * 0.94f : Floor, BayWidth, BayWidth);
        }
    }

    private static void AddGallery(Diorama hall, MeshKit kit)
    {
        kit.At(0f, 0f, -1f).Box(Steel, BayWidth, 0.25f, 2f);
        kit.At(0f, 1.1f, -1.95f).Box(Steel, BayWidth, 0.07f, 0.07f);
        // Posts 3 apart in a bay 9 wide keep the same spacing across the joint with the next bay.
        for (var x = -3f; x <= 3f; x += 3f)
        {
            kit.Girder(Steel, 0.04f, new(x, 0f, -1.95f), new(x, 1.1f, -1.95f));
        }

        // The gallery is 6 above the floor, so the lamp hangs at 4.8 and its shaft, 4.8 long, ends
        // at the floor.
        var lamp = kit.At(0f, -1.2f, -0.15f);
        lamp.Box(DimWindow, 0.7f, 0.1f, 0.2f);
        hall.Shaft(lamp.Turned(0f, 0f, 180f), Lamplight.WithAlpha(0.2f), length: 4.8f, width: 8f);
    }

    /// <summary>Tall panes through which the dusk shows.</summary>
    private static void AddWindow(MeshKit sill)
    {
        const int rows = 5;
        const float pitch = 2.6f;
        for (var row = 0; row < rows; row++)
        {
            // A row's upper colour is the lower colour of the next, so the sky runs on across the
            // bars. The cast avoids integer division, which would make every lower edge 0.
            var (low, high) = (DuskAt((float)row / rows), DuskAt((row + 1f) / rows));
            for (var column = -1; column <= 1; column++)
            {
                sill.At(column * 1.6f, row * pitch).Scaled(0.72f, pitch - 0.16f, 1f)
                    .Shaded(low, high, new(1f, 0f, 0f), new(-1f, 0f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f));
            }
        }

        // The blend rises fast near the horizon and flattens out above: height 0.2 gives 0.36, 0.5
        // gives 0.75 and 1 gives 1.
        static Paint DuskAt(float height) =>
            Horizon with { Color = Color.Lerp(Horizon.Color, Zenith.Color, height * (2f - height)) };
    }

    private static void AddCrates(Diorama hall, MeshKit kit)
    {
        hall.Shade(kit, 4f);
        kit.Block(Bark, 2.2f, 1.8f, 2f);
        kit.At(0.2f, 1.8f).Turned(0f, 20f, 0f).Block(Slate, 1.3f, 1.1f, 1.3f);
        kit.At(2.1f, 0f, -0.6f).Turned(0f, -12f, 0f).Block(Slate, 1.4f, 1.2f, 1.4f);
        kit.At(-2f, 0f, -0.4f).Cylinder(Asphalt, 0.5f, 0f, 1.3f, sides: 10);
    }
}
