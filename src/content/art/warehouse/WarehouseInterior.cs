/*
 * Builds the hall in its constructor, with one exhibit for each rocket type and each listed probe,
 * and offers it as Root. A rocket's exhibit also records its renderer and spotlight, which
 * ShowLocked later uses to change its look. The camera views are static and work from the same
 * stand positions as the exhibits, so they need no instance and follow a stand that moves.
 */
namespace Apsis.Content;

/// <summary>The hall in which the rockets and probes stand in a row, with its own light but no camera.</summary>
public sealed class WarehouseInterior
{
    private const float RocketHeight = 14f;
    private const float ProbeSize = 2.05f;

    /// <summary>The camera looks along the hall at this angle, in degrees.</summary>
    private const float Obliquity = 24f;

    private static readonly Color Unlit = Color.Hex(0x363C54);

    /// <summary>
    /// Filled by the rocket overload of Exhibit while the constructor runs, so ShowLocked finds an
    /// entry for every defined type.
    /// </summary>
    private readonly Dictionary<Rocket.Type, (Renderer Rocket, SceneObject Spotlight)> exhibits = [];

    public WarehouseInterior() => Root = new SceneObject(
        "Warehouse",
        [
            new Ambience
            {
                Sky = Color.Hex(0x8790BE),
                Ground = Color.Hex(0x6A6688),
                Fog = Color.Hex(0x1C2142),
                FogDistance = 70f,
            },
            Lamp("Key light", Color.Hex(0xFFE3C2), 0.85f).Turned(32f, -22f, 0f),
            Lamp("Rim light", Color.Hex(0xC08CC8), 0.6f).Turned(12f, 128f, 0f),
            WarehouseModel.Hall.Build("Hall", DioramaMaterials.Shared),
            .. Enum.GetValues<Rocket.Type>().Select(Exhibit),
            .. WarehouseModel.Probes.Select(Exhibit),
        ]);

    public SceneObject Root { get; }

    /// <summary>
    /// Aims 6.4 above the stand, just under the rocket's middle at 7, from a camera one unit lower
    /// that looks slightly up.
    /// </summary>
    public static CameraPose RocketView(Rocket.Type type) =>
        Framing(WarehouseModel.StandOf(type) + Vector3.Up * (RocketHeight / 2f - 0.6f), distance: 33f, rise: -1f);

    /// <summary>
    /// Aims 0.8 below the probe's centre, which lifts the probe above the middle of the picture.
    /// </summary>
    public static CameraPose ProbeView(Probe.Type type) =>
        Framing(PlaceOf(type) - Vector3.Up * 0.8f, 12.5f, rise: 1.2f);

    /// <summary>A locked rocket stands in the dark.</summary>
    public void ShowLocked(Rocket.Type type, bool isLocked)
    {
        var (rocket, spotlight) = exhibits[type];
        rocket.OwnMaterial.Color = isLocked ? Unlit : Color.White;
        spotlight.SetActive(!isLocked);
    }

    /// <summary>Puts the subject in the right part of the picture, leaving the left for words.</summary>
    private static CameraPose Framing(Vector3 subject, float distance, float rise)
    {
        var heading = Quaternion.Euler(0f, Obliquity, 0f);
        // Aiming to the left moves the subject right. The shift grows with distance, so the
        // composition holds at any range: 0.21 / (tan 17° × 16/9) puts the subject about 39% of
        // the way from the centre to the right edge.
        var middle = subject + heading * new Vector3(-0.21f * distance, 0f, 0f);
        return new CameraPose(middle + heading * new Vector3(0f, rise, -distance), middle, 34f);
    }

    /// <summary>
    /// Shared by the exhibit and its view, so that the camera stays on the probe.
    /// </summary>
    private static Vector3 PlaceOf(Probe.Type type) => WarehouseModel.StandOf(type) + Vector3.Up * 2.2f;

    private static SceneObject Lamp(string name, Color color, float intensity) =>
        new(name, new Light { Type = LightType.Directional, Color = color, Intensity = intensity });

    private static AutoRotate Turntable() => new() { angularVelocity = Vector3.Up * -11f };

    private static SceneObject Exhibit(Probe.Type type) => new SceneObject(
        "Exhibit",
        Turntable(),
        CraftArt.Probe(type).Turned(type == Probe.Type.Lander ? -90f : -58f, 0f, 0f).Scaled(ProbeSize))
        .At(PlaceOf(type));

    private SceneObject Exhibit(Rocket.Type type)
    {
        // The turntable sits on the rocket alone, so the spotlight and visitor stay still.
        var rocket = CraftArt.Rocket(type).With(Turntable()).At(0f, RocketHeight / 2f, 0f).Scaled(RocketHeight);
        var spotlight = WarehouseModel.Spotlight.Build("Spotlight", DioramaMaterials.Shared);
        exhibits[type] = (rocket.Require<MeshRenderer>(), spotlight);

        var visitor = new Figure(Outfit.Crew[(int)type]).Fidgeting();
        visitor.Animator.SetFloat("HeadVertical", 25f);
        // The stand's origin is the top of the plinth, so going down by its height puts the
        // visitor on the floor, turned roughly towards the rocket.
        visitor.Root.At(4.4f, -WarehouseModel.PlinthHeight, -3.4f).Turned(0f, -62f, 0f);
        return new SceneObject("Exhibit", rocket, spotlight, visitor.Root).At(WarehouseModel.StandOf(type));
    }
}
