using System.Runtime.InteropServices;

namespace Apsis.Game;

/// <summary>
/// What the instruments share: the level's targets of their kind, and the ones that they have completed.
/// </summary>
public abstract class ProbeInstrument : Component, IInstrument
{
    /// <summary>
    /// Real seconds that a player told to let go of the stick may take to do it: a call to let go promises what
    /// braking on for that long still leaves, and one that could not be acted on before touchdown is not made.
    /// </summary>
    public const float LetGoTime = 0.5f;

    /// <summary>Seconds that the camera lingers after the popup of a finished orbit or landing.</summary>
    private const float Afterglow = 0.5f;

    public required Probe probe;
    public required OverlayEffectManager overlayEffectManager;

    private readonly List<Target> completedTargets = [];
    private readonly Comparison<Target> byDistance;
    private List<Target> targets = [];

    protected ProbeInstrument() => byDistance = (a, b) => DistanceSquared(a).CompareTo(DistanceSquared(b));

    public abstract ObjectiveType Objective { get; }

    public float Score { get; protected set; }

    public int Multiplier { get; protected set; }

    public abstract bool IsBusy { get; }

    public abstract bool IsLocked { get; }

    public abstract ReadOnlySpan<Target> ActiveTargets { get; }

    public ReadOnlySpan<Target> CompletedTargets => CollectionsMarshal.AsSpan(completedTargets);

    protected GameStateManager Level => probe.gameStateManager;

    /// <summary>An instrument with nothing to do in this level switches itself off.</summary>
    protected override void HandleStart()
    {
        targets = Level.targets.FindAll(target => target.objective == Objective);
        Enabled = targets.Count > 0;
    }

    protected List<Target> TargetsNearestFirst()
    {
        targets.Sort(byDistance);
        return targets;
    }

    protected Perimeter PerimeterOf(Target target) => target.CalculatePerimeter(probe.Transform);

    /// <summary>The unit vector from a target's centre to the probe.</summary>
    protected Vector3 BearingFrom(Target target) =>
        (probe.Transform.Position - target.Body.Transform.Position).Normalized;

    /// <summary>True the first time for each target.</summary>
    protected bool MarkCompleted(Target target)
    {
        if (completedTargets.Contains(target))
        {
            return false;
        }

        completedTargets.Add(target);
        return true;
    }

    /// <summary>Shows a popup on the target and, once it has played, takes the camera home.</summary>
    protected void Celebrate(OverlayEffectManager.EffectType popupType, Target target)
    {
        var popup = overlayEffectManager.SpawnPopup(popupType, target.Body);
        if (Level.gameCamera.IsTracking(probe.Transform))
        {
            Level.gameCamera.Unlock();
            Level.gameCamera.Track(Level.home, delay: popup.Require<TweenBase>().duration + Afterglow);
        }
    }

    private float DistanceSquared(Target target) =>
        Vector3.DistanceSquared(probe.Transform.Position, target.Transform.Position);
}
