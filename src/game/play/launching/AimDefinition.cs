namespace Apsis.Game;

/// <summary>Where and how hard to launch.</summary>
public struct AimDefinition(int angle, int power)
{
    /// <summary>Degrees clockwise from up.</summary>
    public int angle = angle;

    /// <summary>Percent; 0 means that no aim has been made.</summary>
    public int power = power;

    public void Clear() => this = default;
}
