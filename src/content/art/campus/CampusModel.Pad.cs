/*
 * Builds the launch pad and its surroundings: plinth, ramp, paved rings, gantry, floodlights,
 * tanks and a van. AddPad works from the pad's centre and hands each helper a moved or turned kit,
 * so a helper builds around its own origin. Solid shapes go into the kit, while halos, pools,
 * shade and light shafts go through the shared diorama.
 */
using static Apsis.Content.Finish;

namespace Apsis.Content;

internal sealed partial class CampusModel
{
    private const float GantryStorey = 4f;
    private const int GantryStoreys = 8;

    private void AddPad(MeshKit kit)
    {
        const float deck = CampusPlan.PadHeight;
        AddGantry(kit.At(9.6f, deck));
        kit.Faceted(Plaster, 8, (10f, 0f), (8.6f, deck), (7.8f, deck));
        kit.Faceted(Slate, 8, (7.8f, deck), (0f, deck));
        // Carries the gantry, whose foot at 9.6 lies outside the deck's radius of 7.8. Its top
        // stays 0.02 below the deck, as faces at one height would flicker where they overlap.
        kit.At(10f, 0f).Block(Plaster, 6.4f, deck - 0.02f, 6.4f);
        kit.At(0f, 0f, -8f).Turned(0f, -90f, 0f).Prism(Concrete, 4f, (-8f, 0f), (0f, deck), (0f, 0f));
        // The three rings meet at 16.6 and 16.1 without overlapping. At 0.07 they cover the
        // causeway, which runs on to the pad's centre with its paving at 0.04 and its dashes at
        // 0.06.
        kit.Lathe(Concrete, 32, (19f, 0.07f), (16.6f, 0.07f));
        kit.Lathe(Plaster, 32, (16.6f, 0.07f), (16.1f, 0.07f));
        kit.Lathe(Asphalt, 32, (16.1f, 0.07f), (8f, 0.07f));
        diorama.Pool(kit, 22f, Lamplight.WithAlpha(0.4f));

        foreach (var spoke in kit.Around(16, 11.25f))
        {
            spoke.At(0f, 0f, 18.3f).Faceted(Display, 4, (0.2f, 0f), (0.2f, 0.4f), (0f, 0.4f));
            diorama.Halo(spoke.At(0f, 0.4f, 18.3f), 1.8f, Mint.Color.WithAlpha(0.6f));
        }

        // Both lean inwards: 34 units along, the left beam has come from x = -13.5 to about 2, and
        // the right one from 15.5 to about -2.
        AddFloodlight(kit.At(-13.5f, 0f, -6f), lean: -27f);
        AddFloodlight(kit.At(15.5f, 0f, -7f), lean: 31f);
        AddTank(kit.At(-19f, 0f, 12f), 3.2f);
        AddTank(kit.At(-12.5f, 0f, 17f), 2.4f);
        AddVan(kit.At(10f, 0f, -11.5f).Turned(0f, 160f, 0f), Plaster);
    }

    private void AddGantry(MeshKit kit)
    {
        const float half = 1.9f;
        const float height = GantryStorey * GantryStoreys;
        foreach (var side in kit.Around(4))
        {
            side.Girder(Coral, 0.3f, new(half, 0f, half), new(half, height, half));
            for (var storey = 0; storey < GantryStoreys; storey++)
            {
                // The braces zigzag: storey 0 runs from 1.9 to -1.9, and storey 1 starts there and
                // runs back.
                var (floor, x) = (storey * GantryStorey, storey % 2 == 0 ? half : -half);
                side.Girder(Coral, 0.16f, new(x, floor, half), new(-x, floor + GantryStorey, half));
            }
        }

        for (var storey = 1; storey <= GantryStoreys; storey++)
        {
            var floor = kit.At(0f, storey * GantryStorey);
            floor.Box(Coral, 4.5f, 0.3f, 4.5f);
            // Odd storeys put lamps at heights 4, 12, 20 and 28; the top floor, at 32, has none.
            if (storey % 2 == 1)
            {
                floor.At(-half, 0.5f, -half - 0.3f).Sphere(Bulb, 0.17f, sides: 4);
                diorama.Halo(floor.At(-half, 0.5f, -half), 2.8f, Lamplight.WithAlpha(0.7f));
            }
        }

        kit.At(0.5f, 0f, 0.5f).Block(Slate, 1.4f, height, 1.4f);
        AddStorey(kit.At(0f, height), 4f, 2.3f, 4f);
        kit.Girder(Plaster, 0.12f, new(0f, height + 2f, 0f), new(0f, height + 4.4f, 0f));
        AddBeacon(kit.At(0f, height + 4.4f));
    }

    /// <param name="lean">Degrees from upright to its beam; positive to the left.</param>
    private void AddFloodlight(MeshKit kit, float lean)
    {
        kit.Faceted(Slate, 4, (0.4f, 0f), (0.2f, 2.6f));
        var head = kit.At(0f, 2.8f).Turned(0f, 0f, lean);
        head.Faceted(Slate, 6, (0.3f, -0.6f), (0.75f, 0.3f));
        head.Faceted(Bulb, 6, (0.75f, 0.3f), (0f, 0.6f));
        diorama.Halo(head.At(0f, 0.5f), 5f, Floodlight.WithAlpha(0.8f));
        diorama.Shaft(head, Floodlight.WithAlpha(0.2f), length: 34f, width: 15f);
    }

    private void AddTank(MeshKit kit, float radius)
    {
        // Leaves 0.9 between the ground and the sphere. The legs end on its widest line, behind a
        // band that stands 0.05 proud of it.
        var middle = radius + 0.9f;
        diorama.Shade(kit, radius * 1.8f);
        kit.At(0f, middle).Sphere(Plaster, radius, sides: 14);
        kit.Lathe(Mint, 14, (radius + 0.05f, middle - 0.25f), (radius + 0.05f, middle + 0.25f));
        foreach (var side in kit.Around(5))
        {
            side.Girder(Slate, 0.16f, new(0f, 0f, radius), new(0f, middle, radius));
        }
    }
}
