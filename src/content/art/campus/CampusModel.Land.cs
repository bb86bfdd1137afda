/*
 * Shapes the island: terraces with their cliffs, the beach, the surf, the peaks on the horizon, a
 * lighthouse and the pond. AddLand lays each terrace as a flat top from AddGround and a skirt from
 * AddCliff, which place their corners at the same angles so that the edges meet. Both take a
 * function from place to colour, which lets ground and lip blend without a seam. AddPeak makes a
 * crag of unit size that callers scale, be it a mountain or a stone by the pond. Heights count
 * from y = 0, with the sea at CampusPlan.SeaLevel.
 */
namespace Apsis.Content;

internal sealed partial class CampusModel
{
    /// <summary>
    /// Heights are measured from sea level, where AddLand puts the kit, and not from the ground of
    /// the campus.
    /// </summary>
    private static readonly (float X, float Z, float Radius, float Height)[] Peaks =
    [
        (-150f, 150f, 44f, 24f), (-118f, 172f, 34f, 13f), (-190f, 118f, 46f, 33f), (-226f, 70f, 44f, 22f),
        (146f, 150f, 40f, 19f), (184f, 128f, 48f, 34f), (116f, 178f, 28f, 9f), (222f, 84f, 42f, 22f),
        (-92f, 52f, 5f, 7f), (-84f, 60f, 3f, 3.5f), (96f, 58f, 6f, 6f), (105f, 50f, 3f, 3f),
    ];

    private static readonly (float X, float Z, float Length)[] PondGleams =
        [(0f, 3.6f, 8f), (-4f, 0.6f, 5f), (4f, -1f, 5f), (-1f, -3.4f, 3.5f)];

    /// <param name="hilltop">Takes the terraces from <see cref="CampusPlan.UpperHill"/> up.</param>
    private void AddLand(MeshKit kit, MeshKit hilltop)
    {
        for (var level = CampusPlan.Terraces.Length - 1; level >= 0; level--)
        {
            var (terrace, on) = (CampusPlan.Terraces[level], level >= CampusPlan.UpperHill ? hilltop : kit);
            // Only the hilltop and the terraces at ground level get seven rings, and the others a
            // single one. The hilltop is found by comparing positions exactly, so its terrace has
            // to use the very value of CampusPlan.Hilltop.
            var isLamplit = terrace.Top == CampusPlan.Hilltop || terrace.Top.Y == 0f;
            AddGround(on, terrace, GroundAt, rings: isLamplit ? 7 : 1, width: 1f);
            AddCliff(on, terrace, GroundAt, season.Rock, drop: terrace.Top.Y > 0f ? 3f : 4.4f);
        }

        // Only the outer 16% is covered, which leaves the beach open in the middle.
        AddGround(kit, CampusPlan.Beach, _ => season.Shore, rings: 1, width: 0.16f);
        AddCliff(kit, CampusPlan.Beach, _ => season.Shore, season.Shore, drop: 0.8f);
        AddSurf(kit, CampusPlan.Beach);
        foreach (var (x, z, radius, height) in Peaks)
        {
            AddPeak(kit.At(x, CampusPlan.SeaLevel, z).Scaled(radius, height, radius), season.Crag);
        }

        AddLighthouse(kit.At(-62f, CampusPlan.SeaLevel, 112f));
    }

    private Color GroundAt(Vector3 place)
    {
        // The product of the sines stays between -1 and 1, so at y = 0 the blend runs from 0.05 to
        // 0.75. Each unit of height adds 0.025, which makes higher terraces lean towards the high
        // colour.
        var patches = MathF.Sin(place.X * 0.07f + 1f) * MathF.Sin(place.Z * 0.09f + place.X * 0.03f);
        return Color.Lerp(season.Ground.Low, season.Ground.High, 0.4f + 0.35f * patches + place.Y * 0.025f);
    }

    /// <summary>
    /// Circles of corners from the edge inwards, each joined to the next by a band of triangles. A circle has half as
    /// many corners as the one outside it wherever they still stand no further apart than the circles do, so that the
    /// middle is shaded no more finely than the rim and is not a ring of slivers, each set up for a few pixels.
    /// </summary>
    /// <param name="rings">More of them catch lamps and haze more finely.</param>
    /// <param name="width">The share of the way from the edge to the middle that is covered.</param>
    internal static void AddGround(MeshKit kit, Terrace terrace, Func<Vector3, Color> colorAt, int rings, float width)
    {
        // Vertices are added straight to the mesh, without the kit's placement, so the terrace's
        // own coordinates have to be those of the mesh.
        var mesh = kit.Mesh;
        var radius = (terrace.Radii.X + terrace.Radii.Y) / 2f;
        var (outer, count) = (Circle(1f, terrace.Sides), terrace.Sides);
        for (var ring = 1; ring <= rings; ring++)
        {
            var reach = 1f - width * ring / rings;
            // The radius cancels out, so only the counts matter. With 32 sides, 7 rings and a
            // width of 1, the circles keep 32 corners up to the fourth ring, then have 16 on the
            // fifth and 8 on the sixth. Halving needs an even count, so that the corners that
            // remain keep their angles.
            while (count % 2 == 0 && count > 6 && reach * MathF.Tau * radius / (count / 2) <= width * radius / rings)
            {
                count /= 2;
            }

            // At the very middle a circle would be many corners in one place, so a single one
            // takes its place and the last band becomes a fan.
            var inner = reach <= 0f ? Circle(0f, 1) : Circle(reach, count);
            Join(outer, inner);
            outer = inner;
        }

        (int First, int Count) Circle(float reach, int corners)
        {
            // Taken before anything is added, so it is the index of the circle's first corner.
            var first = mesh.Vertices.Length;
            for (var corner = 0; corner < corners; corner++)
            {
                var place = terrace.PointAt(MathF.Tau * corner / corners, reach);
                mesh.Add(new Vertex(place, Vector3.Up, default, colorAt(place)));
            }

            return (first, corners);
        }

        // Goes round both circles at once, always on along the one whose next corner comes first.
        void Join((int First, int Count) edge, (int First, int Count) middle)
        {
            // The remainder leads from the last corner back to the first, which closes the band.
            // For a single middle corner it always gives that one.
            int Corner((int First, int Count) circle, int index) => circle.First + index % circle.Count;
            var (e, m) = (0, 0);
            while (e < edge.Count || (middle.Count > 1 && m < middle.Count))
            {
                // Compares how far round each circle its next corner is, and a tie goes to the
                // middle. With 16 corners outside and 8 inside, the first steps are edge, middle,
                // edge, edge, middle. Once one circle is used up, the other supplies the rest.
                var edgeFirst = m == middle.Count || middle.Count == 1
                    || (e < edge.Count && (e + 1f) / edge.Count < (m + 1f) / middle.Count);
                if (edgeFirst)
                {
                    mesh.AddTriangle(Corner(edge, e), Corner(middle, m), Corner(edge, e + 1));
                    e++;
                }
                else
                {
                    mesh.AddTriangle(Corner(edge, e), Corner(middle, m), Corner(middle, m + 1));
                    m++;
                }
            }
        }
    }

    private void AddCliff(MeshKit kit, Terrace terrace, Func<Vector3, Color> colorAt, Color cliff, float drop)
    {
        var sides = terrace.Sides;
        // Both are measured from the top edge, so a drop has to be more than the lip's 0.35.
        var (lip, fall) = (Vector3.Down * 0.35f, Vector3.Down * drop);
        for (var side = 0; side < sides; side++)
        {
            var (left, right) = (MathF.Tau * side / sides, MathF.Tau * (side + 1) / sides);
            var (a, b) = (terrace.PointAt(left, 1f), terrace.PointAt(right, 1f));
            // One draw for each side gives neighbouring faces slightly different shades, so that
            // the facets can be told apart.
            var rock = (cliff * Between(0.9f, 1f)).WithAlpha(1f);
            kit.Face(colorAt(a), a, b, b + lip, a + lip);
            kit.Shaded(rock, rock * 0.68f, a + lip, b + lip, b + fall, a + fall);
        }
    }

    /// <summary>The bank and its stones. The water mirrors the sky, and comes with that.</summary>
    private void AddPond(MeshKit kit, Terrace pond)
    {
        // The pond's own outline, 5% larger and raised to the height of the paving, so it follows
        // any change to the pond.
        var bank = pond with { Top = pond.Top with { Y = Paving }, Radii = pond.Radii * 1.05f };
        kit.Face(Finish.Concrete, bank.Outline());
        foreach (var angle in (ReadOnlySpan<float>)[0.3f, 0.45f, 2.5f, 2.7f, 4.4f])
        {
            AddPeak(kit.At(pond.PointAt(angle, 1.08f) with { Y = 0f }).Scaled(Between(0.6f, 1.3f)), Finish.Concrete);
        }

        foreach (var (x, z, length) in PondGleams)
        {
            var gleam = kit.At(pond.Top).At(x, 0f, z).Scaled(1f, 1f, 0.16f);
            diorama.Pool(gleam, length, Finish.Floodlight.WithAlpha(0.22f));
        }

        var jetty = kit.At(pond.PointAt(1.9f, 0.85f));
        jetty.At(0f, 0.25f).Box(Finish.Timber, 1.6f, 0.15f, 4.4f);
        // The jetty's kit is at the water's level, so taking that away again stands the lamp at y
        // = 0.
        AddStreetLamp(jetty.At(1.3f, -pond.Top.Y, 2.4f));
        // The profile goes up the outside, in across the rim and down to the middle, which leaves
        // a hollow hull. The uneven scale makes it long and narrow.
        jetty.At(2.4f, 0f, -1.6f).Turned(0f, 55f, 0f).Scaled(0.7f, 1f, 1.7f)
            .Faceted(Finish.Plaster, 6, (0.75f, 0f), (1f, 0.45f), (0.8f, 0.45f), (0f, 0.05f));
    }

    private void AddSurf(MeshKit kit, Terrace shore)
    {
        var sides = shore.Sides;
        // The shore's points already contain its height, so the shift swaps that for sea level and
        // lifts the surf by 0.1 to keep it clear of the water.
        var water = kit.At(0f, CampusPlan.SeaLevel - shore.Top.Y + 0.1f);
        for (var side = 0; side < sides; side++)
        {
            var (left, right) = (MathF.Tau * side / sides, MathF.Tau * (side + 1) / sides);
            var (a, b) = (shore.PointAt(left, 1f), shore.PointAt(right, 1f));
            var (c, d) = (shore.PointAt(right, 1.1f), shore.PointAt(left, 1.1f));
            diorama.Spill(water, Color.Hex(0x6FD0D0, 0.16f), a, b, c, d);
        }
    }

    /// <summary>A crag of unit radius and height.</summary>
    private void AddPeak(MeshKit kit, Paint paint)
    {
        const int sides = 8;
        // The base is left open, so a peak has to stand on something or reach below it.
        var summit = new Vector3(Between(-0.15f, 0.15f), 1f, 0f);
        var feet = new Vector3[sides];
        var shoulders = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            feet[i] = Quaternion.Euler(0f, 360f * i / sides, 0f) * Vector3.Forward * Between(0.85f, 1.15f);
            // Between 0.28 and 0.79 high, so a shoulder is always above the feet and below the
            // summit at 1.
            shoulders[i] = Vector3.Lerp(feet[i], summit, Between(0.4f, 0.65f)) + Vector3.Up * Between(-0.12f, 0.14f);
        }

        // A second loop, because each face also needs the next side's foot and shoulder, and the
        // last side needs those of the first.
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            kit.Face(paint, feet[i], feet[next], shoulders[i]);
            kit.Face(paint, feet[next], shoulders[next], shoulders[i]);
            kit.Face(paint, shoulders[i], shoulders[next], summit);
        }
    }

    private void AddLighthouse(MeshKit kit)
    {
        AddPeak(kit.Scaled(9f, 4f, 7f), season.Crag);
        // Starts at 2, inside the rock, so that no gap shows where the tower meets the uneven
        // crag.
        kit.Faceted(Finish.Plaster, 6, (1.4f, 2f), (1.1f, 6f));
        kit.Faceted(Finish.Coral, 6, (1.1f, 6f), (0.9f, 9f), (1.4f, 9.3f), (0f, 9.3f));
        kit.Faceted(Finish.Window, 6, (0.7f, 9.3f), (0.7f, 10.4f));
        kit.Faceted(Finish.Slate, 6, (1.1f, 10.4f), (0f, 11.5f));
        // Centred within the lamp room, which reaches from 9.3 to 10.4.
        diorama.Halo(kit.At(0f, 9.9f), 11f, Finish.Floodlight, blinkPeriod: 6f);
    }
}
