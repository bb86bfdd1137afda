namespace Apsis.Game;

/// <summary>
/// What ends a flight, takes its work away or holds it back. Each is told in a line of its own, whose term is
/// "Menu/Game/News/" and the name; a body's name, where there is one, fills in its place.
/// </summary>
public enum FlightNews
{
    /// <summary>A probe struck a solid body.</summary>
    Crashed,

    /// <summary>A lander met its target faster than the ground allows.</summary>
    TouchedDownTooFast,

    /// <summary>A probe sank too deep into a gas giant.</summary>
    Crushed,

    /// <summary>A rocket struck a body before it released its probe.</summary>
    RocketCrashed,

    /// <summary>A probe left the area of play.</summary>
    LeftTheArea,

    /// <summary>The player ended the flight.</summary>
    Aborted,

    /// <summary>The probe's tank has run dry: it coasts from here.</summary>
    OutOfFuel,

    /// <summary>A probe is heading away from everything, and only its engine can bring it back.</summary>
    HeadingAway,

    /// <summary>A probe is heading away from everything, and cannot turn back.</summary>
    Adrift,

    /// <summary>An adrift probe's data counts, with what later probes gather, until it leaves the area.</summary>
    AdriftStillCounts,

    /// <summary>An adrift probe that carries stars and no data: they count until it leaves the area.</summary>
    AdriftStarsCount,

    /// <summary>An adrift craft with nothing on board can still pass on a later probe's signal.</summary>
    AdriftRelays,

    /// <summary>An adrift probe can still send its data home, and nothing else.</summary>
    AdriftSendNow,

    /// <summary>A probe that could send is out of its radio's reach of home, and of any craft that would pass it on.</summary>
    HomeOutOfReach,

    /// <summary>A probe that could send is out of reach of home, but coasts on a path back within it.</summary>
    HomeReachAhead,

    /// <summary>A probe that could send is now within its radio's reach of home, or of a craft that passes it on.</summary>
    HomeInReach,

    /// <summary>A probe that could send still reaches home, but will be beyond reach within seconds.</summary>
    HomeLeavingReach,

    /// <summary>A probe that carries data is on a path into a solid body, which would take the data with it.</summary>
    StrikeAhead,

    /// <summary>The same, for a probe that has no engine or no fuel left to steer clear with.</summary>
    StrikeAheadUnsteerable,

    /// <summary>A push has taken a probe off its path into a solid body: it may let go.</summary>
    StrikeCleared,

    /// <summary>A burn has put the probe on a path through the rings of a world still to scan: enough, let go.</summary>
    RingsAhead,

    /// <summary>A probe left the rings with data worth no medal: the mission ends only at Bronze.</summary>
    ShortOfMedal,

    /// <summary>The probe's data is not yet worth a medal, so there is nothing to send.</summary>
    NotEnoughToSend,

    /// <summary>Fast-forward waits while a probe is inside a target's rings.</summary>
    SlowMotion,

    /// <summary>Fast-forward waits while a signal travels at its own pace.</summary>
    SignalPace,

    /// <summary>A level's first telescope is out: the stick turns it, and it has time to turn before it arrives.</summary>
    TelescopeDeployed,

    /// <summary>A telescope in a target's rings looks elsewhere.</summary>
    FaceTheTarget,

    /// <summary>A telescope faces its target, but another body is in the way.</summary>
    SightBlocked,

    /// <summary>A probe has begun to coast round an orbit target, on an orbit that stays in its ring.</summary>
    OrbitBegun,

    /// <summary>A probe has come into an orbit target's ring on a pass that would leave it: it must brake to stay.</summary>
    OrbitNeedsBrake,

    /// <summary>A first pass that would leave an orbit target's ring nears its closest point: brake now, until told.</summary>
    OrbitBrakeNow,

    /// <summary>The engine fired during the turn round an orbit target.</summary>
    OrbitBroken,

    /// <summary>A burn inside an orbit target's ring has left an orbit that stays in it: time to let go.</summary>
    OrbitClosed,

    /// <summary>
    /// As <see cref="OrbitClosed"/>, on a pass so low that braking on for a moment longer takes the orbit into the
    /// ground: the let-go is urgent.
    /// </summary>
    OrbitClosedBriefly,

    /// <summary>
    /// A probe with an empty tank coasted out of an orbit target's ring on an orbit bound to it: it would leave the
    /// ring on every turn, so it can no longer score.
    /// </summary>
    Stranded,

    /// <summary>
    /// A probe that cannot change course coasts on a path that meets nothing the mission still needs: it can no
    /// longer score. The body that the line names is the one target left for it, where there is only one.
    /// </summary>
    NothingOnItsPath,

    /// <summary>The probe left the ring before its turn round an orbit target was full.</summary>
    OrbitLeft,

    /// <summary>A lander in a landing ring would coast past the ground: a brake against its flight brings it down.</summary>
    LandingMisses,

    /// <summary>A lander in a landing ring would coast onto the ground faster than it allows.</summary>
    LandingTooFast,

    /// <summary>A lander in a landing ring would coast onto the ground slowly enough: time to let go.</summary>
    LandingSoft,

    /// <summary>
    /// A probe has come into a gas giant's orbit ring on a pass that dips into its clouds, which brake it in place of
    /// the engine.
    /// </summary>
    OrbitCloudsBrake,

    /// <summary>A pass into a gas giant's clouds would sink a probe deep enough to crush it: push out, until told.</summary>
    OrbitDipTooDeep,

    /// <summary>A push out has taken the probe off a dip that would crush it: time to let go.</summary>
    OrbitDipClear,

    /// <summary>A push or a brake has put the probe on a dip that keeps it in the ring: time to let go.</summary>
    OrbitDipKeeps,

    /// <summary>A diving probe whose data must be sent will be crushed in a moment: time to send it.</summary>
    DiveSendNow,
}
