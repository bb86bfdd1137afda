namespace Apsis.Autopilot;

/// <summary>One way to play a mission, from the first launch to the end.</summary>
public sealed record Line(IReadOnlyList<Step> Steps)
{
    /// <summary>Plays the line in the level that a pilot has just opened, until that level ends.</summary>
    public Outcome Fly(Pilot pilot) => Fly(new SceneCockpit(pilot), Hand.Perfect);

    /// <param name="cockpit">A level that has just begun.</param>
    /// <param name="hand">How large the player's errors may be.</param>
    /// <param name="seed">Decides those errors.</param>
    public Outcome Fly(ICockpit cockpit, Hand hand, int seed = 0) => new Flight(cockpit, hand, seed).Fly(this);

    public Line With(int index, Step step) => new([.. Steps.Take(index), step, .. Steps.Skip(index + 1)]);
}
