using System.Runtime.InteropServices;

namespace Apsis.Game;

/// <summary>Gathers data for as long as the probe is inside a target's rings, the faster the deeper it is.</summary>
public sealed class Scanner : ProbeInstrument
{
    private const int TelescopeMultiplier = 5;
    private const float BeamVolume = 1f / 3f;

    public required Template beamTemplate;

    private readonly OrderedDictionary<Target, Beam> beamInstances = [];
    private readonly List<Target> viableTargets = [];
    private float lastTime;

    /// <summary>The target whose beam has been told why it gathers nothing, until that beam goes.</summary>
    private Target? explained;

    /// <summary>What the explained target's beam was told, until it gathers.</summary>
    private FlightNews? explanation;

    public override ObjectiveType Objective => ObjectiveType.Scan;

    public override bool IsBusy => beamInstances.Count > 0;

    public override bool IsLocked => false;

    public override ReadOnlySpan<Target> ActiveTargets => CollectionsMarshal.AsSpan(viableTargets);

    public static int GetMultiplier(Perimeter perimeter) => perimeter switch
    {
        Perimeter.OuterRadius => 1,
        Perimeter.MiddleRadius => 2,
        Perimeter.InnerRadius => 4,
        _ => 0,
    };

    protected override void HandleStart()
    {
        lastTime = Helpers.SimulationTime;
        base.HandleStart();
    }

    protected override void HandleFrame()
    {
        FindViableTargets();
        var wasBusy = IsBusy;
        for (var i = beamInstances.Count - 1; i >= 0; i--)
        {
            if (beamInstances.GetAt(i).Key is var target && !viableTargets.Contains(target))
            {
                RemoveBeam(target);
            }
        }

        if (wasBusy && !IsBusy)
        {
            ExplainShortfall();
        }

        var now = Helpers.SimulationTime;
        Multiplier = 0;
        foreach (var target in viableTargets)
        {
            Scan(target, now - lastTime);
        }

        lastTime = now;
    }

    /// <summary>
    /// A probe that leaves the rings with data worth no medal is told what the mission needs: its target is marked as
    /// scanned, which otherwise reads as done.
    /// </summary>
    private void ExplainShortfall()
    {
        if (Score > 0f && !Level.transmissionRequired && Level.scoreTarget > 0f && Level.medal.Value == Medal.None
            && Level.gameEnd.Value == GameEnd.None)
        {
            Level.Report(
                FlightNews.ShortOfMedal, LocalizationHelpers.FormatScore(Level.scoreTarget, Level.scoreType.Value));
        }
    }

    private void FindViableTargets()
    {
        viableTargets.Clear();
        if (probe.IsUsed)
        {
            return;
        }

        foreach (var target in TargetsNearestFirst())
        {
            if (PerimeterOf(target) != Perimeter.None && viableTargets.Count < Math.Max(probe.maxBeams, 1))
            {
                viableTargets.Add(target);
            }
        }
    }

    private void Scan(Target target, float seconds)
    {
        var sight = probe.type == Probe.Type.Telescope ? LookAt(target) : Sight.Clear;
        var multiplier = probe.type == Probe.Type.Telescope
            ? sight == Sight.Clear ? TelescopeMultiplier : 0
            : GetMultiplier(PerimeterOf(target));
        var beam = beamInstances.TryGetValue(target, out var existing) ? existing : AddBeam(target);
        beam.isScanning.Value = multiplier > 0;
        if (multiplier == 0)
        {
            if (sight != Sight.Clear && explained != target)
            {
                explained = target;
                explanation = sight == Sight.Blocked ? FlightNews.SightBlocked : FlightNews.FaceTheTarget;
                Level.Report(explanation.Value, target.Body);
            }

            return;
        }

        // Told to turn, it has: a line that still says so reads as though it scanned nothing.
        if (explained == target && explanation is { } told)
        {
            Level.Withdraw(told);
            explanation = null;
        }

        Multiplier = Math.Max(Multiplier, multiplier);
        Score += seconds * multiplier;
        if (MarkCompleted(target))
        {
            overlayEffectManager.SpawnPopup(OverlayEffectManager.EffectType.ScanPopup, target.Body);
        }
    }

    /// <summary>
    /// Looks along the telescope in the target's own plane, since the player can only turn it on the screen.
    /// </summary>
    private Sight LookAt(Target target)
    {
        var collider = target.Body.Collider;
        var origin = Transform.Position with { Z = collider.Transform.Position.Z };
        var lineOfSight = Transform.Forward.Flattened(Vector3.Forward, normalize: true);
        if (Physics.Raycast(origin, lineOfSight, out var hit) && hit.Collider == collider)
        {
            return Sight.Clear;
        }

        // The line passes within the body's radius of its centre, ahead: something else took the ray.
        var toTarget = collider.Transform.Position - origin;
        var along = Vector3.Dot(toTarget, lineOfSight);
        var faces = along > 0f && (toTarget - along * lineOfSight).Length() <= target.Radius;
        return faces ? Sight.Blocked : Sight.Elsewhere;
    }

    private Beam AddBeam(Target target)
    {
        var beam = beamTemplate.Instantiate(Transform).Turned(Quaternion.Identity).Require<Beam>();
        beam.Initialize(target.Body);
        beam.SceneObject.SetActive(true);
        beamInstances.Add(target, beam);
        PlaySound(EffectManager.SoundEffectType.StartScanning);
        return beam;
    }

    private void RemoveBeam(Target target)
    {
        explained = explained == target ? null : explained;
        beamInstances[target].SceneObject.Destroy();
        beamInstances.Remove(target);
        PlaySound(EffectManager.SoundEffectType.StopScanning);
    }

    private void PlaySound(EffectManager.SoundEffectType sound) =>
        probe.effectManager.PlaySoundEffect(sound, probe.Transform.Position, BeamVolume);

    private enum Sight
    {
        Clear,
        Blocked,
        Elsewhere,
    }
}
