namespace Apsis.Platform;

/// <summary>
/// Endless stars. A block of them repeats through space, so near ones drift past far ones; behind those, a belt of
/// faint fixed stars lies around the object's equator.
/// </summary>
public sealed class Starfield() : Renderer(StarMaterial)
{
    private const int DriftingStars = 20000;
    private const int BeltStars = 9000;

    private static readonly Color Warm = new(1f, 0.74f, 0.52f);
    private static readonly Color Cool = new(0.58f, 0.74f, 1f);
    private static readonly Lazy<Mesh> Stars = new(Scatter);

    private static readonly Material StarMaterial = new(new Shader("stars", "stars"))
    {
        Blend = Blend.Additive,
        RenderQueue = Material.BackgroundQueue + 1,
    };

    public float Brightness { get; set; } = 1f;

    /// <summary>The radius of the faintest star, in pixels of a view 720 high.</summary>
    public float MinStarRadius { get; set; } = 0.9f;

    /// <summary>The radius of the brightest star's core, in pixels of a view 720 high.</summary>
    public float MaxStarRadius { get; set; } = 2f;

    /// <summary>World units after which the stars repeat; the smaller, the stronger the parallax.</summary>
    public float Period { get; set; } = 3000f;

    protected internal override void Draw(DrawList list) => list.Add(new DrawCall(
        Stars.Value,
        Material,
        Matrix4x4.CreateFromQuaternion(Transform.Rotation),
        new Vector4(Brightness, MinStarRadius, MaxStarRadius, Period)));

    /// <summary>The same sky in every run.</summary>
    private static Mesh Scatter()
    {
        var random = new Random(7);
        var mesh = new Mesh();
        mesh.Reserve(DriftingStars + BeltStars, indexCount: 0);
        for (var i = 0; i < DriftingStars; i++)
        {
            var position = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
            mesh.Add(Star(random, brightest: 1.5f) with { Position = position });
        }

        for (var i = 0; i < BeltStars; i++)
        {
            var latitude = (random.NextSingle() - random.NextSingle()) * (0.04f + 0.1f * random.NextSingle());
            var direction = Primitives.DirectionAt(new Vector2(random.NextSingle(), 0.5f + latitude));
            mesh.Add(Star(random, brightest: 0.25f) with { Normal = direction });
        }

        return mesh;
    }

    /// <summary>Many are faint and few are bright, from orange through white to blue.</summary>
    private static Vertex Star(Random random, float brightest)
    {
        var color = Color.Lerp(Color.White, random.NextSingle() < 0.3f ? Warm : Cool, random.NextSingle());
        var magnitude = brightest / 21f * (MathF.Pow(0.002f + 0.998f * random.NextSingle(), -0.5f) - 1f);
        return new Vertex(default, default, default, color, new Vector2(magnitude, random.NextSingle()));
    }
}
