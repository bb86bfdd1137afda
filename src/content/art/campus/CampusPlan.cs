namespace Apsis.Content;

/// <summary>Where everything stands on the island. A unit is about a metre; the ground is at y = 0.</summary>
internal static class CampusPlan
{
    public const float SeaLevel = -5f;
    public const float RocketHeight = 34f;
    public const float PadHeight = 2.4f;

    /// <summary>The rise of the hill's stair for each unit of its run.</summary>
    public const float StairSlope = 0.45f;

    /// <summary>The x, in the hill's axes, from which the stair descends to the left.</summary>
    public const float StairHead = -10.5f;

    public static readonly Vector3 Pad = new(4f, 0f, 18f);
    public static readonly Vector3 Warehouse = new(-52f, 0f, 4f);
    public static readonly Vector3 Control = new(-23f, 0f, -9f);
    public static readonly Vector3 Observatory = new(46f, 3f, 2f);
    public static readonly Vector3 LaserDome = new(63f, 3f, 6f);
    public static readonly Vector3 Gate = new(-25f, 0f, -47f);
    public static readonly Vector3 Circus = new(2f, 0f, -25f);
    public static readonly Vector3 Hilltop = new(64f, 12f, -74f);

    /// <summary>The hilltop, with z the way that its bench faces: over the pad and into the afterglow.</summary>
    public static readonly Locale Hill = new(Hilltop, Bearing: -33f);

    public static readonly Terrace Beach = new(new(5f, SeaLevel + 0.7f, -36f), new(107f, 96f), 2.2f);

    public static readonly Terrace Pond = new(new(13f, 0.16f, -44f), new(11f, 6.5f), 5f);

    /// <summary>The first of the <see cref="Terraces"/> that lies wholly outside the campus's overview.</summary>
    public const int UpperHill = 4;

    /// <summary>From the lowest to the highest.</summary>
    public static readonly Terrace[] Terraces =
    [
        new(new(5f, 0f, -38f), new(98f, 88f), 2f),
        new(new(55f, 3f, 4f), new(22f, 18f), 4f),
        new(new(-66f, 2.5f, -42f), new(19f, 16f), 1f),
        new(Hilltop with { Y = 3f }, new(27f), 0.4f),
        new(Hilltop with { Y = 6f }, new(19f), 0.9f),
        new(Hilltop with { Y = 9f }, new(13f), 1.3f),
        new(Hilltop, new(9f), 1.9f),
    ];

    public static readonly Road Drive = new(new(-38f, 0f, -90f), new(-30f, 0f, -34f), Circus, 4.4f);
    public static readonly Road Causeway = new(Circus, new(3f, 0f, -8f), Pad, 6f);
    public static readonly Road WestLane = new(Circus, new(-44f, 0f, -32f), new(-46f, 0f, -10f), 3.6f);
    public static readonly Road EastLane = new(Circus, new(34f, 0f, -30f), new(42f, 0f, -15f), 3.6f);

    public static readonly Road[] Roads = [Drive, Causeway, WestLane, EastLane];

    /// <summary>Circles in which nothing grows.</summary>
    public static readonly (Vector3 Center, float Radius)[] Clearings =
    [
        (Pad, 26f), (Warehouse, 19f), (Warehouse + new Vector3(6f, 0f, -16f), 13f), (Control, 17f), (Observatory, 13f),
        (LaserDome, 9f), (Gate, 10f), (Circus, 13f), (Hilltop, 16f), (Hill.At(-20f, 0f, -7f), 13f),
        (Hill.At(-33f, 0f, 0f), 8f), (Hill.At(0f, 0f, 17f), 10f), (Pond.Top, 13f),
        (LaserDome + new Vector3(1f, 0f, -17f), 12f),
    ];
}
