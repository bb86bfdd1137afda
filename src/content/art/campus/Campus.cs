namespace Apsis.Content;

/// <summary>The launch campus on its island, with its own sky and light but no camera.</summary>
public sealed class Campus
{
    /// <summary>A light this faint looks off but still counts, so no shader is compiled when it comes on.</summary>
    internal const float Standby = 0.001f;

    /// <summary>The campus on a summer's dusk, with its staff out and about.</summary>
    public Campus(Rocket.Type rocket)
        : this(rocket, Evening.Dusk, Season.Summer) => Root.With(CampusStaff.Build());

    /// <summary>The campus with nobody in it, as a stage.</summary>
    public Campus(Rocket.Type rocket, Evening evening, Season season)
    {
        KeyLight.Color = evening.Key;
        var (island, hill) = CampusModel.In(season);
        Rockets[rocket].SetActive(true);
        Rocket = new SceneObject("Rocket", [.. Rockets.Values]).At(RocketOnPad).Scaled(CampusPlan.RocketHeight);
        Root = new SceneObject(
            "Campus",
            new AudioSource { Clip = Sounds.Wind, Loop = true, PlayOnEnable = true, Attack = 1f, Release = 1f },
            EveningSky.Build(evening),
            new SceneObject("Key light", KeyLight).Turned(25f, 74f, 0f),
            island.Build("Island", Materials),
            hill.Build("Hill", Materials),
            new SceneObject("Floodlight", Floodlight).At(CampusPlan.Pad + new Vector3(-3f, 14f, -16f)),
            Machinery.Dish(),
            GantryArms,
            Laser,
            Rocket);
        SpreadShadows();
    }

    public static CameraPose Overview { get; } = new(new(0f, 36f, -132f), new(0f, 15.5f, 0f), 34f);

    public SceneObject Root { get; }

    /// <summary>Every type of rocket, on the pad. Only the one to be seen is active.</summary>
    public Dictionary<Rocket.Type, SceneObject> Rockets { get; } =
        Enum.GetValues<Rocket.Type>().ToDictionary(type => type, type => CraftArt.Rocket(type).Inactive());

    /// <summary>The middle of a rocket that stands on the pad.</summary>
    internal static Vector3 RocketOnPad =>
        CampusPlan.Pad + Vector3.Up * (CampusPlan.PadHeight + CampusPlan.RocketHeight / 2f);

    /// <summary>Carries the <see cref="Rockets"/>, and is one unit tall within.</summary>
    internal SceneObject Rocket { get; }

    internal SceneObject GantryArms { get; } = Machinery.Arms();

    internal SceneObject Laser { get; } = Machinery.Laser();

    internal DioramaMaterials Materials { get; } = new();

    internal Light KeyLight { get; } = new() { Type = LightType.Directional };

    internal Light Floodlight { get; } =
        new() { Type = LightType.Point, Color = Finish.Floodlight, Intensity = 0.9f, Range = 40f };

    /// <summary>A point just above a place.</summary>
    public static Vector3 AnchorOf(CampusPlace place) => place switch
    {
        CampusPlace.LaunchPad => CampusPlan.Pad + new Vector3(0f, 37.5f, 0f),
        CampusPlace.Warehouse => CampusPlan.Warehouse + new Vector3(0f, 14.5f, 0f),
        CampusPlace.Observatory => CampusPlan.Observatory + new Vector3(0f, 18f, 0f),
        CampusPlace.Control => CampusPlan.Control + new Vector3(5.7f, 19.5f, 3.1f),
        CampusPlace.Gate => CampusPlan.Gate + new Vector3(0f, 5.5f, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(place)),
    };

    public static CameraPose CloseUp(CampusPlace place) => place switch
    {
        CampusPlace.LaunchPad => Facing(CampusPlan.Pad, height: 21f, from: new(-6f, -2f, -76f)),
        CampusPlace.Warehouse => Facing(CampusPlan.Warehouse, height: 7f, from: new(16f, 4f, -52f)),
        CampusPlace.Observatory => Facing(CampusPlan.Observatory, height: 11f, from: new(-24f, 5f, -52f)),
        CampusPlace.Control => Facing(CampusPlan.Control, height: 10f, from: new(8f, 6f, -52f)),
        CampusPlace.Gate => Facing(CampusPlan.Gate, height: 5f, from: new(2f, 9f, -42f)),
        _ => throw new ArgumentOutOfRangeException(nameof(place)),
    };

    /// <summary>Gives up the shadows elsewhere for sharp ones around a close shot.</summary>
    internal void FocusShadows(Vector3 center, float radius) =>
        (KeyLight.Transform.Position, KeyLight.ShadowRadius) = (center, radius);

    internal void SpreadShadows() => FocusShadows(new Vector3(8f, 8f, -32f), radius: 88f);

    private static CameraPose Facing(Vector3 site, float height, Vector3 from) =>
        new(site + Vector3.Up * height + from, site + Vector3.Up * height, Overview.FieldOfView);
}
