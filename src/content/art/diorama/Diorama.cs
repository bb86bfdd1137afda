namespace Apsis.Content;

/// <summary>
/// Scenery that draws in three calls however much it holds: its solids, the washes of lamplight and shade that lie on
/// them, and the halos of its lamps.
/// </summary>
public sealed class Diorama
{
    /// <summary>Keeps a wash clear of the surface that it lies on.</summary>
    private const float Clearance = 0.09f;

    private static readonly Color Gloom = Color.Hex(0x0B0E26);

    private readonly Mesh washes = new();
    private readonly Mesh halos = new();

    /// <summary>Adds to the solids.</summary>
    public MeshKit Kit { get; } = new();

    /// <summary>The light of a lamp on the ground around a kit.</summary>
    public void Pool(MeshKit at, float radius, Color light) =>
        at.On(washes).At(0f, Clearance).Blot(new Paint(light, Glow: 1f), radius);

    /// <summary>Darkens the ground under something that stands at a kit.</summary>
    public void Shade(MeshKit at, float radius, float strength = 0.6f) =>
        at.On(washes).At(0f, Clearance).Blot(Gloom.WithAlpha(strength), radius, sides: radius < 4f ? 6 : 12);

    /// <summary>A sheet of light that is strongest along its edge from a to b, and gone at the opposite one.</summary>
    public void Spill(MeshKit at, Color light, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        at.On(washes).Shaded(new Paint(light, Glow: 1f), new Paint(light.WithAlpha(0f), Glow: 1f), a, b, c, d);

    /// <summary>A lamp's beam in the haze, along the kit's y axis. It is flat, and best seen along z.</summary>
    public void Shaft(MeshKit at, Color light, float length, float width) =>
        at.On(washes).Scaled(width / 2f, length, 1f).Fan(new Paint(light, Glow: 1f));

    /// <param name="blinkPeriod">Seconds; 0 for a steady lamp.</param>
    public void Halo(MeshKit at, float size, Color light, float blinkPeriod = 0f) => halos.AddGrid(
        1, 1, uv => new Vertex(at.Origin, default, uv * 2f - Vector2.One, light, new Vector2(size, blinkPeriod)));

    public SceneObject Build(string name, DioramaMaterials materials) => new(
        name,
        new MeshRenderer(Kit.Mesh, materials.Solid),
        new MeshRenderer(washes, materials.Wash),
        new MeshRenderer(halos, materials.Halo));
}
