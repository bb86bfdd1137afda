using System.Collections.Concurrent;

namespace Apsis.Content;

/// <summary>Models all of the campus that stands still, as one diorama.</summary>
internal sealed partial class CampusModel
{
    private static readonly ConcurrentDictionary<Season, Diorama> Built = [];

    private readonly Diorama diorama = new();
    private readonly Random random = new(5);
    private readonly Season season;

    private CampusModel(Season season)
    {
        this.season = season;
        var kit = diorama.Kit;

        // Near things come first: what they hide is then never shaded.
        AddHill(kit.At(CampusPlan.Hilltop).Turned(0f, CampusPlan.Hill.Bearing, 0f));
        AddWoods(kit);
        AddGate(kit.At(CampusPlan.Gate).Turned(0f, 32f, 0f));
        AddControl(kit.At(CampusPlan.Control).Turned(0f, -24f, 0f));
        AddWarehouse(kit.At(CampusPlan.Warehouse).Turned(0f, -22f, 0f));
        AddObservatory(kit.At(CampusPlan.Observatory), kit.At(CampusPlan.LaserDome));
        AddPad(kit.At(CampusPlan.Pad));
        AddRoads(kit);
        AddPond(kit, CampusPlan.Pond);
        AddLand(kit);
    }

    public static Diorama In(Season season) => Built.GetOrAdd(season, static season => new CampusModel(season).diorama);

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    private void AddBeacon(MeshKit kit, float period = 2.6f)
    {
        kit.Sphere(new Paint(Finish.Warning, Glow: 1f), 0.24f, sides: 6);
        diorama.Halo(kit, 5f, Finish.Warning, period);
    }
}
