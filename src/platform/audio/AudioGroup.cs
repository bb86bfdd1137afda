namespace Apsis.Platform;

/// <summary>A fader of the mixer. Its level applies on top of its parent's.</summary>
public sealed class AudioGroup(string parameter, AudioGroup? parent = null)
{
    /// <summary>Levels of this many decibels or fewer are silent.</summary>
    public const float Silence = -80;

    private float ownGain = 1;

    /// <summary>The name under which the mixer exposes the level.</summary>
    public string Parameter => parameter;

    public float Decibels
    {
        get;
        set
        {
            field = value;
            ownGain = value > Silence ? MathF.Pow(10, value / 20) : 0;
        }
    }

    /// <summary>The factor on amplitude, ancestors included.</summary>
    public float Gain => ownGain * (parent?.Gain ?? 1);
}
