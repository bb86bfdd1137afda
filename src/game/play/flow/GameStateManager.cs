namespace Apsis.Game;

/// <summary>
/// The referee of a level: it builds the level, follows what the probes achieve and decides the win or the loss. It is
/// disabled while <see cref="gameEnd"/> is set.
/// </summary>
public sealed partial class GameStateManager : BindableBehaviour
{
    public LevelDataset levelDataset = null!;
    public ObjectManager objectManager = null!;
    public OverlayEffectManager overlayEffectManager = null!;
    public SimulationHelper simulationHelper = null!;
    public GameCamera gameCamera = null!;
    public Slingshot slingshot = null!;

    /// <summary>The list index of the level to play when none was handed over.</summary>
    public int overrideLevel;

    /// <summary>The scene to leave for when the level cannot be found.</summary>
    public string menuScene = "";

    public Body home = null!;
    public Rocket.Type rocketType;
    public Transmission? activeTransmission;
    public bool transmissionRequired;

    /// <summary>The score that earns Bronze; 0 in a level without medals.</summary>
    public float scoreTarget;

    public readonly List<Target> targets = [];
    public readonly ObservableSet<Target> completedTargets = new();

    /// <summary>The first is launched next.</summary>
    public readonly ObservableList<ProbeDefinition> remainingProbes = new();

    public readonly ObservableList<Probe> activeProbes = new();

    /// <summary>The flights of probes that ended with a signal still on its way home, which may yet win.</summary>
    public readonly List<FlightInTransit> flightsInTransit = [];
    public readonly Float score = new(0f);

    /// <summary>
    /// In a level whose data must be sent home, the most that one probe in flight still holds to send: not yet the
    /// score, but the player still sees how much there is to send. Each probe sends once and the best signal home
    /// counts, so the data of several does not add up, and that of a probe whose one signal is spent is gone.
    /// Elsewhere 0, the score being that already.
    /// </summary>
    public readonly Float gathered = new(0f);
    public readonly ObservableScoreType scoreType = new(ScoreType.Data);
    public readonly Int multiplier = new(0);
    public readonly Int collectableCount = new(0);
    public readonly ObservableMedal medal = new(Medal.None);
    public readonly ObservableGameEnd gameEnd = new(GameEnd.None);

    private readonly Dictionary<Target, Perimeter> activeTargets = [];
    private readonly HashSet<Target> currentCompletedTargets = [];
    private readonly HashSet<Guid> transmissionsReceived = [];
    private readonly HashSet<Target> transmissionReceivedCompletedTargets = [];

    public bool HasRemainingProbes => remainingProbes.Count > 0;

    /// <summary>Probes that are still in the scene but have nothing more to give.</summary>
    public int UsedProbeCount => CountProbes(static probe => probe.IsUsed);

    /// <summary>Probes launched in this try of the level.</summary>
    public int Launches { get; private set; }

    public bool HasActiveProbes => activeProbes.Count > UsedProbeCount;

    /// <summary>Whether a probe other than this one still flies and can gather.</summary>
    public bool HasActiveProbesBesides(Probe probe) =>
        CountProbes(other => other != probe && !other.IsUsed) > 0;

    public int BusyProbeCount => CountProbes(static probe => probe.IsBusy && !probe.IsUsed);

    public bool HasReceivedTransmission => transmissionsReceived.Count > 0 || Recalled?.HasReceivedTransmission == true;

    /// <summary>The results that this level was set up to show again, in place of a flight.</summary>
    public ResultsRecap? Recalled { get; private set; }

    public bool HasActiveTransmission => activeTransmission.IsAlive;

    private bool HasScoreTarget => scoreTarget > 0f;

    /// <summary>A level whose probes the player pushes with a laser from home, rather than launch and steer.</summary>
    public bool IsLaserLevel => slingshot.aimType.Value == Slingshot.AimType.Continuous;

    public Medal GetMedal(float value) => Helpers.GetMedal(scoreType.Value, scoreTarget, value);

    /// <summary>
    /// How far a score has come from its medal toward the next; negative below a percent level's Bronze mark.
    /// </summary>
    public float GetFillAmount(float value)
    {
        if (!HasScoreTarget)
        {
            return 0f;
        }

        Helpers.GetScoresForMedals(scoreType.Value, scoreTarget, out var bronze, out var silver, out var gold);
        return GetMedal(value) switch
        {
            Medal.None => value / bronze,
            Medal.Bronze => (value - bronze) / (silver - bronze),
            Medal.Silver => (value - silver) / (gold - silver),
            _ => 1f,
        };
    }

    /// <summary>Takes back a win, so that the player can go on for a better result.</summary>
    public void ResumeAfterWin()
    {
        if (gameEnd.Value == GameEnd.Win)
        {
            gameEnd.Value = GameEnd.None;
            Enabled = true;
        }
    }

    public void Register(Probe probe) => activeProbes.Add(probe);

    public void Unregister(Probe probe)
    {
        activeProbes.Remove(probe);
        if (!gameCamera.IsTracking(probe.Transform))
        {
            return;
        }

        gameCamera.Unlock();
        if (BusyProbeCount == 0)
        {
            gameCamera.StopTracking(preserveCameraPosition: false);
            gameCamera.Track(home, delay: 1f);
        }
    }

    /// <summary>
    /// Takes the view home from a probe that can do nothing more, once the reader has seen where it went, so that
    /// the launch that its line calls for is at hand. A view the player has moved elsewhere stays there.
    /// </summary>
    public void LookHomeFrom(Probe probe)
    {
        if (gameCamera.IsTracking(probe.Transform) && !gameCamera.isLocked.Value && HasRemainingProbes
            && BusyProbeCount == 0)
        {
            gameCamera.Track(home, delay: 1f);
        }
    }

    public void BeginTransmission(Transmission transmission) => activeTransmission = transmission;

    /// <summary>Does nothing for a transmission that a relay has taken over.</summary>
    public void EndTransmission(Transmission transmission)
    {
        if (transmission != activeTransmission)
        {
            return;
        }

        activeTransmission = null;
        if (gameCamera.IsTracking(transmission.Transform))
        {
            gameCamera.Unlock();
            gameCamera.Track(home);
        }

        ReleaseSimulationRate();
    }

    public bool ReceivedTransmission(Guid id) => transmissionsReceived.Contains(id);

    /// <summary>Books a transmission that has reached home. Scores do not add up: the best one counts.</summary>
    public void ReceiveTransmission(Transmission transmission)
    {
        overlayEffectManager.SpawnPopup(OverlayEffectManager.EffectType.PingPopup, home);
        transmissionsReceived.Add(transmission.Id);
        transmissionReceivedCompletedTargets.UnionWith(transmission.Targets);
        score.Value = Math.Max(score.Value, transmission.score);
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        slingshot.OnReleased += OnSlingshotReleased;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        slingshot.OnReleased -= OnSlingshotReleased;
    }

    protected override void HandleFrame()
    {
        playedTime += TimeHelper.Paused ? 0f : Time.RealDelta;
        var tally = TallyProbes();
        foreach (var target in targets)
        {
            target.UpdateState(activeTargets.GetValueOrDefault(target));
        }

        DirectAttention(tally.Closest);
        if (!transmissionRequired && !IsLaserLevel)
        {
            score.Value = tally.Score;
        }

        PublishCompletedTargets();
        gathered.Value = transmissionRequired ? tally.Unsent : 0f;
        multiplier.Value = tally.Multiplier;
        collectableCount.Value = tally.Collectables;
        gameEnd.Value = Judge();

        // Taking aim, the player has seen how the last flight ended, and the line would stand across the aim.
        if (slingshot.aimState.Value != Slingshot.AimState.Idle)
        {
            DismissStandingLine();
        }
    }

    private Tally TallyProbes()
    {
        activeTargets.Clear();
        currentCompletedTargets.Clear();
        var tally = new Tally();
        foreach (var probe in activeProbes)
        {
            if (!probe.IsAlive)
            {
                Log.Error("null probe in active probes collection");
                continue;
            }

            foreach (var target in probe.ActiveTargets)
            {
                var perimeter = target.CalculatePerimeter(probe.Transform);
                activeTargets[target] = activeTargets.GetValueOrDefault(target) | perimeter;
                if (perimeter > (tally.Closest?.Perimeter ?? Perimeter.None))
                {
                    tally.Closest = new Encounter(probe, target, perimeter);
                }
            }

            foreach (var target in probe.CompletedTargets)
            {
                if (!(transmissionRequired && target.YieldsData))
                {
                    currentCompletedTargets.Add(target);
                }
            }

            tally.Score += probe.Score;
            if (probe.HasRemainingTransmissionAttempts)
            {
                tally.Unsent = Math.Max(tally.Unsent, probe.Score);
            }

            tally.Multiplier = Math.Max(tally.Multiplier, probe.Multiplier);
            tally.Collectables += probe.collectables.Count;
        }

        return tally;
    }

    private void PublishCompletedTargets()
    {
        foreach (var target in transmissionReceivedCompletedTargets)
        {
            currentCompletedTargets.Add(target);
        }

        if (!completedTargets.SetEquals(currentCompletedTargets))
        {
            completedTargets.SetEqualTo(currentCompletedTargets);
        }
    }

    private GameEnd Judge()
    {
        var hasMedal = medal.Value > Medal.None;
        if (IsLaserLevel)
        {
            return HasActiveProbes ? GameEnd.None : hasMedal ? GameEnd.Win : GameEnd.Lose;
        }

        if (transmissionRequired && HasActiveTransmission)
        {
            return GameEnd.None;
        }

        if (HasScoreTarget == hasMedal && completedTargets.Count >= targets.Count && BusyProbeCount == 0)
        {
            return GameEnd.Win;
        }

        return HasRemainingProbes || HasActiveProbes || objectManager.HasActiveLaunches ? GameEnd.None : GameEnd.Lose;
    }

    private int CountProbes(Func<Probe, bool> condition)
    {
        var count = 0;
        foreach (var probe in activeProbes)
        {
            count += condition(probe) ? 1 : 0;
        }

        return count;
    }

    private void UseUpNextProbe()
    {
        if (!remainingProbes[0].infinite)
        {
            remainingProbes.RemoveAt(0);
        }
    }

    private void OnSlingshotReleased(AimDefinition aim)
    {
        if (!IsLaserLevel && remainingProbes is [var next, ..])
        {
            objectManager.LaunchProbe(home, aim, next.probeType, rocketType, next.fuel);
            UseUpNextProbe();
            Launches++;
            // With a new probe on its way, no earlier loss has yet decided the mission.
            lastBlow = null;
        }
    }

    private void OnScoreChanged(float value) => medal.Value = HasScoreTarget ? GetMedal(value) : Medal.None;

    private void OnGameEndChanged(GameEnd value)
    {
        if (value != GameEnd.None)
        {
            Enabled = false;
        }

        if (value == GameEnd.Win)
        {
            WithdrawLossOnWin();
        }
    }

    /// <summary>A probe inside a target's rings.</summary>
    private readonly record struct Encounter(Probe Probe, Target Target, Perimeter Perimeter);

    /// <summary>What the probes add up to in one frame.</summary>
    /// <param name="Unsent">The most that one probe holds and can still send.</param>
    private record struct Tally(float Score, float Unsent, int Multiplier, int Collectables, Encounter? Closest);
}
