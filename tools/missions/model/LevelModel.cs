namespace Apsis.Missions;

/// <summary>
/// The level's rules with nothing else attached, for trying thousands of flights a second. It only proposes: whatever
/// it finds is confirmed in the real scene.
/// </summary>
internal sealed partial class LevelModel : ICockpit
{
    /// <summary>Seconds that a player takes to aim, and to bring the camera home from an earlier probe.</summary>
    private const float AimingTime = 0.6f;
    private const float ReturnTime = 2f;

    /// <summary>Seconds for which a level may stay open after the last action.</summary>
    private const float Patience = 60f;
    private const float LaserPatience = 240f;

    private readonly SystemModel system;
    private readonly BodyView[] bodies;
    private readonly List<CraftModel> crafts = [];
    private readonly bool keepsTracks;
    private CraftModel? latest;
    private GameEnd end;
    private float score;

    public LevelModel(SystemModel system, bool keepsTracks = false)
    {
        (this.system, this.keepsTracks) = (system, keepsTracks);
        bodies = system.At(0f);
        StarMisses = [.. system.Mission.Stars.Select(_ => float.MaxValue)];
        if (system.UsesLaser)
        {
            var radius = GameStateManager.ParkingOrbitRadius;
            AddCraft(Home.Position + radius * Vector3.Up, MathF.Sqrt(Home.Mu / radius) * Vector3.Left, deploysAt: 0f);
        }
    }

    public float Now { get; private set; }

    public float Rate { get; private set; } = 1f;

    public bool IsOver => end != GameEnd.None;

    public CraftView? Craft => latest is { State: not (CraftState.Lost or CraftState.Strayed) } craft
        ? new CraftView(craft.Position, craft.Velocity, craft.Heading, craft.Score, craft.IsBusy, craft.IsLocked)
        : null;

    public float GoldScore => system.GoldScore;

    public BodyView Home => bodies[system.Home];

    public IReadOnlyList<CraftModel> Crafts => crafts;

    /// <summary>How close any craft has come to each star.</summary>
    public float[] StarMisses { get; }

    public float FuelBurned { get; private set; }

    private LevelDefinition Level => system.Mission.Level;

    private ProbeDefinition? NextProbe =>
        Level.probes.Take(crafts.Count).FirstOrDefault(probe => probe.infinite)
            ?? Level.probes.ElementAtOrDefault(crafts.Count);

    private bool IsAnyCraftBusy => crafts.Exists(static craft => craft.IsBusy && !craft.HasSent) || signals.Count > 0;

    /// <summary>The level as it is after a line has been flown exactly, with the track of every craft.</summary>
    public static LevelModel Trace(SystemModel system, Line line)
    {
        var level = new LevelModel(system, keepsTracks: true);
        line.Fly(level, Hand.Perfect);
        return level;
    }

    public BodyView Look(BodyType type) => bodies[system.IndexOf(type)];

    public void Launch(int angle, int power, float at)
    {
        latest = null;
        for (var limit = Now + Patience; IsAnyCraftBusy && !IsOver && Now < limit;)
        {
            Advance(default);
        }

        WaitUntil(Math.Max(at, Now + AimingTime + (crafts.Count > 0 ? ReturnTime : 0f)));
        if (!IsOver && NextProbe is not null)
        {
            var direction = Vector3.Up.Rotated(-angle);
            var craft = AddCraft(
                Home.Position + direction * (Home.Radius + CraftRadius + ObjectManager.PadClearance),
                Home.Velocity + direction * ObjectManager.LaunchSpeed(Home.Radius, power),
                deploysAt: Now + ObjectManager.StageTime);
            WaitUntil(craft.DeploysAt);
            craft.Heading = craft.Velocity.XY.Normalized;
        }
    }

    public void Steer(Vector2 tilt) => Advance(new Controls(tilt, IsShining: false));

    /// <summary>The beam locks on by itself, so the model takes a held laser to be on the probe.</summary>
    public void Shine(float? angle) => Advance(new Controls(Vector2.Zero, IsShining: angle is not null));

    public Outcome Finish()
    {
        var limit = Now + (system.UsesLaser ? LaserPatience : Patience);
        while (!IsOver && Now < limit && (signals.Count > 0 || crafts.Exists(static craft => craft.IsFlying)))
        {
            Advance(default, longestStep: 0.25f);
        }

        var stars = crafts.Where(craft => craft.State != CraftState.Lost).Sum(craft => int.PopCount(craft.Stars));
        return new Outcome(end, system.MedalFor(score), score, stars, Now);
    }

    private CraftModel AddCraft(Vector3 position, Vector3 velocity, float deploysAt)
    {
        var definition = NextProbe!;
        latest = new CraftModel(definition.probeType, definition.fuel, deploysAt)
        {
            Position = position,
            Velocity = velocity,
            Track = keepsTracks ? [new TrackPoint(Now, position, IsBurning: false)] : null,
        };
        crafts.Add(latest);
        return latest;
    }

    private void WaitUntil(float time)
    {
        if (crafts.Count == 0)
        {
            Now = time;
            system.Place(bodies, Now);
        }

        while (!IsOver && Now < time - 1e-4f)
        {
            Advance(default, longestStep: Math.Min(time - Now, 0.25f));
        }
    }

    private void Judge()
    {
        var (sum, completed) = (0f, received);
        foreach (var craft in crafts)
        {
            if (craft.State != CraftState.Lost)
            {
                sum += craft.Score;
                completed |= Level.requireTransmission ? craft.Completed & ~system.DataTargets : craft.Completed;
            }
        }

        score = Level.requireTransmission || system.UsesLaser ? score : sum;
        var hasMedal = system.MedalFor(score) > Medal.None;
        if (system.UsesLaser)
        {
            end = latest!.IsFlying ? GameEnd.None : hasMedal ? GameEnd.Win : GameEnd.Lose;
        }
        else if (hasMedal == system.HasMedals && int.PopCount(completed) == system.Targets.Length && !IsAnyCraftBusy)
        {
            end = GameEnd.Win;
        }
    }

    /// <summary>What the player holds during a step. It acts on the latest craft.</summary>
    private readonly record struct Controls(Vector2 Tilt, bool IsShining);
}
