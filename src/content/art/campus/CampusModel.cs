using System.Collections.Concurrent;

namespace Apsis.Content;

/// <summary>Models all of the campus that stands still.</summary>
internal sealed partial class CampusModel(Season season)
{
    private static readonly ConcurrentDictionary<Season, (Diorama, Diorama)> Built = [];

    private readonly Diorama diorama = new();
    private readonly Random random = new(5);

    /// <summary>What stands on the hill is finely made and seldom in view, so it is kept apart.</summary>
    public static (Diorama Island, Diorama Hill) In(Season season) =>
        Built.GetOrAdd(season, static season => (new CampusModel(season).Island(), new CampusModel(season).Hill()));

    /// <summary>The ground comes last: what the rest hides of it is then never shaded.</summary>
    private Diorama Island()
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
        AddLand(kit);
        return diorama;
    }

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    private void AddBeacon(MeshKit kit, float period = 2.6f)
    {
        kit.Sphere(new Paint(Finish.Warning, Glow: 1f), 0.24f, sides: 6);
        diorama.Halo(kit, 5f, Finish.Warning, period);
    }
}
