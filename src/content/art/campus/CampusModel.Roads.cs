/*
 * Lays the campus's roads and builds what stands along them: the circus where they meet, street
 * lamps, the gate and a van. AddRoads places the circus, paves each road of the plan and then sets
 * lamps at chosen fractions of its length. Flat layers are kept apart by small steps in height:
 * paving at 0.04, dashes at 0.06 and the circus at 0.08, so a change to one must keep that order.
 */
namespace Apsis.Content;

internal sealed partial class CampusModel
{
    private const float Paving = 0.04f;

    private void AddRoads(MeshKit kit)
    {
        AddCircus(kit.At(CampusPlan.Circus));
        foreach (var road in CampusPlan.Roads)
        {
            AddRoad(kit.At(0f, Paving), road);
        }

        AddStreetLamps(kit, CampusPlan.Drive, 0.36f, 0.74f);
        AddStreetLamps(kit, CampusPlan.Causeway, 0.42f);
        AddStreetLamps(kit, CampusPlan.WestLane, 0.2f, 0.45f, 0.75f);
        AddStreetLamps(kit, CampusPlan.EastLane, 0.25f, 0.55f, 0.9f);
    }

    /// <summary>
    /// The paving follows the bend in as few stretches as keep it smooth, since each seen from afar along the ground is
    /// a sliver of a few pixels; none is longer than the ground's own triangles, that light and haze it as finely.
    /// The middle line keeps its dashes.
    /// </summary>
    private static void AddRoad(MeshKit kit, Road road)
    {
        const float dash = 2.5f, longest = 8f, turnPerStretch = 6f;
        var turn = Vector3.Angle(road.Bend - road.From, road.To - road.Bend);
        // The stricter limit wins. The causeway turns by about 1 degree but is 43 units long, so
        // length asks for 6 stretches; the west lane turns by about 93 degrees, so its bend asks
        // for 16.
        var stretches = Math.Max((int)MathF.Ceiling(road.Length / longest), (int)MathF.Ceiling(turn / turnPerStretch));
        for (var i = 0; i < stretches; i++)
        {
            Pave(kit, Finish.Concrete, road.Width / 2f, (float)i / stretches, (i + 1f) / stretches);
        }

        // Rounding down makes each dash 2.5 units or a little longer, so that a whole number fills
        // the road, and every second one is left out as a gap. The causeway has room for 17 and
        // paints 9. Roads no wider than 4, here the two lanes, get none.
        var dashes = (int)(road.Length / dash);
        for (var i = 0; road.Width > 4f && i < dashes; i += 2)
        {
            Pave(kit.At(0f, 0.02f), Finish.Plaster, 0.12f, (float)i / dashes, (i + 1f) / dashes);
        }

        // The corners go round the stretch in one direction; swapping the last two would twist it.
        // Neighbouring stretches compute their common edge from the same fraction, so no gap opens
        // between them.
        void Pave(MeshKit on, Paint paint, float half, float from, float to) => on.Face(
            paint, [road.PointAt(from, -half), road.PointAt(to, -half), road.PointAt(to, half), road.PointAt(from, half)]);
    }

    /// <summary>Where the roads meet, around a model of an orbit.</summary>
    private void AddCircus(MeshKit kit)
    {
        kit.Lathe(Finish.Concrete, (8f, 0.08f), (3.6f, 0.08f));
        kit.Lathe(Finish.Plaster, (3.6f, 0f), (3.6f, 0.45f), (3.2f, 0.45f));
        kit.Lathe(season.Ground.High, (3.2f, 0.45f), (0f, 0.45f));
        kit.Faceted(Finish.Plaster, 4, (0.7f, 0.4f), (0.15f, 2.4f));

        // The sphere's radius of 0.7 brings its underside to 2.4, the top of the pedestal.
        var sculpture = kit.At(0f, 3.1f).Turned(-18f, 0f, 20f);
        sculpture.Sphere(Finish.Display, 0.7f, sides: 10);
        sculpture.Lathe(Finish.Plaster, 16, (1.7f, 0f), (1.95f, 0f), (1.95f, 0.1f), (1.7f, 0.1f), (1.7f, 0f));
        diorama.Halo(sculpture, 6f, Finish.Mint.Color.WithAlpha(0.5f));
        diorama.Pool(kit, 8f, Finish.Mint.Color.WithAlpha(0.3f));
    }

    private void AddStreetLamps(MeshKit kit, Road road, params ReadOnlySpan<float> places)
    {
        foreach (var along in places)
        {
            // Half a unit beyond the edge of the paving, on the same side all along the road.
            AddStreetLamp(kit.At(road.PointAt(along, road.Width / 2f + 0.5f)));
        }
    }

    private void AddStreetLamp(MeshKit kit)
    {
        kit.Faceted(Finish.Slate, 4, (0.13f, 0f), (0.08f, 3.4f));
        kit.Faceted(Finish.Bulb, 4, (0f, 3.3f), (0.18f, 3.35f), (0.3f, 3.85f));
        kit.Faceted(Finish.Slate, 4, (0.36f, 3.85f), (0f, 4.1f));
        diorama.Halo(kit.At(0f, 3.6f), 3.6f, Finish.Lamplight.WithAlpha(0.8f));
        diorama.Pool(kit, 6f, Finish.Lamplight.WithAlpha(0.42f));
    }

    private void AddGate(MeshKit kit)
    {
        // The pillars' inner faces are 5.9 apart, which is also the width of the lit box under the
        // beam.
        foreach (var side in kit.Around(2))
        {
            side.At(3.4f, 0f).Block(Finish.Plaster, 0.9f, 4.4f, 0.9f);
            side.At(7f, 0f).Block(Finish.Plaster, 6.4f, 1.1f, 0.45f);
        }

        kit.At(0f, 4.4f).Block(Finish.Coral, 9f, 0.6f, 1.7f);
        kit.At(0f, 4.25f).Box(Finish.Window, 5.9f, 0.3f, 0.5f);
        diorama.Pool(kit, 7f, Finish.Lamplight.WithAlpha(0.5f));

        var lodge = kit.At(-6f, 0f, -1.9f);
        diorama.Shade(lodge, 4.5f);
        lodge.Block(Finish.Plaster, 3.2f, 2.7f, 2.8f);
        lodge.At(0f, 2.7f).Block(Finish.Slate, 3.9f, 0.3f, 3.5f);
        // Pushed off centre, this one box stands 0.05 out of two neighbouring walls and stays
        // inside the other two, which gives windows on two sides.
        lodge.At(0.45f, 1.7f, -0.4f).Box(Finish.Window, 2.4f, 0.9f, 2.1f);
    }

    private static void AddVan(MeshKit kit, Paint paint)
    {
        kit.Prism(paint, 1.8f, (-2f, 0.4f), (-2f, 2f), (1.1f, 2f), (2f, 1.2f), (2f, 0.4f));
        // Being 0.05 wider than the body, it shows on both flanks as side windows.
        kit.Prism(Finish.Slate, 1.85f, (0.2f, 1.25f), (0.2f, 1.85f), (1.05f, 1.85f), (1.7f, 1.25f));
        // One rod makes a pair of wheels: it pokes 0.05 out of each flank, and its radius equals
        // its height, so it touches the ground.
        kit.Rod(Finish.Slate, 0.42f, new(-1.2f, 0.42f, -0.95f), new(-1.2f, 0.42f, 0.95f), sides: 8);
        kit.Rod(Finish.Slate, 0.42f, new(1.2f, 0.42f, -0.95f), new(1.2f, 0.42f, 0.95f), sides: 8);
    }
}
