namespace Apsis.Autopilot;

/// <summary>The real level, played with a <see cref="Pilot"/>'s mouse.</summary>
public sealed class SceneCockpit(Pilot pilot) : ICockpit
{
    /// <summary>
    /// Seconds for which a level may stay open after the last action: of play, and at most as many of the machine's
    /// own. The level runs far faster than a player's clock, and a mission with probes to spare never ends by itself.
    /// </summary>
    private const double Patience = 240;

    private const int LaserPower = 60;

    private Probe? probe = pilot.Level.activeProbes.FirstOrDefault();
    private bool isShining;

    public float Now => pilot.Now;

    public float Rate => Helpers.SimulationRate;

    public bool IsOver => pilot.End != GameEnd.None;

    public CraftView? Craft => probe.IsAlive
        ? new CraftView(
            probe.Transform.Position,
            probe.nbody.Velocity,
            probe.lookAtTransform.Transform.Forward.XY,
            probe.Score,
            probe.IsBusy,
            probe.IsLocked)
        : null;

    public float GoldScore
    {
        get
        {
            Helpers.GetScoresForMedals(Level.scoreType.Value, Level.scoreTarget, out _, out _, out var gold);
            return gold;
        }
    }

    public BodyView Home => View(Level.home);

    private GameStateManager Level => pilot.Level;

    private bool IsAnyProbeBusy => Level.BusyProbeCount > 0 || Level.HasActiveTransmission;

    public BodyView Look(BodyType type) => View(Pilot.FindBody(BodyScale.SpawnedAs(type)));

    public void Launch(int angle, int power, float at)
    {
        probe = null;
        pilot.WaitUntil(() => !IsAnyProbeBusy, Patience);
        if (!IsOver && !IsAnyProbeBusy && Level.HasRemainingProbes)
        {
            pilot.Launch(angle, power, at);
            probe = pilot.WaitForProbe();
        }
    }

    public void Steer(Vector2 tilt) => pilot.Steer(pilot.Probe == probe ? tilt : Vector2.Zero);

    public void Shine(float? angle)
    {
        if (angle is not { } bearing)
        {
            pilot.LetGo();
        }
        else if (isShining)
        {
            pilot.Pull(bearing, LaserPower);
            pilot.Host.Step();
        }
        else
        {
            pilot.Aim((int)bearing, LaserPower);
        }

        isShining = angle is not null;
    }

    public void Transmit() => pilot.Transmit();

    public Outcome Finish()
    {
        pilot.LetGo();
        var until = Now + Patience;
        pilot.WaitUntil(() => Now >= until, Patience);
        return new Outcome(pilot.End, Level.medal.Value, Level.score.Value, Level.collectableCount.Value, Now);
    }

    private static BodyView View(Body body)
    {
        var nbody = body.Require<NBody>();
        return new BodyView(
            body.Transform.Position, nbody.Velocity, body.Radius, BodyScale.Gravity * nbody.mass, body.IsGasGiant);
    }
}
