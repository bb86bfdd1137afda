namespace Apsis.Game;

/// <summary>Something that the game explains or shows once, and remembers having done so.</summary>
public enum ExplainableFeature
{
    None = 0,

    HowToPlay = 1,
    Aiming = 2,
    Thruster = 3,
    LaunchSpeed = 4,
    GravityWell = 5,
    MultipleSolutions = 6,

    Objectives = 10,
    Scan = 11,
    Orbit = 12,
    Land = 13,
    Dive = 14,
    Transmit = 15,

    Features = 20,
    ReplayMenu = 21,
    Skip = 22,

    Hints = 50,
    Gravity = 51,

    /// <summary>Add a <see cref="Rocket.Type"/> for that rocket's introduction.</summary>
    Research = 70,
    ResearchRocketTypeB = 71,
    ResearchRocketTypeC = 72,

    /// <summary>Add a <see cref="CutsceneType"/> for the mark that the cutscene was seen.</summary>
    Cutscene = 90,
    Intro = 91,
    Finale = 92,
    Credits = 93,
    Epilogue = 94,

    Demo = 100,
    RequestReview = 101,
}
