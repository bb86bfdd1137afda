namespace Apsis.Game;

/// <summary>Something that the player can steer.</summary>
public interface IManeuverable
{
    bool CanMove { get; }

    bool UsesFuel { get; }

    /// <summary>What is left, from 0 to 1.</summary>
    float Fuel { get; }

    /// <param name="value">The stick, up to 1 long; zero when it is let go.</param>
    void Move(Vector2 value);
}
