/*
 * Surrounds the island with sea, pond water, sky, stars, clouds, moon and meteors for a given
 * evening. The meshes are the same at any hour and are built once, so Build only makes new
 * materials that carry the evening's colours, and puts them together with the fog and ambient
 * light. Sea and pond are drawn first, then the dome, the stars and the clouds, each one step
 * later in the render queue. Stars add their light to the dome and clouds blend over both, so that
 * order has to hold.
 */
namespace Apsis.Content;

/// <summary>Everything around the island: sky, sea, stars, meteors, clouds and moon.</summary>
internal static class EveningSky
{
    /// <summary>From the eye to the horizon.</summary>
    private const float SeaReach = 440f;

    /// <summary>A nearer horizon, with which the pond catches the afterglow and not the dark overhead.</summary>
    private const float PondReach = 150f;

    /// <summary>From the origin to the clouds and the moon.</summary>
    private const float SkyDistance = 3000f;

    /// <summary>After the land, so that the sea and sky are only shaded where they show.</summary>
    private const int Queue = Material.OpaqueQueue + 500;

    private static readonly Mesh Dome = RaiseDome();
    private static readonly Mesh Sea = SpreadSea();
    private static readonly Mesh PondWater = MeshKit.Build(kit => kit.Face(Color.White, CampusPlan.Pond.Outline()));
    private static readonly Mesh Stars = ScatterStars();
    private static readonly Mesh Clouds = LayClouds();

    private static readonly Material Crescent =
        new(Shader.Particle with { Fragment = "crescent" }) { Blend = Blend.Additive, Faces = Faces.Both };

    public static SceneObject Build(Evening evening)
    {
        // Places the moon and is also passed to the stars' material, so the two agree on where it
        // is.
        var toMoon = Towards(evening.Moon.Bearing, evening.Moon.Elevation);
        var moon = new Glow { Material = Crescent, Color = Color.Hex(0xFFF1DC), Size = 440f };
        var ambience = new Ambience
        {
            Sky = evening.Skylight,
            Ground = evening.Skylight * 0.72f,
            Fog = evening.Haze,
            FogDistance = 330f,
        };

        return new SceneObject(
            "Evening",
            ambience,
            Unshadowed(PondWater, Painted(Shader.Surface("sea"), evening, Queue, PondReach)),
            Unshadowed(Sea, Painted(new Shader("sea", "sea"), evening, Queue)),
            Unshadowed(Dome, Painted(new Shader("evening-sky", "evening-sky"), evening, Queue + 1)),
            Unshadowed(Stars, StarMaterial(evening, toMoon)),
            Unshadowed(Clouds, CloudMaterial(evening)),
            ShootingStars(),
            new SceneObject("Moon", moon).At(toMoon * SkyDistance));
    }

    /// <summary>A direction, from degrees to the right of +z and above eye level.</summary>
    public static Vector3 Towards(float bearing, float elevation) =>
        Quaternion.Euler(-elevation, bearing, 0f) * Vector3.Forward;

    /// <summary>Now and then one slants down through the band of sky that is seen above the campus.</summary>
    private static SceneObject ShootingStars() => new SceneObject("Shooting stars", new MeteorEffectSpawner
    {
        meteorEffectTemplate = new Template(ShootingStar),
        randomSpawnRange = new Range(5f, 14f),
        randomizeSpawnHeight = true,
        randomSpawnHeightModifier = 0.3f,
        spawnRadius = 1100f,
    }).At(200f, 480f, SkyDistance);

    /// <summary>
    /// Builds the template that the spawner copies, left inactive so that it does not fly itself.
    /// Seen from the origin, the spawner's height of 480 is about 9 degrees above the horizon and
    /// the cutoff at 110 about 2, so a streak ends before it reaches the sea.
    /// </summary>
    private static SceneObject ShootingStar()
    {
        var streak = EffectArt.Meteor();
        return streak.With(new MeteorEffect
        {
            trailRenderer = streak.Require<TrailRenderer>(),
            direction = new Vector3(-1f, -0.55f, 0f),
            randomizeDirection = true,
            randomizeDirectionAngle = 15f,
            speed = 800f,
            cutoffHeight = 110f,
        }).Inactive();
    }

    private static MeshRenderer Unshadowed(Mesh mesh, Material material) =>
        new(mesh, material) { CastsShadows = false };

    /// <summary>
    /// Gives pond, sea, dome and stars the same palette, afterglow and sea level, so that their
    /// colours agree at the horizon. Only the pond passes a reach of its own.
    /// </summary>
    private static Material Painted(Shader shader, Evening evening, int queue, float reach = SeaReach)
    {
        var material = new Material(shader)
        {
            Faces = Faces.Both,
            RenderQueue = queue,
            ["Afterglow"] = evening.Afterglow,
            ["Sea"] = new Vector2(CampusPlan.SeaLevel, reach),
        };
        // Palette0 is the colour at the horizon, and the highest number the one at the zenith.
        for (var i = 0; i < evening.Sky.Length; i++)
        {
            material[$"Palette{i}"] = evening.Sky[i];
        }

        return material;
    }

    /// <summary>
    /// Starts from the common paint and then switches to additive blending, so the stars brighten
    /// the sky behind them and never darken it.
    /// </summary>
    private static Material StarMaterial(Evening evening, Vector3 toMoon)
    {
        var material = Painted(new Shader("first-stars", "stars"), evening, Queue + 2);
        material.Blend = Blend.Additive;
        material["ToMoon"] = toMoon;
        return material;
    }

    /// <summary>
    /// Takes its colour from between the second and third of the sky's, so an evening needs at
    /// least three.
    /// </summary>
    private static Material CloudMaterial(Evening evening) => new(Shader.Surface("cloud"))
    {
        Blend = Blend.Alpha,
        Faces = Faces.Both,
        RenderQueue = Queue + 3,
        Color = Color.Lerp(evening.Sky[1], evening.Sky[2], 0.35f),
        ["Underside"] = evening.Cloud,
    };

    /// <summary>Its rows crowd towards the horizon, where the colour changes fastest.</summary>
    private static Mesh RaiseDome()
    {
        var mesh = new Mesh();
        mesh.AddGrid(60, 18, uv =>
        {
            // Runs from 1 degree below the horizon, which leaves no gap above the sea, up to 90.
            // The power makes the lowest of the 18 rows about 0.09 degrees high and the topmost
            // nearly 12; halfway up the grid the elevation is only about 16.
            var direction = Towards(uv.X * 360f, elevation: 91f * MathF.Pow(uv.Y, 2.4f) - 1f);
            return new Vertex(direction * SkyDistance, direction);
        });
        return mesh;
    }

    /// <summary>The outer edge lies farther off than it will be drawn, so that the sea is never culled.</summary>
    private static Mesh SpreadSea()
    {
        var mesh = new Mesh();
        // One ring of quads, from 30 times the beach's outline in to 0.95 of it, so that the inner
        // edge tucks in under the shore.
        mesh.AddGrid(72, 1, uv =>
            new Vertex(CampusPlan.Beach.PointAt(uv.X * MathF.Tau, float.Lerp(30f, 0.95f, uv.Y)), uv: uv));
        return mesh;
    }

    private static Mesh ScatterStars()
    {
        // The fixed seed gives the same stars every time, as long as the number and order of draws
        // in the loop stay as they are.
        var random = new Random(11);
        var mesh = new Mesh();
        for (var i = 0; i < 2200; i++)
        {
            // Equal steps in the sine of the elevation cover equal areas of the sky, so the stars
            // do not crowd at the zenith. The sine runs from -0.05 to 1, or from about -3 to 90
            // degrees, and half of the stars lie below 28.
            var elevation = float.RadiansToDegrees(MathF.Asin(random.NextSingle() * 1.05f - 0.05f));
            var direction = Towards(random.NextSingle() * 360f, elevation);
            var color = Color.Lerp(Color.Hex(0xC4D6FF), Color.Hex(0xFFE9CF), random.NextSingle());
            // The seventh power keeps most values near zero: a draw of 0.5 gives 0.008, and 0.9
            // gives 0.48, so few stars stand out.
            var look = new Vector2(MathF.Pow(random.NextSingle(), 7f), random.NextSingle());
            mesh.Add(new Vertex(direction * SkyDistance, direction, default, color, look));
        }

        return mesh;
    }

    /// <summary>
    /// All clouds share one mesh and one material, so what differs between them travels in the
    /// vertices: opacity as alpha, and the bearing as a number that no two of them share.
    /// </summary>
    private static Mesh LayClouds()
    {
        ReadOnlySpan<(float Bearing, float Elevation, float Width, float Opacity)> clouds =
        [
            (-21f, 2.6f, 26f, 0.6f), (-13f, 1.5f, 15f, 0.5f), (-27f, 5.2f, 17f, 0.35f), (23f, 0.9f, 24f, 0.45f),
            (31f, 2.2f, 16f, 0.3f), (-50f, 3.8f, 28f, 0.55f), (-42f, 7.5f, 16f, 0.3f), (-74f, 2.5f, 25f, 0.4f),
        ];

        var mesh = new Mesh();
        foreach (var (bearing, elevation, width, opacity) in clouds)
        {
            mesh.AddGrid(4, 1, uv =>
            {
                // Width is in degrees and the height is 6% of it, so the first cloud spans 26
                // degrees by about 1.6. The four columns let it curve around the viewer.
                var direction = Towards(bearing + (uv.X - 0.5f) * width, elevation + (uv.Y - 0.5f) * width * 0.06f);
                return new Vertex(direction * SkyDistance, default, uv, Color.White.WithAlpha(opacity), new(bearing));
            });
        }

        return mesh;
    }
}
