/*
 * Flies stored solutions twice, with Play in the real level and with Estimate in the model, and
 * compares the outcomes. A change to the game's rules that is not carried over to the model shows
 * up here.
 */
namespace Apsis.Missions.Tests;

/// <summary>The model restates the game's rules, so it is held against the game.</summary>
public sealed class ModelTests
{
    [Theory]
    [InlineData("The Long Bend")]
    [InlineData("A Steady Eye")]
    [InlineData("Quicksilver")]
    [InlineData("Survey and Settle")]
    [InlineData("Air Brake")]
    [InlineData("Into the Clouds")]
    [InlineData("Over the Pole")]
    [InlineData("Bucket Brigade")]
    [InlineData("Outward")]
    public void A_line_scores_in_the_model_as_it_does_in_the_real_level(string name)
    {
        var assignment = Sample.Named(name);
        var line = Sample.SolutionOf(assignment).Win;
        var (real, model) = (assignment.Play(line), assignment.Estimate(line));

        Assert.Equal((GameEnd.Win, GameEnd.Win), (real.End, model.End));
        // The model may miss the real score by 15 percent: for a real 1000 it has to say 850 to
        // 1150.
        Assert.InRange(model.Score / real.Score, 0.85f, 1.15f);
    }

    [Theory]
    [InlineData("Soft Ground", typeof(LandStep))]
    [InlineData("Full Circle", typeof(SlowStep))]
    [InlineData("Calling Home", typeof(TransmitStep))]
    public void Without_its_decisive_step_a_line_fails_in_both(string name, Type step)
    {
        var assignment = Sample.Named(name);
        // Builds a new line and leaves the stored solution as it was. Both flights have to fail,
        // which shows that the step matters in the model as much as in the game.
        var line = new Line([.. Sample.SolutionOf(assignment).Win.Steps.Where(each => each.GetType() != step)]);

        Assert.False(assignment.Play(line).IsWin);
        Assert.False(assignment.Estimate(line).IsWin);
    }
}
