/*
 * Builds the level once, when the component starts. SetUp finds the level, and Initialize queues
 * its probes, spawns its bodies and works out the score that earns Bronze. The order matters:
 * AddBody fills home and targets, which SetScoreTarget, ParkProbe, the camera and Recall then
 * read. A recap, if one is waiting, is laid over the finished level and ends it at once; a level
 * that cannot be found sends the player to the menu instead.
 */
namespace Apsis.Game;

public sealed partial class GameStateManager
{
    /// <summary>A scan's score target grows with this power of the body's mass.</summary>
    public const float ScanMassExponent = 0.284f;

    /// <summary>Seconds inside a gas giant that earn Bronze.</summary>
    public const float DiveScoreTarget = 2f / 3f;

    /// <summary>Seconds of laser on the probe that earn Bronze.</summary>
    public const float LaserScoreTarget = 10f;

    /// <summary>The radius of the orbit on which a laser level's probe waits.</summary>
    public const float ParkingOrbitRadius = 5f;

    protected override void HandleStart() => Run(SetUp());

    /// <summary>The velocity of a counter-clockwise circular orbit, for a position straight above the centre.</summary>
    private static Vector3 CalculateOrbitalVelocity(Vector3 position, NBody center)
    {
        var distance = Vector3.Distance(position, center.Transform.Position);
        // The speed is the square root of massScale times mass over distance: with scale 1, mass
        // 20 and distance 5 it is 2. Left is at right angles to the radius only straight above the
        // centre, so another position would not give a circle.
        return Vector3.Left * MathF.Sqrt(Orrex.instance!.massScale * center.mass / distance);
    }

    private static void PutInOrbit(Body body, BodyDefinition definition)
    {
        // The centre is looked up among bodies already in the world, so it must come before its
        // satellite in the level's list. Without one the body keeps its position and gets no
        // orbit.
        if (World.FindAll<Body>().Find(other => other.bodyType == definition.orbitTarget) is not { } center)
        {
            return;
        }

        body.Get<MovingObject>()?.DestroyNow();
        var orbit = body.SceneObject.Add(new OrbitUniversal
        {
            evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN,
            centerNbody = center.Require<NBody>(),
            eccentricity = 0,
            inclination = 0,
        });
        // With eccentricity 0 the axis is simply the radius, so a body defined 12 units from its
        // centre circles at 12.
        orbit.SetMajorAxisInspector(Vector3.Distance(definition.position, center.Transform.Position));
    }

    private IEnumerator<Wait> SetUp()
    {
        rocketType = State.RocketType;
        // An empty id means that no level was handed over, and overrideLevel picks one by index.
        var wasChosen = State.LevelId != Guid.Empty;
        if ((wasChosen ? levelDataset.GetLevel(State.LevelId) : levelDataset.GetLevel(overrideLevel)) is not { } level)
        {
            Log.Error(
                wasChosen ? $"There is no level {State.LevelId}." : $"There is no level at index {overrideLevel}.");
            LeaveForMenu();
            yield break;
        }

        // Written back so that a level picked by index is also known by its id, which IntroManager
        // compares to recognise a restart.
        State.LevelId = level.id;
        Initialize(new LevelDefinition(level));
        gameCamera.Track(home);
        if (State.TakeRecap(level.id) is { } recap)
        {
            Recall(recap);
        }

        // Views that start later in this frame learn the count too.
        yield return Wait.EndOfFrame;
        activeProbes.Invoke();
    }

    private void LeaveForMenu()
    {
        // Left enabled, the manager would judge a level with no targets and no score target, which
        // Judge counts as a win.
        Enabled = false;
        slingshot.isEnabled.Value = false;
        State.LevelId = Guid.Empty;
        SceneLoader.Load(menuScene);
    }

    private void Initialize(LevelDefinition level)
    {
        var usesLaser = level.overrideAimType == Slingshot.AimType.Continuous;
        level.probes.ForEach(remainingProbes.Add);
        // The bonus probe is a copy of the last one, so three finite probes become four. After an
        // infinite probe it would never come up, since UseUpNextProbe does not remove those.
        if (rocketType == Rocket.Type.C && !usesLaser && level.probes is [.., { infinite: false } last])
        {
            remainingProbes.Add(new ProbeDefinition(last) { isBonus = true });
        }

        level.bodies.ForEach(AddBody);
        SetScoreTarget();
        transmissionRequired = level.requireTransmission;
        if (level.overrideAimType != Slingshot.AimType.None)
        {
            slingshot.aimType.Value = level.overrideAimType;
        }

        if (usesLaser)
        {
            // Replaces whatever SetScoreTarget summed from the targets.
            scoreTarget = LaserScoreTarget;
            ParkProbe();
        }
    }

    /// <summary>Ends the level at once as it ended before, so that its results can be shown again.</summary>
    private void Recall(ResultsRecap recap)
    {
        Recalled = recap;
        // The recap holds positions in targets, which follow the order of the level's bodies.
        // Positions past the end are dropped: with three targets, 0, 2 and 5 give the first and
        // the third.
        completedTargets.SetEqualTo(recap.MetTargets.Where(index => index < targets.Count).Select(index => targets[index]));
        score.Value = recap.Score;
        // Set after the score, because OnScoreChanged writes the medal too.
        medal.Value = recap.Medal;
        collectableCount.Value = recap.CollectableCount;
        // Set last: OnGameEndChanged disables the manager, which keeps HandleFrame from
        // overwriting the recalled values.
        gameEnd.Value = recap.GameEnd;
    }

    private void AddBody(BodyDefinition definition)
    {
        var body = objectManager.SpawnBody(definition.bodyType, definition.position, Quaternion.Identity);
        if (definition.movementType == BodyDefinition.MovementType.Orbital)
        {
            PutInOrbit(body, definition);
        }

        if (Orrex.instance is { isSetup: true } engine)
        {
            engine.AddBody(body.SceneObject);
        }

        if (definition.movementType == BodyDefinition.MovementType.Linear && body.TryGet(out NBody? nbody))
        {
            nbody.Velocity = definition.velocity;
        }

        if (definition.isHome)
        {
            home = body;
        }

        bodies.Add(body);

        if (definition.objective != ObjectiveType.None)
        {
            targets.Add(objectManager.AddTargetIndicator(body, definition.objective));
        }

        // Activated only once its orbit or velocity and its target indicator are in place.
        body.SceneObject.SetActive(true);
    }

    private void SetScoreTarget()
    {
        if (targets is [{ objective: ObjectiveType.Orbit }])
        {
            Helpers.GetScoresForMedals(ScoreType.Percent, 0f, out scoreTarget, out _, out _);
            scoreType.Value = ScoreType.Percent;
            return;
        }

        // Adds up over the targets that yield data: a scan of a body of mass 1000 asks for about
        // 7.11 and a dive for 0.67, together 7.78. If none yields data the sum stays 0, which
        // means a level without medals.
        foreach (var target in targets.Where(target => target.YieldsData))
        {
            scoreTarget += target.objective == ObjectiveType.Scan
                ? MathF.Pow(target.Body.Require<NBody>().mass, ScanMassExponent)
                : DiveScoreTarget;
        }
    }

    private void ParkProbe()
    {
        if (remainingProbes is not [var definition, ..])
        {
            return;
        }

        // Straight above home, as CalculateOrbitalVelocity requires.
        var position = home.Transform.Position + ParkingOrbitRadius * Vector3.Up;
        var velocity = CalculateOrbitalVelocity(position, home.Require<NBody>());
        var probe = objectManager.SpawnProbe(position, velocity, definition.probeType, definition.fuel);
        objectManager.AddPictureInPicture(probe.body);
        UseUpNextProbe();
    }
}
