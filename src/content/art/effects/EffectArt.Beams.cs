/*
 * Builds the line and beam effects as ready scene objects, drawn with additive materials held in
 * static fields. The calls differ in what they leave open: the telescope line fixes its count at
 * two points, the signal ring gets its shape from a circle component, and the laser hands its
 * parts to a component that holds references to them. Each call makes new objects.
 */
namespace Apsis.Content;

public static partial class EffectArt
{
    private static readonly Material Scan = new(Shader.Surface("scan"))
    {
        Blend = Blend.Additive,
        Faces = Faces.Both,
        RenderQueue = Material.TransparentQueue + 100,
    };

    private static readonly Material Wave = LineMaterial("wave");
    private static readonly Material Beam = LineMaterial("beam");

    /// <summary>The look of a triangle with its tip at the origin and its base from (-1, 1) to (1, 1).</summary>
    public static SceneObject ScanCone() => new("Scan", new MeshRenderer(material: Scan));

    /// <summary>A telescope's line of sight, of two points.</summary>
    public static SceneObject TelescopeLine() => new("Line of sight", new LineRenderer
    {
        PositionCount = 2,
        PixelWidth = (9f, 9f),
        Material = Beam,
        Gradient = Gradient.Solid(Signal),
    });

    /// <summary>A radio wave: a crisp front with ripples fading behind it.</summary>
    public static SceneObject SignalRing() => new(
        "Signal",
        new LineRenderer { Width = 2f, PixelWidth = (30f, 70f), Material = Wave, Gradient = Gradient.Solid(Signal) },
        new CircleLine { Segments = 192 });

    /// <summary>
    /// Line and impact are locals because the scene tree and LaserEffect must refer to the same
    /// objects; separate ones would leave the effect holding parts that are not in the scene. The
    /// impact starts inactive, so no glow or sparks show at its place beforehand.
    /// </summary>
    public static SceneObject Laser(float maxLength = 100f)
    {
        var light = Color.Hex(0x59FFC2);
        var line = new LineRenderer { PixelWidth = (10f, 30f), Material = Beam, Gradient = Gradient.Solid(light) };
        var impact = new SceneObject(
            "Impact",
            new Glow { Color = light, Size = 1f, MinPixelSize = 40f, Material = Glint },
            new ParticleSystem
            {
                RateOverTime = 50f,
                StartLifetime = (0.2f, 0.5f),
                StartSpeed = (0.8f, 2.4f),
                StartSize = 0.05f,
                MinPixelSize = 4f,
                Shape = EmitterShapes.Circle(0.04f),
                Streak = 0.05f,
                ColorOverLifetime = FadeOut(light),
            }).Inactive();

        return new SceneObject(
            "Laser",
            line,
            new LaserEffect { Line = line, Impact = impact, MaxLength = maxLength, Width = 0.3f },
            new Glow { Color = light, Size = 0.9f, MinPixelSize = 30f },
            impact);
    }

    /// <summary>
    /// The "with" copies the stock line shader and swaps its fragment only, so Shader.Line itself
    /// is unchanged. Both faces are drawn, so a strip shows from either side.
    /// </summary>
    private static Material LineMaterial(string fragment) =>
        new(Shader.Line with { Fragment = fragment }) { Blend = Blend.Additive, Faces = Faces.Both };
}
