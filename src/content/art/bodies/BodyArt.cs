/*
 * Puts together the scene object for a body type from a textured globe and whatever surrounds it:
 * air, rings, a corona, a tilted pole or a comet's tails. Build picks the parts, and small
 * factories below it fix the settings that bodies have in common. The corona, coma and tail
 * materials and the ring mesh are static, so a change to one shows on all bodies that use it,
 * while each ringed planet gets a ring material of its own to hold its map.
 */
namespace Apsis.Content;

/// <summary>The look of every celestial body: of unit diameter, with its pole along y.</summary>
public static class BodyArt
{
    /// <summary>In diameters of the sun.</summary>
    private const float CoronaSize = 3f;

    private static readonly Material Coma = BehindBodies(Shader.Particle);
    private static readonly Material Tail = BehindBodies(new Shader("comet-tail", "comet-tail"));

    /// <summary>
    /// Only the far inside of the sphere is drawn, which lies behind the sun and so shows around
    /// it. The sphere reaches 3 solar radii from the centre, which leaves 3 - 1 = 2 above the
    /// surface as the height.
    /// </summary>
    private static readonly Material Corona =
        new(Shader.Globe("corona")) { Blend = Blend.Additive, Faces = Faces.Back, ["Height"] = CoronaSize - 1f };

    /// <summary>Covers the radii that rings.glsl maps.</summary>
    private static readonly Mesh RingPlane = MeshKit.Build(kit => kit.Lathe(Color.White, 64, (1.12f, 0f), (0.58f, 0f)));

    /// <summary>
    /// A type without an arm throws, so a new body type needs its look added here.
    /// </summary>
    public static SceneObject Build(BodyType type) => new(type.ToString(), type switch
    {
        BodyType.Sun => [new Globe(Worlds.Sun), Halo()],
        BodyType.Mercury => [new Globe(Worlds.Mercury)],
        BodyType.Venus => [new Globe(Worlds.Venus), Air(0xFFD692, 0.8f, 0.1f)],
        BodyType.Earth => [new Globe(Worlds.Earth), Air(0x4A94FF, 1f, 0.14f), Pole(0.3f, 1f, -0.3f)],
        BodyType.Moon => [new Globe(Worlds.Moon)],
        BodyType.Mars => [new Globe(Worlds.Mars), Air(0xF09A68, 0.55f, 0.06f), Pole(-0.3f, 1f, -0.3f)],
        BodyType.Jupiter => [new Globe(Worlds.Jupiter), DeepAir(0xE3BE92), Pole(0.1f, 1f, 0.06f)],
        BodyType.Saturn =>
            [new Globe(Worlds.Saturn), DeepAir(0xEBD39C), Rings(Worlds.SaturnRings), Pole(-0.36f, 1f, -0.44f)],
        BodyType.Uranus =>
            [new Globe(Worlds.Uranus), DeepAir(0x92E6F0), Rings(Worlds.UranusRings), Pole(-1f, 0.25f, -0.45f)],
        BodyType.Neptune => [new Globe(Worlds.Neptune), DeepAir(0x4A82FF), Pole(0.4f, 1f, 0.1f)],
        BodyType.Pluto => [new Globe(Worlds.Pluto), Air(0x6E9BF0, 0.35f, 0.06f)],
        BodyType.Asteroid => [new Globe(Worlds.Asteroid)],
        BodyType.Asteroids => Rubble(),
        BodyType.Comet => Comet(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a celestial body."),
    });

    /// <summary>
    /// Only the direction counts, since the vector is normalized. Earth's (0.3, 1, -0.3) leans
    /// about 23 degrees from y, and that of Uranus about 77.
    /// </summary>
    private static FixedPole Pole(float x, float y, float z) => new() { pole = new Vector3(x, y, z).Normalized };

    private static Atmosphere Air(uint color, float strength, float height) => new(Color.Hex(color, strength), height);

    private static GasGiantAtmosphere DeepAir(uint color) => new(Color.Hex(color, 0.6f));

    private static SceneObject Halo() =>
        new SceneObject("Corona", new MeshRenderer(Primitives.Sphere, Corona)).Scaled(CoronaSize);

    /// <summary>
    /// The rings are flat and seen from above and below, hence both faces. Their queue comes one
    /// after the ordinary transparent one.
    /// </summary>
    private static SceneObject Rings(Texture map) => new("Rings", new MeshRenderer(RingPlane, new(Shader.Globe("rings"))
    {
        Blend = Blend.Alpha,
        Faces = Faces.Both,
        RenderQueue = Material.TransparentQueue + 1,
        ["Rings"] = map,
    }));

    /// <summary>Ever smaller rocks on a spiral that keeps them apart.</summary>
    private static Entity[] Rubble() => [.. Enumerable.Range(0, 14).Select(i =>
    {
        // Each rock goes 0.382 of a turn on from the last, and the second coordinate stays between
        // 0.2 and 0.8, clear of the poles. Rock 3 gets 0.2 + 0.6 * 0.265 = 0.359.
        var direction = Primitives.DirectionAt(new Vector2(i * 0.382f, 0.2f + 0.6f * (i * 0.755f % 1f)));
        // Rock 0 is the large one in the middle. From there the distance grows from 0.392 for rock
        // 1 to 0.536 for rock 13, as the size falls from about 0.26 to 0.08.
        return new SceneObject("Rock", new Globe(Worlds.Asteroid))
            .At(direction * (i == 0 ? 0f : 0.38f + 0.012f * i))
            .Turned(i * 71f, i * 133f, i * 29f)
            .Scaled(i == 0 ? 0.46f : 0.3f / MathF.Sqrt(i + 0.3f));
    })];

    private static Entity[] Comet() =>
    [
        new Globe(Worlds.Comet),
        new Glow { Color = Color.Hex(0x8FE3E8, 0.8f), Size = 4.5f, Material = Coma },
        Streamer("Gas", Color.Hex(0x5FB4FF, 0.6f), new CometTail { size = new Vector2(3f, 15f) }),
        Streamer("Dust", Color.Hex(0xDDE6EE, 0.45f), new CometTail { size = new Vector2(5f, 10f), curl = 0.22f }),
    ];

    /// <summary>Light that would otherwise show where its flat sprite cuts through the body.</summary>
    private static Material BehindBodies(Shader shader) =>
        new(shader) { Blend = Blend.Additive, Faces = Faces.Both, RenderQueue = Material.OpaqueQueue - 1 };

    /// <summary>
    /// CometTail looks for the LineRenderer on its own object, so the two must be created together.
    /// </summary>
    private static SceneObject Streamer(string name, Color color, CometTail tail) =>
        new(name, new LineRenderer { Material = Tail, Gradient = Gradient.Solid(color) }, tail);
}
