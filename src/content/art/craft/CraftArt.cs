using ProbeType = Apsis.Game.Probe.Type;
using RocketType = Apsis.Game.Rocket.Type;

namespace Apsis.Content;

/// <summary>The rockets, the probes and the star that they pick up. Each craft is a single mesh.</summary>
public static class CraftArt
{
    private static readonly Dictionary<RocketType, RocketMeshes> Rockets = new()
    {
        [RocketType.A] = new(RocketModels.LightBooster, RocketModels.LightUpperStage),
        [RocketType.B] = new(RocketModels.HeavyBooster, RocketModels.HeavyUpperStage),
        [RocketType.C] = new(RocketModels.ReturningBooster, RocketModels.ReturningUpperStage),
    };

    private static readonly Dictionary<ProbeType, Mesh> Probes = new()
    {
        [ProbeType.Probe] = NoseForward(ProbeModels.Scanner),
        [ProbeType.Satellite] = NoseForward(ProbeModels.Satellite),
        [ProbeType.Telescope] = NoseForward(ProbeModels.Telescope),
        [ProbeType.Lander] = NoseForward(ProbeModels.Lander),
    };

    private static readonly Mesh StarMesh = MeshKit.Build(AddStar);

    /// <summary>One unit tall and centred, nose along +y.</summary>
    public static Mesh RocketMesh(RocketType type) => Rockets[type].Whole;

    /// <summary>The lower stage alone, where it sits in the whole rocket.</summary>
    public static Mesh BoosterMesh(RocketType type) => Rockets[type].Booster;

    /// <summary>A body of unit diameter with wings or booms beyond it, nose along +z and broadside to y.</summary>
    public static Mesh ProbeMesh(ProbeType type) => Probes[type];

    public static SceneObject Rocket(RocketType type) => new($"Rocket {type}", new MeshRenderer(RocketMesh(type)));

    public static SceneObject Probe(ProbeType type) => new($"{type} model", new MeshRenderer(ProbeMesh(type)));

    /// <summary>The pickup, of unit diameter.</summary>
    public static SceneObject Star() => new(
        "Star",
        new SceneObject("Gem", new MeshRenderer(StarMesh), new Sway { degrees = new(8f, 38f, 6f), period = 3.2f }),
        new Glow { Color = Color.Hex(0xFFC861, 0.5f), Size = 3.2f, MinPixelSize = 22f },
        EffectArt.Sparkles());

    private static Mesh NoseForward(Action<MeshKit> addParts) =>
        MeshKit.Build(kit => addParts(kit.Turned(90f, 0f, 0f)));

    /// <summary>Five ridged points, lighter on one side of each ridge so that they read in any light.</summary>
    private static void AddStar(MeshKit kit)
    {
        var tip = new Vector3(0f, 0.54f, 0f);
        var notch = Quaternion.AngleAxis(-36f, Vector3.Forward) * new Vector3(0f, 0.25f, 0f);
        var boss = new Vector3(0f, 0f, -0.15f);
        foreach (var side in kit.Around(2))
        {
            for (var i = 0; i < 5; i++)
            {
                var point = side.Turned(0f, 0f, 72f * i);
                point.Face(Paint.Hex(0xFFE9A3, glow: 0.7f), boss, notch with { X = -notch.X }, tip);
                point.Face(Paint.Hex(0xF5B73F, glow: 0.7f), boss, tip, notch);
            }
        }
    }

    private sealed class RocketMeshes(Action<MeshKit> addBooster, Action<MeshKit> addUpperStage)
    {
        public Mesh Whole => field ??= MeshKit.Build(addBooster + addUpperStage);

        public Mesh Booster => field ??= MeshKit.Build(addBooster);
    }
}
