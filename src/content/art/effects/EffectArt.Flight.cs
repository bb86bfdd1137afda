namespace Apsis.Content;

public static partial class EffectArt
{
    private static readonly Material IonFlame = Flame.CreateMaterial(Color.Hex(0x6FC8FF));
    private static readonly Material Plasma = Flame.CreateMaterial(Color.Hex(0xFF7A2E));

    /// <summary>Darkens bright cloud, against which mere light would not show.</summary>
    private static readonly Material Scorch = Material.Particles(Blend.Alpha);

    /// <summary>Placed at the tail of a rocket model, as its child.</summary>
    public static SceneObject RocketFlame() =>
        new SceneObject("Flame", new Flame { Length = 1.05f, Width = 0.12f }).At(0f, -0.49f).Turned(-90f, 0f, 0f);

    /// <summary>A probe's engine, streaming along -z.</summary>
    public static SceneObject ThrusterFlame() =>
        new("Flame", new Flame { Length = 0.7f, Width = 0.085f, Material = IonFlame });

    /// <summary>The smoke that a rocket leaves hanging behind it.</summary>
    public static SceneObject RocketExhaust() => new("Exhaust", new ParticleSystem
    {
        Material = Smoke,
        MaxParticles = 240,
        RateOverDistance = 14f,
        StartLifetime = (1.1f, 1.9f),
        StartSpeed = (0.02f, 0.12f),
        StartSize = (0.3f, 0.5f),
        Shape = EmitterShapes.Sphere(0.02f),
        SizeOverLifetime = Swell,
        ColorOverLifetime = new Gradient(
            (0f, Fire.WithAlpha(0f)),
            (0.07f, Color.Hex(0xFFC08A, 0.3f)),
            (0.3f, Color.Hex(0xB4BED2, 0.2f)),
            (1f, Color.Hex(0x7C88A6, 0f))),
    });

    /// <summary>A probe's path, as dots at equal times: the wider apart, the faster it went.</summary>
    public static SceneObject ProbeTrail() => new("Trail", new ParticleSystem
    {
        Material = Dots,
        MaxParticles = 2400,
        RateOverTime = 25f,
        StartLifetime = 14f,
        StartSize = 0.03f,
        MinPixelSize = 3.9f,
        ColorOverLifetime = new Gradient(
            (0f, Starlight.WithAlpha(0f)),
            (0.006f, Starlight.WithAlpha(0.9f)),
            (0.12f, Signal.WithAlpha(0.85f)),
            (1f, Signal.WithAlpha(0f))),
    });

    /// <summary>A faint light that keeps a probe in sight however far the camera draws back.</summary>
    public static SceneObject Beacon() => new(
        "Beacon",
        new Glow { Color = Color.Hex(0xBFEFFF, 0.4f), Size = 0f, MinPixelSize = 30f },
        new Glow { Size = 0f, MinPixelSize = 11f });

    /// <summary>The ribbon behind a replayed probe.</summary>
    public static SceneObject ReplayTrail() => new("Trail", new TrailRenderer
    {
        Width = 1f,
        PixelWidth = (0f, float.MaxValue),
        MinVertexDistance = 0.03f,
        Material = Material.Line(Blend.Additive, softness: 0.85f),
        Gradient = new Gradient((0f, Starlight), (0.15f, Signal), (1f, Signal.WithAlpha(0.25f))),
    });

    /// <summary>A shooting star.</summary>
    public static SceneObject Meteor() => new("Meteor", new TrailRenderer
    {
        Lifetime = 0.7f,
        PixelWidth = (3.5f, 3.5f),
        WidthCurve = Curve.Through((0f, 0.5f), (0.06f, 1f), (1f, 0f)),
        Material = SoftLine,
        Gradient = new Gradient((0f, Color.White), (0.3f, Color.Hex(0xB5E6FF)), (1f, Color.Hex(0x4F6FD0))),
    });

    /// <summary>The sheath of plasma around a body of unit diameter that dives into air.</summary>
    public static SceneObject Fireball() => new(
        "Fireball",
        new Glow { Color = Color.Hex(0xA82408, 0.9f), Size = 9f, Material = Scorch },
        new Glow { Color = Fire.WithAlpha(0.6f), Size = 6f },
        new Glow { Color = WhiteHeat, Size = 2.6f },
        new SceneObject(
            "Wake",
            new FaceMotion(),
            new SceneObject("Flame", new Flame { Length = 8f, Width = 1.1f, Material = Plasma }).At(0f, 0f, 0.5f)));

    /// <summary>What a fireball sheds, once it is played.</summary>
    public static SceneObject FireballSparks() => new("Sparks", new ParticleSystem
    {
        PlayOnEnable = false,
        MinPixelSize = 5f,
        RateOverTime = 90f,
        StartLifetime = (0.3f, 0.9f),
        StartSpeed = (0.2f, 1f),
        StartSize = (0.04f, 0.14f),
        Shape = EmitterShapes.Sphere(0.08f),
        Streak = 0.08f,
        ColorOverLifetime = Cooling,
    });

    /// <summary>Glints that come and go around a thing of unit diameter.</summary>
    public static SceneObject Sparkles() => new("Sparkles", new ParticleSystem
    {
        Material = Glint,
        Space = SimulationSpace.Local,
        RateOverTime = 2.2f,
        StartLifetime = (0.8f, 1.4f),
        StartSpeed = 0.15f,
        StartSize = (0.35f, 0.7f),
        StartColor = Color.Hex(0xFFE9B0),
        Shape = EmitterShapes.Circle(0.62f),
        SizeOverLifetime = Curve.Through((0f, 0f), (0.35f, 1f), (1f, 0f)),
    });
}
