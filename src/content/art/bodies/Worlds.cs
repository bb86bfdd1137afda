/*
 * Makes the ring textures and one shared GlobeLook for each body, as static fields set up when the
 * type is first used. Sun and Earth are put together by hand, while the others go through Rock or
 * Veiled, which turn a few numbers and a palette into two materials: a painter that bakes the map
 * and a surface that shows it. Rock gives the palette to the surface, Veiled to the painter. Field
 * initializers run from top to bottom, so a field that reads another must come after it.
 */
namespace Apsis.Content;

/// <summary>The surfaces of the bodies. The properties are explained in the shaders that read them.</summary>
internal static class Worlds
{
    /// <summary>
    /// Has to stay above Saturn, whose initializer reads it. Further down it would still be null at
    /// that point, and Veiled would quietly give the planet clear rings instead of failing.
    /// </summary>
    public static readonly BakedTexture SaturnRings = new(2048, 4, new Material(Shader.Bake("ring-map")));

    public static readonly BakedTexture UranusRings = new(1024, 4, new Material(Shader.Bake("thin-ring-map")));

    public static readonly GlobeLook Sun = new(
        new Material(Shader.Globe("sun")),
        ("Map", GlobeLook.Map(new Material(Shader.Bake("sun-map")), isGrey: true)));

    /// <summary>
    /// GlobeLook puts the draft of each map on the far material and the map itself on the near one.
    /// Land is read by the painter of the map, not by the surface.
    /// </summary>
    public static readonly GlobeLook Earth = new(
        new Material(Shader.Globe("earth")) { ["Air"] = Color.Hex(0x5FA4FF, 0.8f) },
        ("Map", GlobeLook.Map(new Material(Shader.Bake("earth-map")) { ["Land"] = Continents.DistanceMap() })),
        ("Clouds", GlobeLook.Map(new Material(Shader.Bake("cloud-map")), isGrey: true)));

    public static readonly GlobeLook Moon = Rock(
        new Terrain(Seed: 3f, Craters: 0.8f, Seas: 0.9f), [0x72767F, 0xB0AFAE, 0xD8D6D1, 0xFAF9F5]);

    public static readonly GlobeLook Mercury = Rock(
        new Terrain(Seed: 11f, Craters: 1f, Seas: 0.35f), [0x665C5C, 0xA89684, 0xD0BDA6, 0xFFF6E8]);

    public static readonly GlobeLook Mars = Rock(
        new Terrain(Seed: 23f, Craters: 0.3f, Seas: 0.75f, Caps: 1f),
        [0x6B4A3C, 0xC46A3C, 0xE59E63, 0xFAF1E8],
        air: Color.Hex(0xF0B08A, 0.35f));

    public static readonly GlobeLook Pluto = Rock(
        new Terrain(Seed: 41f, Craters: 0.4f, Seas: 0.75f, Heart: 1f),
        [0x5A3228, 0xB58B69, 0xD5BEA0, 0xF9F0E1],
        air: Color.Hex(0x8FB4F0, 0.18f));

    /// <summary>
    /// Brings its own shape, so Globe takes its meshes from that and not from the shared round one.
    /// </summary>
    public static readonly GlobeLook Asteroid = Rock(
        new Terrain(Seed: 57f, Craters: 1f, Seas: 0.4f, Roughness: 2.4f),
        [0x6B5F56, 0xA39382, 0xC0AF9B, 0xE3D8C8],
        Boulder.Shape(5));

    public static readonly GlobeLook Comet = Rock(
        new Terrain(Seed: 71f, Craters: 0.6f, Seas: 0.7f, Roughness: 3f),
        [0x6F7D8F, 0xB2C4D3, 0xD6E6F0, 0xF5FCFF],
        Boulder.Shape(12));

    public static readonly GlobeLook Venus = Veiled(
        new Weather(Seed: 5f, Bands: 2.2f, Swirl: 0.5f, Sweep: 1.5f),
        [0xD3A462, 0xEBC98E, 0xF6E2B8, 0xFFF7E4],
        0xFFE2A8);

    public static readonly GlobeLook Jupiter = Veiled(
        new Weather(Seed: 17f, Bands: 7.5f, Swirl: 0.085f, Storm: Color.Hex(0xC9714A)),
        [0x96583A, 0xC8946A, 0xE6D0AE, 0xF7F0E1],
        0xE8D2B0);

    public static readonly GlobeLook Saturn = Veiled(
        new Weather(Seed: 29f, Bands: 8f, Swirl: 0.018f),
        [0xBC9A66, 0xD6B983, 0xE8D3A2, 0xF3E7C4],
        0xF0DDB0,
        SaturnRings);

    public static readonly GlobeLook Uranus = Veiled(
        new Weather(Seed: 37f, Bands: 3.5f, Swirl: 0.02f), [0x8CCBD6, 0x9DD8DF, 0xAEE2E5, 0xC6EEEE], 0xB5F0F5);

    public static readonly GlobeLook Neptune = Veiled(
        new Weather(Seed: 43f, Bands: 3.6f, Swirl: 0.06f, Cirrus: 1f, Storm: Color.Hex(0x1B3192)),
        [0x2545B5, 0x3160D3, 0x427BE3, 0x629BF0],
        0x6FA6FF);

    /// <summary>
    /// The painter gets no palette, so the baked map doesn't depend on the colours, which are left
    /// to the surface's shader. A body without a shape of its own is round.
    /// </summary>
    private static GlobeLook Rock(Terrain terrain, uint[] palette, GlobeShape? shape = null, Color air = default)
    {
        var painter = new Material(Shader.Bake("rock-map"))
        {
            ["Seed"] = terrain.Seed,
            ["Craters"] = terrain.Craters,
            ["Seas"] = terrain.Seas,
            ["Roughness"] = terrain.Roughness,
            ["Caps"] = terrain.Caps,
            ["Heart"] = terrain.Heart,
        };
        var surface = new Material(Shader.Globe("rock")) { ["Air"] = air };
        // The palette goes on first, because the constructor clones the surface for the near and
        // close materials.
        return new GlobeLook(WithPalette(surface, palette), ("Map", GlobeLook.Map(painter)))
        {
            Shape = shape ?? GlobeShape.Round,
        };
    }

    /// <summary>
    /// The palette goes to the painter here, so a change of colours changes the baked map. Without
    /// rings the surface gets a clear texture, so that its Rings property is set either way.
    /// </summary>
    private static GlobeLook Veiled(Weather weather, uint[] palette, uint air, Texture? rings = null)
    {
        var painter = new Material(Shader.Bake("gas-map"))
        {
            ["Seed"] = weather.Seed,
            ["Bands"] = weather.Bands,
            ["Swirl"] = weather.Swirl,
            ["Sweep"] = weather.Sweep,
            ["Cirrus"] = weather.Cirrus,
            ["Storm"] = weather.Storm,
        };
        var surface = new Material(Shader.Globe("gas"))
        {
            ["Air"] = Color.Hex(air, 0.4f),
            ["Rings"] = rings ?? PixelTexture.Solid(Color.Clear),
        };
        return new GlobeLook(surface, ("Map", GlobeLook.Map(WithPalette(painter, palette))));
    }

    private static Material WithPalette(Material material, uint[] darkToLight)
    {
        // Numbers the colours from zero, so a palette of four fills Palette0 to Palette3. The
        // material passed in is itself changed and returned, which lets the call be nested in
        // another.
        for (var i = 0; i < darkToLight.Length; i++)
        {
            material[$"Palette{i}"] = Color.Hex(darkToLight[i]);
        }

        return material;
    }

    /// <summary>
    /// Roughness defaults to one and not to zero like the other optional values, so a body that
    /// leaves it out has plain roughness and neither caps nor heart.
    /// </summary>
    private readonly record struct Terrain(
        float Seed, float Craters, float Seas, float Roughness = 1f, float Caps = 0f, float Heart = 0f);

    private readonly record struct Weather(
        float Seed, float Bands, float Swirl, float Sweep = 0f, float Cirrus = 0f, Color Storm = default);
}
