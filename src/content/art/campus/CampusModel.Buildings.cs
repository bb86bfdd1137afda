/*
 * Builds the control building, the warehouse and the observatory out of simple solids, each around
 * a kit that is already placed at its site. Child kits carry offsets and turns down to the parts,
 * so moving a kit moves everything made from it. Solids go into the kit, while soft shadows, halos
 * and light on the ground go to the shared diorama. Fronts face -z, and panes are set slightly in
 * front of their walls. Windows draw from the random generator that other parts of the class use
 * too, so the order of calls affects what is drawn later.
 */
using static Apsis.Content.Finish;

namespace Apsis.Content;

internal sealed partial class CampusModel
{
    /// <summary>Keeps a pane clear of its wall.</summary>
    private const float Proud = 0.04f;

    private void AddControl(MeshKit kit)
    {
        diorama.Shade(kit.Scaled(1f, 1f, 0.65f), 17f, 0.9f);
        AddStorey(kit, 19f, 3.8f, 9f);
        // Stands on the roof slab below: a storey of 3.8 and its slab of 0.4 make 4.2. The same
        // sum, 4.2 + 3.2 + 0.4, gives the 7.8 at which the roof's fittings stand.
        AddStorey(kit.At(-2f, 4.2f, 0.5f), 13f, 3.2f, 7f);
        AddControlTower(kit.At(6.5f, 0f, 0.5f));

        var porch = kit.At(-2f, 0f, -4.5f);
        // Twice as far out as the windows, since the door overlaps some of them and would
        // otherwise lie in the same plane.
        porch.At(0f, 1.35f, -2f * Proud).Pane(Bulb, 2.4f, 2.7f);
        porch.At(0f, 2.9f, -1.1f).Box(Coral, 4.6f, 0.3f, 2.2f);
        porch.At(0f, 0f, -4f).Block(Concrete, 9f, Paving, 8f);
        diorama.Pool(porch.At(0f, 0f, -2f).Scaled(1.5f, 1f, 1f), 7f, Lamplight.WithAlpha(0.5f));

        var roof = kit.At(-2f, 7.8f, 0.5f);
        roof.At(1f, 0f).Block(Concrete, 2.4f, 0.9f, 1.8f);
        roof.At(-3.5f, 0.7f).Turned(-40f, 60f, 0f).Dish(Plaster, Concrete, 1.3f, 0.5f, sides: 16);
        roof.At(-3.5f, 0f).Block(Slate, 0.4f, 0.8f, 0.4f);
    }

    private void AddControlTower(MeshKit kit)
    {
        // Each pair is a radius and a height, and each section starts at the height where the one
        // below ends. Change one height and the sections above it, the girders and the mast have
        // to follow.
        kit.Faceted(Plaster, 8, (2.3f, 4f), (1.8f, 11f));
        kit.Faceted(Coral, 8, (1.8f, 11f), (3.3f, 12.2f), (3.3f, 12.7f), (0f, 12.7f));
        kit.Faceted(Display, 8, (2.9f, 12.7f), (3.4f, 14.5f));
        kit.Faceted(Slate, 8, (0f, 14.5f), (3.9f, 14.5f), (3.9f, 14.9f), (0f, 15.8f));
        // Eight corners are 45 degrees apart, and half of that turns from the middle of a side to
        // a corner. The girders follow the slant of the glass, 0.02 outside it.
        foreach (var corner in kit.Around(8, 22.5f))
        {
            corner.Girder(Slate, 0.13f, new(0f, 12.7f, 2.92f), new(0f, 14.5f, 3.42f));
        }

        kit.Girder(Plaster, 0.09f, new(0f, 15.5f, 0f), new(0f, 18.5f, 0f));
        AddBeacon(kit.At(0f, 18.6f), period: 3.4f);
        diorama.Halo(kit.At(0f, 13.6f), 14f, Mint.Color.WithAlpha(0.22f));
    }

    /// <summary>A flat-roofed floor with windows all round.</summary>
    private void AddStorey(MeshKit kit, float width, float height, float depth)
    {
        kit.Block(Plaster, width, height, depth);
        kit.At(0f, height).Block(Slate, width + 0.9f, 0.4f, depth + 0.9f);
        // Two opposite sides, each with the wall a quarter turn on from it, make all four walls.
        // The front and back lie half the depth away and the ends half the width.
        foreach (var side in kit.At(0f, height * 0.56f).Around(2))
        {
            AddWindows(side.At(0f, 0f, -depth / 2f), width - 1f);
            AddWindows(side.Turned(0f, 90f, 0f).At(0f, 0f, -width / 2f), depth - 1f);
        }
    }

    /// <summary>A row of windows on a wall that faces -z, most of them lit.</summary>
    private void AddWindows(MeshKit wall, float width, float height = 1.4f)
    {
        const float pitch = 1.5f;
        // Rounds down, so a wall of 3.5 gets two windows, at -0.75 and 0.75, and one narrower than
        // the pitch gets none.
        var count = (int)(width / pitch);
        for (var i = 0; i < count; i++)
        {
            // One window in seven is dark and one is dim, on average. Each takes one draw, so a
            // change in the number of windows shifts the draws after it.
            var glass = random.Next(7) switch { 0 => Slate, 1 => DimWindow, _ => Window };
            wall.At((i - (count - 1) / 2f) * pitch, 0f, -Proud).Pane(glass, 1.1f, height);
        }
    }

    private void AddWarehouse(MeshKit kit)
    {
        const float depth = 22f;
        diorama.Shade(kit.Scaled(0.9f, 1f, 1f), 20f, 0.9f);
        kit.Prism(Plaster, depth, Vault(9.5f, 0f));
        // The joints between the roof's sections, and the hall's rim that stands proud of the front one, are
        // wide enough to cover a whole pixel at 960x540, so that they show as lines and not as dashes.
        const float joint = 1f, rim = 0.6f, section = (depth - 2f * rim - 3f * joint) / 4f;
        // Each section is (22 - 1.2 - 3) / 4 = 4.45 deep, so their middles are 5.45 apart and the
        // first begins at -10.4, one rim behind the front. The slice drops the two feet, which at
        // a height of 5.6 coincide with the ends of the arc.
        for (var rib = 0; rib < 4; rib++)
        {
            kit.At(0f, 0f, (rib - 1.5f) * (section + joint)).Prism(Mint, section, Vault(9.9f, 5.6f).AsSpan(1..^1));
        }

        AddHangarDoor(kit.At(0f, 0f, -depth / 2f));
        AddWindows(kit.Turned(0f, -90f, 0f).At(0f, 3.2f, -9.5f), depth - 3f);
        AddBeacon(kit.At(0f, 13.4f, -depth / 2f + 1f), period: 4.1f);

        // Half the slab's depth of 9 in front of the hall, so that the slab's back edge meets the
        // front wall.
        var yard = kit.At(0f, 0f, -depth / 2f - 4.5f);
        yard.Block(Concrete, 21f, Paving * 1.5f, 9f);
        yard.At(-8.2f, 0f, 2f).Block(Timber, 2f, 1.8f, 2f);
        yard.At(-8f, 1.8f, 2f).Turned(0f, 25f, 0f).Block(Timber, 1.3f, 1.2f, 1.3f);
        yard.At(-6.4f, 0f, 0.2f).Turned(0f, -15f, 0f).Block(Coral, 1.4f, 1.2f, 1.4f);
        AddVan(yard.At(7.5f, 0f, -0.5f).Turned(0f, 60f, 0f), Coral);
    }

    /// <summary>The outline of a hall with a barrel roof, from its left foot round to its right.</summary>
    private static (float X, float Y)[] Vault(float radius, float foot) =>
    [
        (-radius, foot),
        .. Enumerable.Range(0, 11).Select(i => float.SinCosPi(i / 10f))
            .Select(arc => (-arc.CosPi * radius, 5.6f + arc.SinPi * radius * 0.76f)),
        (radius, foot),
    ];

    private void AddHangarDoor(MeshKit wall)
    {
        var opening = wall.At(0f, 0f, -Proud);
        // The first two corners take the first paint, so the opening is brightest at the floor.
        opening.Shaded(Window, DimWindow, new(3.6f, 0f, 0f), new(-3.6f, 0f, 0f), new(-3.6f, 7f, 0f), new(3.6f, 7f, 0f));
        // Squashed to a tenth of its depth, the lathed form is a flat silhouette against the
        // light.
        opening.At(-1.1f, 0f).Scaled(1f, 1f, 0.1f).Lathe(Bark, 8, (0.9f, 0f), (0.55f, 1f), (0.55f, 4.2f), (0f, 5.8f));
        opening.At(1.7f, 0f).Block(Bark, 1.6f, 1.2f, 0.1f);
        // The leaves are 3.4 wide and centred 5.3 out, so they reach from the opening's edge at
        // 3.6 to 7. The lintel of 15 covers both with half a unit to spare at each end.
        wall.At(-5.3f, 0f).Block(Slate, 3.4f, 7f, 0.5f);
        wall.At(5.3f, 0f).Block(Slate, 3.4f, 7f, 0.5f);
        wall.At(0f, 7f).Block(Coral, 15f, 0.55f, 0.8f);
        wall.At(0f, 10f).Turned(-90f, 0f, 0f).Cylinder(Window, 1.1f, 0f, Proud, sides: 14);

        var (sill, light) = (wall.At(0f, 0.12f), Lamplight.WithAlpha(0.6f));
        diorama.Spill(sill, light, new(-3.6f, 0f, 0f), new(3.6f, 0f, 0f), new(7f, 0f, -15f), new(-7f, 0f, -15f));
        diorama.Halo(wall.At(0f, 3f), 17f, Lamplight.WithAlpha(0.2f));
    }

    /// <summary>The dish's pedestal and the laser's tower, without the machinery on top.</summary>
    private void AddObservatory(MeshKit dish, MeshKit laser)
    {
        diorama.Shade(dish, 10f, 0.8f);
        dish.Faceted(Plaster, 8, (3.4f, 0f), (3.1f, 3f), (1.9f, 3.4f), (1.1f, 7.6f));
        dish.Faceted(Coral, 8, (1.6f, 7.6f), (1.6f, 8.4f), (0f, 8.4f));
        AddStorey(dish.At(-4f, 0f, -5f).Turned(0f, 14f, 0f), 8f, 2.9f, 4.5f);
        diorama.Pool(dish.At(-4.5f, 0f, -8.5f), 5f, Lamplight.WithAlpha(0.4f));
        // All blocks start 3 below the kit and get 0.38 lower with each step outwards. The last is
        // 0.36 high, so a ninth would come out with a negative height.
        for (var step = 0; step < 8; step++)
        {
            dish.At(-4.6f, -3f, -13.4f - step * 0.6f).Block(Plaster, 2.6f, 3.02f - step * 0.38f, 0.6f);
        }

        diorama.Shade(laser, 8f, 0.8f);
        laser.Faceted(Plaster, 12, (3.9f, 0f), (3.9f, 3.8f));
        laser.Faceted(Slate, 12, (3.9f, 3.8f), (4.3f, 3.8f), (4.3f, 4.3f), (0f, 4.3f));
        // Panes go on every other one of the twelve sides, starting 30 degrees round, which leaves
        // the side at zero free for the door. With corners 3.9 out the sides are about 3.77 out,
        // so 3.8 just clears them.
        foreach (var side in laser.Around(6, 30f))
        {
            side.At(0f, 2.3f, -3.8f).Pane(Display, 0.6f, 1.3f);
        }

        var door = laser.At(0f, 0f, -3.8f);
        door.At(0f, 1.1f).Pane(Window, 1.2f, 2.2f);
        door.At(0f, 2.4f, -0.3f).Box(Coral, 1.8f, 0.16f, 0.8f);
        diorama.Pool(door.At(0f, 0f, -2f), 6.5f, Lamplight.WithAlpha(0.4f));
    }
}
