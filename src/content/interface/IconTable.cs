/*
 * Maps game values to the sprites and colours that show them. Sprites takes its pictures from the
 * static fields of Icons, and MedalColors takes its colours from Theme; nothing is kept here
 * between calls. Both cover the same four medals, so a further medal needs an entry in each.
 */
namespace Apsis.Content;

/// <summary>Which icon and colour stands for what.</summary>
public static class IconTable
{
    /// <summary>
    /// Braces after a member without a new fill the collection that the object already holds, and
    /// would throw if it were null. The placeholder keys have pictures too: Undefined bodies and
    /// the None objective give Halo, and a probe of type None looks like Probe.
    /// </summary>
    public static SpriteDictionary Sprites() => new()
    {
        bodySprites =
        {
            [BodyType.Undefined] = Icons.Halo,
            [BodyType.Asteroid] = Icons.Asteroid,
            [BodyType.Asteroids] = Icons.Asteroids,
            [BodyType.Comet] = Icons.Comet,
            [BodyType.Earth] = Icons.Earth,
            [BodyType.Jupiter] = Icons.Jupiter,
            [BodyType.Mars] = Icons.Mars,
            [BodyType.Mercury] = Icons.Mercury,
            [BodyType.Moon] = Icons.Moon,
            [BodyType.Neptune] = Icons.Neptune,
            [BodyType.Pluto] = Icons.Pluto,
            [BodyType.Probe] = Icons.Probe,
            [BodyType.Saturn] = Icons.Saturn,
            [BodyType.Sun] = Icons.Sun,
            [BodyType.Uranus] = Icons.Uranus,
            [BodyType.Venus] = Icons.Venus,
        },
        probeSprites =
        {
            [Probe.Type.None] = Icons.Probe,
            [Probe.Type.Probe] = Icons.Probe,
            [Probe.Type.Satellite] = Icons.Satellite,
            [Probe.Type.Telescope] = Icons.Telescope,
            [Probe.Type.Lander] = Icons.Lander,
        },
        objectiveSprites =
        {
            [ObjectiveType.None] = Icons.Halo,
            [ObjectiveType.Scan] = Icons.Scan,
            [ObjectiveType.Orbit] = Icons.Orbit,
            [ObjectiveType.Land] = Icons.Land,
        },
        medalSprites =
        {
            [Medal.None] = Icons.NoMedal,
            [Medal.Bronze] = Icons.Bronze,
            [Medal.Silver] = Icons.Silver,
            [Medal.Gold] = Icons.Gold,
        },
    };

    /// <summary>
    /// Bronze, Silver and Gold are the Theme colours that Icons also gives to its medal sprites, so
    /// the two agree.
    /// </summary>
    public static ResourceDictionary MedalColors() => new()
    {
        medalColors =
        {
            [Medal.None] = Theme.Text,
            [Medal.Bronze] = Theme.Bronze,
            [Medal.Silver] = Theme.Silver,
            [Medal.Gold] = Theme.Gold,
        },
    };
}
