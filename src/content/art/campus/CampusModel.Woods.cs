/*
 * Plants the groves and models their trees. AddWoods tries random places around each grove's
 * centre, PlotAt refuses those that are taken or lifts them onto their terrace, and AddTree builds
 * a fir or a leafy tree there. The random numbers come from a fixed seed, so the same woods grow
 * each time, but one more or one fewer draw changes everything that is drawn after it.
 */
namespace Apsis.Content;

internal sealed partial class CampusModel
{
    /// <summary>Around each of these places grows a grove.</summary>
    private static readonly (float X, float Z, float Radius, int Trees)[] Groves =
    [
        (-64f, -40f, 17f, 20), (-76f, -10f, 15f, 9), (-30f, 26f, 14f, 13), (-50f, 28f, 10f, 5), (34f, 34f, 13f, 10),
        (76f, -14f, 17f, 13), (46f, -42f, 15f, 14), (26f, -12f, 7f, 5), (-8f, -55f, 8f, 5), (-46f, -58f, 12f, 9),
        (29f, -52f, 8f, 4), (76f, -50f, 16f, 8), (66f, 20f, 10f, 5),
    ];

    private void AddWoods(MeshKit kit)
    {
        // Shared by all groves, so that trees keep their 3 units apart where two groves overlap.
        var planted = new List<Vector3>();
        foreach (var (x, z, radius, trees) in Groves)
        {
            var wanted = planted.Count + trees;
            // Five tries for each tree wanted, so a crowded grove ends up thinner instead of
            // looping forever.
            for (var attempt = 0; attempt < trees * 5 && planted.Count < wanted; attempt++)
            {
                // An even spread of distances, not of area, makes a grove denser towards its
                // middle.
                var offset = Quaternion.Euler(0f, Between(0f, 360f), 0f) * Vector3.Forward * Between(1f, radius);
                if (PlotAt(new Vector3(x, 0f, z) + offset) is { } plot
                    && planted.TrueForAll(other => Vector3.Distance(other, plot) > 3f))
                {
                    planted.Add(plot);
                    AddTree(kit.At(plot).Turned(0f, Between(0f, 360f), 0f).Scaled(Between(0.75f, 1.2f)));
                }
            }
        }
    }

    /// <summary>The ground at a place, if a tree could stand there.</summary>
    private static Vector3? PlotAt(Vector3 place)
    {
        // Expects a place at y = 0, since the clearings are measured on the flat. The margin keeps
        // trees off both sides of a terrace's edge.
        const float margin = 2f;
        var isTaken = CampusPlan.Roads.Any(road => road.Passes(place, margin + 1f))
            || CampusPlan.Clearings.Any(site => Vector3.Distance(site.Center with { Y = 0f }, place) < site.Radius)
            || CampusPlan.Terraces.Any(terrace => MathF.Abs(terrace.DepthOf(place)) < margin);
        // Terraces are listed from low to high, so the last one that contains the place is the one
        // to stand on. None contains a place out at sea, and the index is then -1.
        var highest = Array.FindLastIndex(CampusPlan.Terraces, terrace => terrace.DepthOf(place) > 0f);
        return isTaken || highest < 0 ? null : place with { Y = CampusPlan.Terraces[highest].Top.Y };
    }

    private void AddTree(MeshKit kit)
    {
        diorama.Shade(kit, 2.6f);
        if (random.Next(5) == 0)
        {
            kit.Faceted(Finish.Bark, 3, (0.28f, 0f), (0.2f, 2f));
            // The crown reaches down to about 1.7 and so hides the top of the trunk at 2.
            AddCrown(kit.At(0f, 3.3f), 1.9f);
        }
        else
        {
            AddFir(kit);
        }
    }

    private void AddFir(MeshKit kit)
    {
        kit.Faceted(Finish.Bark, 3, (0.28f, 0f), (0.24f, 1.4f));
        var needles = Color.Lerp(season.Needles, season.Ground.High, Between(0f, 0.35f));
        kit.Faceted(needles, 6, (1.8f, 1f), (0.7f, 3.5f));
        kit.Faceted(Color.Lerp(needles, season.Ground.High, 0.3f), 6, (1.3f, 3.2f), (0f, 6.6f));
    }

    private void AddCrown(MeshKit kit, float radius, int sides = 6) => kit.Scaled(radius).Faceted(
        Color.Lerp(season.Leaves, Finish.Plaster.Color, Between(0f, 0.25f)),
        sides,
        [(0f, -0.85f), (0.75f, -0.6f), (1f, 0.05f), (0.68f, 0.66f), (0f, 0.9f)]);
}
