namespace Apsis.Content;

/// <summary>The marks and shots at the laser, where the Finale ends and the Credits begin.</summary>
internal static class LaserSet
{
    /// <summary>The foot of the dome.</summary>
    public static readonly Locale Terrace = new(CampusPlan.LaserDome, Bearing: -12f);

    /// <summary>Where the director stands.</summary>
    public static readonly Vector3 Mark = new(-4.6f, 0f, -8f);

    /// <summary>The laser's Euler angles at rest.</summary>
    public static readonly Vector3 Stowed = new(-14f, 120f, 0f);

    /// <summary>The laser's Euler angles when it is trained on the probe.</summary>
    public static readonly Vector3 Aimed = new(-44f, 42f, 0f);

    public static CameraPose Near { get; } = Terrace.View(new(-3f, 1.5f, -21f), new(1.5f, 4.1f, 0f), 38f);

    public static CameraPose Far { get; } = Terrace.View(new(-3.5f, 1.5f, -26f), new(3f, 5.6f, 0f), 40f);

    public static void Light(Campus campus) => campus.FocusShadows(Terrace.Origin, radius: 24f);
}
