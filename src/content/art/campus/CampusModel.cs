using System.Collections.Concurrent;

namespace Apsis.Content;

/// <summary>Models all of the campus that stands still.</summary>
internal sealed partial class CampusModel(Season season)
{
    private static readonly ConcurrentDictionary<Season, (Diorama, Diorama)> Built = [];

    private readonly Diorama diorama = new();
    private readonly Random random = new(5);

    /// <summary>
    /// What stands on the hilltop is finely made and seldom in view, so it is kept apart with the hill's upper terraces,
    /// and a view that leaves out the hilltop does not even place their triangles. The stair down the hill, which the
    /// campus's overview does see, belongs to the island.
    /// </summary>
    public static (Diorama Island, Diorama Hill) In(Season season) => Built.GetOrAdd(season, static season =>
    {
        var hill = new CampusModel(season).Hill();
        return (new CampusModel(season).Island(hill.Kit), hill);
    });

    /// <summary>The ground comes last: what the rest hides of it is then never shaded.</summary>
    /// <param name="hilltop">Where the upper terraces go, after what stands on them.</param>
    private Diorama Island(MeshKit hilltop)
    {
        var kit = diorama.Kit;
        AddWoods(kit);
        AddGate(kit.At(CampusPlan.Gate).Turned(0f, 32f, 0f));
        AddControl(kit.At(CampusPlan.Control).Turned(0f, -24f, 0f));
        AddWarehouse(kit.At(CampusPlan.Warehouse).Turned(0f, -22f, 0f));
        AddObservatory(kit.At(CampusPlan.Observatory), kit.At(CampusPlan.LaserDome));
        AddPad(kit.At(CampusPlan.Pad));
        AddRoads(kit);
        AddPond(kit, CampusPlan.Pond);
        AddStair(kit.At(CampusPlan.Hilltop).Turned(0f, CampusPlan.Hill.Bearing, 0f).At(CampusPlan.StairHead, 0f));
        AddLand(kit, hilltop);
        return diorama;
    }

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    private void AddBeacon(MeshKit kit, float period = 2.6f)
    {
        kit.Sphere(new Paint(Finish.Warning, Glow: 1f), 0.24f, sides: 4);
        diorama.Halo(kit, 5f, Finish.Warning, period);
    }
}
