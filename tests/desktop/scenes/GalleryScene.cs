using Apsis.Content;
using Apsis.Game;

namespace Apsis.Desktop.Tests;

/// <summary>
/// All of the art, with the bodies in a row across the middle. It saves a picture of that as gallery.png, draws every
/// body from close by under a lamp, and quits.
/// </summary>
internal static class GalleryScene
{
    public static readonly BodyType[] Bodies =
        [.. Enum.GetValues<BodyType>().Except([BodyType.Undefined, BodyType.Probe])];

    /// <summary>Each body has an equal share of the picture's width.</summary>
    private const float Spacing = 2.4f;

    public static void Start()
    {
        var camera = new Camera { NearClip = 0.01f };
        SceneObject.Create("Camera", camera).At(0f, 0f, -Bodies.Length * Spacing / 2f / camera.Slope.X);
        SkyArt.Build().Spawn();
        SkyArt.Sunlight().Spawn();
        Line(0f, [.. Bodies.Select(BodyArt.Build)]);
        Line(5f, [.. Enum.GetValues<Rocket.Type>().Select(CraftArt.Rocket), CraftArt.Probe(Probe.Type.Lander)]);
        Line(-5f, Effects());
        camera.Run(Tour(camera));
    }

    private static SceneObject[] Effects()
    {
        var scan = EffectArt.ScanCone();
        scan.Require<MeshRenderer>().Mesh = Primitives.Quad;
        return
        [
            scan, CraftArt.Star(), EffectArt.Explosion(), EffectArt.StageSeparation(), EffectArt.RocketFlame(),
            EffectArt.Fireball().Scaled(0.2f), EffectArt.SignalRing(), EffectArt.Laser(maxLength: 2f),
        ];
    }

    private static void Line(float y, SceneObject[] exhibits)
    {
        foreach (var (index, exhibit) in exhibits.Index())
        {
            exhibit.At((index + 0.5f - exhibits.Length / 2f) * Spacing, y).Spawn();
        }
    }

    private static IEnumerator<Wait> Tour(Camera camera)
    {
        yield return Wait.Seconds(0.2f);
        ScreenCapture.Save(Path.Combine(Application.DataFolder, "gallery.png"));

        camera.SceneObject.Add(new Light { Type = LightType.Spot, Range = 1f, Cookie = SkyArt.LampCookie });
        foreach (var globe in World.FindAll<Globe>().DistinctBy(globe => globe.Material.Shader))
        {
            camera.Transform.Position = globe.Transform.Position + Vector3.Back * 0.65f;
            yield return Wait.NextFrame;
        }

        Application.Quit();
    }
}
