namespace Apsis.Content;

/// <summary>The lantern of the story. It hangs upright from its object, whichever way that turns.</summary>
internal sealed class Lantern : Component
{
    /// <summary>The <see cref="Brightness"/> of its flame when it is left alone.</summary>
    public const float Ember = 0.3f;

    private const float FlameHeight = -0.23f;

    private static readonly Mesh Frame = MeshKit.Build(AddFrame);

    private readonly Light light = new() { Type = LightType.Point, Range = 5.5f, Intensity = 0.1f };
    private readonly Glow halo = new();
    private readonly Glow glint = new() { Material = EffectArt.StarPoint };

    public Lantern()
    {
        // The controller's one range serves as both intensity and seconds, so the light's strength is in its colour.
        var flicker = new CutsceneLightController { lightsToFlicker = [light], flickerIntensity = new(0.09f, 0.105f) };
        Root = new SceneObject(
            "Lantern",
            this,
            new MeshRenderer(Frame, DioramaMaterials.Shared.Solid) { CastsShadows = false },
            new SceneObject("Flame", light, flicker, halo, glint).At(0f, FlameHeight, 0f));
        Brightness = Ember;
    }

    public SceneObject Root { get; }

    /// <summary>1 at the height of a flash.</summary>
    public float Brightness
    {
        set
        {
            light.Color = Finish.Lamplight * ((2.5f + 1.3f * value));
            (halo.Color, halo.Size) = (Finish.Lamplight.WithAlpha(0.55f + 0.25f * value), 0.9f + 1.1f * value);
            (glint.Color, glint.Size) = (Finish.Floodlight.WithAlpha(value - Ember), 2f * value);
        }
    }

    /// <summary>Rises from 0 to 1 and falls back twice: the story's signal.</summary>
    public static Curve TwoFlashes(float first, float second) => Curve.Through(
        (first - 0.14f, 0f), (first, 1f), (first + 0.2f, 0.9f), (first + 0.65f, 0f),
        (second - 0.14f, 0f), (second, 1f), (second + 0.2f, 0.9f), (second + 0.9f, 0f));

    protected override void HandleLateFrame() =>
        Transform.Rotation = Quaternion.Euler(0f, 20f, 3f * MathF.Sin((float)Time.SinceSceneLoad * 3f));

    private static void AddFrame(MeshKit kit)
    {
        const int sides = 6;
        kit.Girder(Finish.Slate, 0.008f, new(0f, -0.09f, 0f), Vector3.Zero);
        kit.Faceted(Finish.Coral, sides, (0f, -0.15f), (0.1f, -0.15f), (0.03f, -0.08f), (0f, -0.08f));
        kit.Faceted(Finish.Window, sides, (0.06f, -0.31f), (0.075f, -0.15f));
        kit.Faceted(Finish.Coral, sides, (0f, -0.345f), (0.08f, -0.345f), (0.08f, -0.31f), (0f, -0.31f));
        foreach (var corner in kit.Around(sides, 30f))
        {
            corner.Girder(Finish.Bark, 0.006f, new(0f, -0.31f, 0.062f), new(0f, -0.15f, 0.077f));
        }
    }
}
