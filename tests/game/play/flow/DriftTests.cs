namespace Apsis.Game.Tests;

/// <summary>
/// A probe beyond every body, ten units out along x from the level's centre, in wells two units deep: whether it can
/// still come back, by what its fuel can do.
/// </summary>
public sealed class DriftTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, GameStateManager.Drift.None)] // too slow to climb out
    [InlineData(3f, 0f, 0.5f, GameStateManager.Drift.Adrift)] // straight out, too little fuel to hold it
    [InlineData(3f, 0f, 1.2f, GameStateManager.Drift.HeadingAway)] // straight out, and braking holds it
    [InlineData(0.4f, 3f, 0.5f, GameStateManager.Drift.HeadingAway)] // sideways: too fast to hold, but it can turn in
    [InlineData(0.4f, 3f, 0f, GameStateManager.Drift.Adrift)] // sideways with an empty tank
    [InlineData(-1f, 3f, 0f, GameStateManager.Drift.HeadingAway)] // falling back in already, however fast
    public void A_probe_is_adrift_only_if_its_fuel_can_neither_hold_it_nor_turn_it_back(
        float outward, float sideways, float reserve, GameStateManager.Drift expected) =>
        Assert.Equal(
            expected,
            GameStateManager.JudgeDrift(new Vector3(10f, 0f, 0f), new Vector3(outward, sideways, 0f), 2f, reserve));
}
