/*
 * Works out where a mission's bodies stand and how fast they move at any time, straight from
 * formulas and with no stepping, so that times may be asked for in any order. The constructor
 * derives the orbit centres, the targets and the score target once, and nothing here changes them
 * later. At fills a new array, while Place overwrites one that the caller keeps, which spares a
 * simulation an allocation per step.
 */
namespace Apsis.Missions;

/// <summary>A mission's bodies, which all run on rails, and its score target.</summary>
internal sealed class SystemModel
{
    /// <summary>
    /// For each body, the index of the one that it orbits, or -1 if the level has no body of that
    /// type.
    /// </summary>
    private readonly int[] centers;

    public SystemModel(Mission mission)
    {
        Mission = mission;
        Bodies = [.. mission.Level.bodies];
        Scales = [.. Bodies.Select(body => BodyScale.Of(body.bodyType))];
        // IndexOf searches Bodies, which must therefore be set by now.
        centers = [.. Bodies.Select(body => IndexOf(body.orbitTarget))];
        Home = Array.FindIndex(Bodies, body => body.isHome);
        Targets = [.. Enumerable.Range(0, Bodies.Length).Where(i => Bodies[i].objective != ObjectiveType.None)];
        // Each target gives a different bit, so the sum equals a bitwise or: data targets at
        // indices 1 and 3 give 2 + 8 = 10.
        DataTargets = Targets.Where(target => DataTargetOf(target) > 0f).Sum(target => 1 << target);
        ScoreType = mission.Level.ScoreType;
        // UsesLaser reads Mission, and DataTargetOf reads Bodies and Scales, so all three are set
        // before this.
        ScoreTarget = UsesLaser ? GameStateManager.LaserScoreTarget
            : ScoreType == ScoreType.Percent ? 1f
            : Targets.Sum(DataTargetOf);
        Helpers.GetScoresForMedals(ScoreType, ScoreTarget, out _, out _, out var gold);
        GoldScore = gold;
    }

    public Mission Mission { get; }

    public BodyDefinition[] Bodies { get; }

    public BodyScale[] Scales { get; }

    /// <summary>Like every body here, by its index in <see cref="Bodies"/>.</summary>
    public int Home { get; }

    public int[] Targets { get; }

    /// <summary>A bit for each target whose result is data, which some missions want sent home.</summary>
    public int DataTargets { get; }

    public ScoreType ScoreType { get; }

    public float ScoreTarget { get; }

    public float GoldScore { get; }

    public bool HasMedals => ScoreTarget > 0f;

    public bool UsesLaser => Mission.Level.overrideAimType == Slingshot.AimType.Continuous;

    public bool IsMoving => Array.Exists(Bodies, body => body.movementType != BodyDefinition.MovementType.None);

    public int IndexOf(BodyType type)
    {
        // Searches from the end, so the last of several bodies of one type is found, and a type
        // that is absent runs down to -1.
        var index = Bodies.Length - 1;
        while (index >= 0 && Bodies[index].bodyType != type)
        {
            index--;
        }

        return index;
    }

    public bool IsGasGiant(int body) => Helpers.IsGasGiant(Bodies[body].bodyType);

    public Medal MedalFor(float score) => HasMedals ? Helpers.GetMedal(ScoreType, ScoreTarget, score) : Medal.None;

    public BodyView[] At(float time)
    {
        var views = new BodyView[Bodies.Length];
        Place(views, time);
        return views;
    }

    /// <summary>An orbit starts due right of its centre and runs counter-clockwise.</summary>
    public void Place(Span<BodyView> views, float time)
    {
        for (var i = 0; i < Bodies.Length; i++)
        {
            var (body, mu) = (Bodies[i], BodyScale.Gravity * Scales[i].Mass);
            var (position, velocity) = (body.position + body.velocity * time, body.velocity);
            // The centre's view is read from the same span, so a body has to come after its centre
            // in Bodies for that view to belong to this time.
            if (centers[i] is >= 0 and var center)
            {
                var radius = Vector3.Distance(body.position, Bodies[center].position);
                // The speed of a circular orbit of two masses about each other. With a summed mu
                // of 400 and a radius of 4 it is 10, which turns the body by 10 / 4 = 2.5 radians
                // a second.
                var speed = MathF.Sqrt((views[center].Mu + mu) / radius);
                var (sin, cos) = MathF.SinCos(speed / radius * time);
                position = views[center].Position + radius * new Vector3(cos, sin, 0f);
                velocity = views[center].Velocity + speed * new Vector3(-sin, cos, 0f);
            }

            views[i] = new BodyView(position, velocity, Scales[i].Radius, mu, IsGasGiant(i));
        }
    }

    /// <summary>
    /// A target that gives 0 here, such as a landing on solid ground, adds nothing to the score
    /// target and gets no bit in DataTargets.
    /// </summary>
    private float DataTargetOf(int body) => Bodies[body].objective switch
    {
        ObjectiveType.Scan => MathF.Pow(Scales[body].Mass, GameStateManager.ScanMassExponent),
        ObjectiveType.Land when IsGasGiant(body) => GameStateManager.DiveScoreTarget,
        _ => 0f,
    };
}
