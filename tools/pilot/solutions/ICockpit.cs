namespace Apsis.Autopilot;

/// <summary>
/// What a player can see and do in a level. A <see cref="Line"/> is flown through this alone, so the same line plays
/// in the real scene and in a model of it.
/// </summary>
public interface ICockpit
{
    /// <summary>Simulation seconds since the level began.</summary>
    float Now { get; }

    /// <summary>Simulation seconds to a real one: less than 1 in slow motion.</summary>
    float Rate { get; }

    bool IsOver { get; }

    /// <summary>The probe launched last; null once it is lost.</summary>
    CraftView? Craft { get; }

    /// <summary>The score that earns Gold.</summary>
    float GoldScore { get; }

    BodyView Home { get; }

    BodyView Look(BodyType type);

    /// <summary>Launches at a time, or as soon after it as a player could, and waits for the probe to deploy.</summary>
    void Launch(int angle, int power, float at);

    /// <summary>Holds the joystick at a tilt for one frame. Zero lets go.</summary>
    void Steer(Vector2 tilt);

    /// <summary>Holds the laser on a bearing, in degrees clockwise from up, for one frame. Null lets go.</summary>
    void Shine(float? angle);

    void Transmit();

    /// <summary>Does nothing more, and tells how the level ends.</summary>
    Outcome Finish();
}
