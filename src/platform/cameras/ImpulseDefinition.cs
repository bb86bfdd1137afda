namespace Apsis.Platform;

/// <summary>The character of a camera shake. Times are in scaled seconds.</summary>
public sealed record ImpulseDefinition
{
    /// <summary>The largest swing of the view, in degrees, so that it feels the same at any zoom.</summary>
    public float Amplitude { get; init; } = 0.5f;

    /// <summary>Swings a second.</summary>
    public float Frequency { get; init; } = 11;

    public float AttackTime { get; init; } = 0.03f;

    public float SustainTime { get; init; } = 0.15f;

    public float DecayTime { get; init; } = 0.6f;

    /// <summary>The distance from the source at which nothing is felt any more.</summary>
    public float Range { get; init; } = 150;

    /// <summary>A bit mask; a listener feels the impulse if they share a bit.</summary>
    public int Channels { get; init; } = 1;

    internal float Duration => AttackTime + SustainTime + DecayTime;

    internal float EnvelopeAt(float age)
    {
        if (age >= Duration)
        {
            return 0;
        }

        if (age < AttackTime)
        {
            return age / AttackTime;
        }

        var remaining = MathF.Min((Duration - age) / DecayTime, 1);
        return remaining * remaining;
    }
}
