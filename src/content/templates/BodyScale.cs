namespace Apsis.Content;

/// <summary>How large and how heavy a celestial body is in play. Home, the Earth, is 1 in both.</summary>
/// <param name="Radius">Scene units.</param>
/// <param name="Mass">Earth masses. A scan's score target grows with it.</param>
/// <param name="Tilt">Degrees.</param>
/// <param name="Spin">Turns in three minutes.</param>
public readonly record struct BodyScale(float Radius, float Mass, float Tilt, float Spin)
{
    /// <summary>
    /// The gravitational parameter of one Earth mass. A launch leaves at 5 to 9 units a second and escapes from about
    /// 5.4, so the gentlest ones fall back and all others are visibly bent.
    /// </summary>
    public const float Gravity = 18f;

    /// <summary>The true order of sizes and masses, pressed together until every body is worth a visit.</summary>
    public static IReadOnlyDictionary<BodyType, BodyScale> All { get; } = new Dictionary<BodyType, BodyScale>
    {
        [BodyType.Sun] = new(4f, 24f, 7f, 2f),
        [BodyType.Mercury] = new(0.55f, 0.26f, 2f, 3f),
        [BodyType.Venus] = new(0.95f, 0.85f, 3f, -2f),
        [BodyType.Earth] = new(1f, 1f, 23f, 4f),
        [BodyType.Moon] = new(0.5f, 0.22f, 7f, 2f),
        [BodyType.Mars] = new(0.7f, 0.42f, 25f, 4f),
        [BodyType.Jupiter] = new(2.5f, 5f, 6f, 7f),
        [BodyType.Saturn] = new(2.1f, 3.6f, 27f, 7f),
        [BodyType.Uranus] = new(1.6f, 2.2f, 82f, 6f),
        [BodyType.Neptune] = new(1.55f, 2.4f, 28f, 6f),
        [BodyType.Pluto] = new(0.45f, 0.15f, 40f, 3f),
        [BodyType.Comet] = new(0.35f, 0.06f, 50f, 9f),
        [BodyType.Asteroids] = new(0.5f, 0.09f, 35f, 8f),
    };

    /// <summary>A lone asteroid is made from the comet's template, and is a comet from then on.</summary>
    public static BodyType SpawnedAs(BodyType type) => type == BodyType.Asteroid ? BodyType.Comet : type;

    public static bool IsCelestial(BodyType type) => All.ContainsKey(SpawnedAs(type));

    public static BodyScale Of(BodyType type) => All[SpawnedAs(type)];
}
