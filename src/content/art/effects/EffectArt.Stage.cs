namespace Apsis.Content;

// Effects at the scale of the campus, where a person is not quite two units tall.
public static partial class EffectArt
{
    /// <summary>The colour of the great laser.</summary>
    public static Color BeamLight => Color.Hex(0x59FFC2);

    /// <summary>For a <see cref="Glow"/> with four rays.</summary>
    public static Material StarPoint => Glint;

    /// <summary>The cloud that rolls out over the ground at a launch, once it is played.</summary>
    public static SceneObject GroundCloud() => new("Cloud", new ParticleSystem
    {
        Material = Smoke,
        PlayOnEnable = false,
        Looping = false,
        Duration = 4.2f,
        RateOverTime = 10f,
        StartLifetime = (3.6f, 5f),
        StartSpeed = (7f, 24f),
        StartSize = (15f, 20f),
        Shape = () =>
        {
            var outward = Rng.OnUnitCircle;
            return (Vector3.Zero, new Vector3(outward.X, Rng.Range(0f, 0.22f), outward.Y * 0.45f));
        },
        Drag = 0.75f,
        Acceleration = Vector3.Up * 0.7f,
        SizeOverLifetime = Swell,
        ColorOverLifetime = new Gradient(
            (0f, WhiteHeat.WithAlpha(0f)),
            (0.08f, Color.Hex(0xFFE0B0, 0.95f)),
            (0.35f, Color.Hex(0xE8A08C, 0.9f)),
            (0.7f, Color.Hex(0x8C78A8, 0.7f)),
            (1f, Color.Hex(0x585C98, 0f))),
    });

    /// <summary>The cold breath that sinks from a fuelled rocket.</summary>
    public static SceneObject Vapour() => new("Vapour", new ParticleSystem
    {
        Material = Smoke,
        Prewarm = true,
        RateOverTime = 4f,
        StartLifetime = (2.5f, 3.5f),
        StartSpeed = (1.5f, 2.6f),
        StartSize = (3f, 4.6f),
        Shape = EmitterShapes.Cone(Vector3.Left, 16f),
        Drag = 0.7f,
        Acceleration = Vector3.Down * 0.9f,
        SizeOverLifetime = Swell,
        ColorOverLifetime = FadeInAndOut(Color.Hex(0xDDE2FF, 0.5f)),
    });

    /// <summary>Whatever drifts on the air about its object: snow, blossom, fireflies.</summary>
    public static SceneObject Drift(Color color, float rate, float size, Vector3 wind, Vector3 extent) => new(
        "Drift",
        new ParticleSystem
        {
            Prewarm = true,
            Duration = 7f,
            RateOverTime = rate,
            StartLifetime = (4f, 7f),
            StartSpeed = (wind.Length() * 0.6f, wind.Length() * 1.3f),
            StartSize = (size * 0.6f, size),
            Shape = () => ((new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f)) * extent,
                (wind.Normalized + Rng.InsideUnitSphere * 0.4f).Normalized),
            ColorOverLifetime =
                new Gradient((0f, color.WithAlpha(0f)), (0.2f, color), (0.8f, color), (1f, color.WithAlpha(0f))),
        });

    /// <summary>The great laser's beam, along +z. The alpha of its material's colour is its strength.</summary>
    public static MeshRenderer PowerBeam(float length, float width)
    {
        // Most of the rows lie near the source, where the width on screen changes fastest.
        var strip = new Mesh();
        strip.AddGrid(1, 16, uv =>
            new Vertex(Vector3.Forward * length * uv.Y * uv.Y * uv.Y, uv: uv with { X = uv.X * 2f - 1f }));
        return new MeshRenderer(strip, new Material(new Shader("ray", "ray"))
        {
            Blend = Blend.Additive,
            Faces = Faces.Both,
            Color = BeamLight,
            ["Width"] = width,
        });
    }
}
