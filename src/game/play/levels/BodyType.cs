namespace Apsis.Game;

/// <summary>The kind of a body. Replays store these names, and localization terms are built from them.</summary>
public enum BodyType
{
    Undefined = 0,
    Asteroid = 1,
    Asteroids = 2,
    Comet = 3,
    Earth = 4,
    Jupiter = 5,
    Mars = 6,
    Mercury = 7,
    Moon = 8,
    Neptune = 9,
    Pluto = 10,
    Probe = 11,
    Saturn = 13,
    Sun = 14,
    Uranus = 15,
    Venus = 16,
}
