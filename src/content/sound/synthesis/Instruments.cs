namespace Apsis.Content;

/// <summary>The ensemble that music and effects share, which is what makes them sound like one game.</summary>
internal static class Instruments
{
    /// <summary>A slow, wide bed of sound.</summary>
    public static Instrument Pad { get; } = new(attack: 1.6f, release: 2.2f, Section(1, 0.42f, 0.2f, 0.09f, 0.04f));

    /// <summary>Brighter and quicker than the pad, for long melodies.</summary>
    public static Instrument Strings { get; } =
        new(attack: 0.35f, release: 0.8f, Section(1, 0.45f, 0.26f, 0.13f, 0.07f, 0.035f));

    /// <summary>Round, with enough overtones to carry on small speakers.</summary>
    public static Instrument Bass { get; } =
        new(attack: 0.3f, release: 0.7f, new(1, 1, 0.12f), new(2, 0.5f, 0.2f), new(3, 0.18f, 0.3f));

    /// <summary>A piano played through felt: slightly stretched overtones over two strings that beat.</summary>
    public static Instrument Felt { get; } = new(
        attack: 0.008f,
        release: 0.9f,
        new(1, 0.65f, 1.5f, -0.1f),
        new(1.0009f, 0.4f, 0.5f, 0.1f),
        new(2.001f, 0.3f, 1.4f),
        new(3.004f, 0.13f, 2.2f),
        new(4.01f, 0.06f, 3.2f),
        new(5.02f, 0.03f, 4.5f),
        new(6.035f, 0.014f, 6),
        new(7.055f, 0.006f, 8));

    public static Instrument Harp { get; } =
        new(attack: 0.005f, release: 1.2f, new(1, 1, 2), new(2, 0.32f, 3.5f), new(3, 0.12f, 6), new(4, 0.05f, 9));

    /// <summary>A small glass bell.</summary>
    public static Instrument Glass { get; } = new(
        attack: 0.004f,
        release: 2,
        new(1, 0.75f, 1.7f, -0.2f),
        new(1.002f, 0.25f, 1.1f, 0.4f),
        new(2, 0.14f, 3),
        new(4.02f, 0.07f, 8));

    /// <summary>A short wooden knock with a pitch.</summary>
    public static Instrument Mallet { get; } =
        new(attack: 0.002f, release: 0.25f, new(1, 1, 26), new(2, 0.14f, 45), new(3.98f, 0.1f, 90));

    /// <summary>Three players to each harmonic, a few cents apart and spread from left to right.</summary>
    private static Instrument.Partial[] Section(params float[] harmonics) =>
    [
        .. harmonics.SelectMany((gain, index) => new Instrument.Partial[]
        {
            new(index + 1, gain * 0.6f),
            new((index + 1) * 0.9973f, gain * 0.22f, Pan: -0.8f),
            new((index + 1) * 1.0034f, gain * 0.22f, Pan: 0.8f),
        }),
    ];
}
