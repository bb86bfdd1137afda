namespace Apsis.Platform;

/// <summary>Endless stars: a block of them repeats through space, so near ones drift past far ones.</summary>
public sealed class Starfield() : Renderer(StarMaterial)
{
    private const int StarCount = 14000;

    private static readonly Material StarMaterial = new(new Shader("stars", "stars"))
    {
        Blend = Blend.Additive,
        RenderQueue = Material.BackgroundQueue + 1,
    };

    private static readonly Lazy<Mesh> Stars = new(Scatter);

    public float Brightness { get; set; } = 1f;

    /// <summary>The radius of the faintest star, in pixels of a view 720 high.</summary>
    public float MinStarRadius { get; set; } = 0.9f;

    /// <summary>The radius of the brightest star's core, in pixels of a view 720 high.</summary>
    public float MaxStarRadius { get; set; } = 2f;

    /// <summary>World units after which the stars repeat; the smaller, the stronger the parallax.</summary>
    public float Period { get; set; } = 3000f;

    protected internal override void Draw(DrawList list) => list.Add(new DrawCall(
        Stars.Value, Material, Matrix4x4.Identity, new Vector4(Brightness, MinStarRadius, MaxStarRadius, Period)));

    /// <summary>The same sky in every run: many faint stars and few bright, from orange through white to blue.</summary>
    private static Mesh Scatter()
    {
        var random = new Random(7);
        var warm = new Color(1f, 0.76f, 0.55f);
        var cool = new Color(0.62f, 0.76f, 1f);
        var mesh = new Mesh();
        for (var i = 0; i < StarCount; i++)
        {
            var position = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
            var color = Color.Lerp(Color.White, random.NextSingle() < 0.3f ? warm : cool, random.NextSingle());
            var magnitude = 0.06f * (MathF.Pow(0.002f + random.NextSingle(), -0.5f) - 1f);
            mesh.Add(new Vertex(position, default, default, color, new Vector2(magnitude, random.NextSingle())));
        }

        return mesh;
    }
}
