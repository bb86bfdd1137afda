namespace Apsis.Missions;

/// <summary>Launches spread evenly over every angle and power.</summary>
internal static class LaunchGrid
{
    public const int Angles = 360;
    public const int Powers = 25;

    /// <summary>Angle by angle, for the lowest power first.</summary>
    public static LaunchStep[] Launches(float at) =>
    [
        .. from row in Enumerable.Range(1, Powers)
           from angle in Enumerable.Range(0, Angles)
           select new LaunchStep(angle, row * 100 / Powers, at),
    ];

    /// <summary>
    /// A launch that is left alone, in the model. Its score is what the probe gathered and kept, sent home or not.
    /// </summary>
    public static Outcome Coast(SystemModel system, LaunchStep launch)
    {
        var level = new LevelModel(system);
        var outcome = new Line([launch]).Fly(level, Hand.Perfect);
        var needsSending = system.Mission.Level.requireTransmission;
        var score = level.Crafts is [var craft] && (craft.State != CraftState.Lost || needsSending) ? craft.Score : 0f;
        return outcome with { Score = score, Medal = system.MedalFor(score) };
    }
}
