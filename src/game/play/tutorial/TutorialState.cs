namespace Apsis.Game;

/// <summary>What the player is doing, as far as the coach can tell. The hints are filed under these.</summary>
public enum TutorialState
{
    None = 0,

    /// <summary>The camera has been away from home for a while.</summary>
    IdleNotReady = 1,
    IdleReady = 2,

    AimingRightWay = 11,
    AimingWrongWay = 12,
    Tweaking = 13,

    FlyingRightWay = 21,
    FlyingWrongWay = 22,

    /// <summary>Probes fly, but the camera follows none of them.</summary>
    LostFocus = 23,
    HasFuel = 24,
    OutOfFuel = 25,

    EngagingTarget = 31,
    TransmissionReady = 35,
    TransmissionSent = 36,

    Crashed = 41,

    Success = 51,
    Failure = 52,

    /// <summary>Add a page number, from 1, for a page of a feature's explanation.</summary>
    Phase = 100,
    Phase1 = 101,
    Phase2 = 102,
    Phase3 = 103,
    Phase4 = 104,
    Phase5 = 105,
}
