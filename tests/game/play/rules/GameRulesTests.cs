/*
 * Checks the game's small rules against fixed values: medals and the fill towards them, number
 * classes, prices, braking, angles and input glyphs. Nearly all are static helpers called directly
 * with no game running. The quote test alone opens a HeadlessHost, and no test leaves state for
 * another.
 */
namespace Apsis.Game.Tests;

public sealed class GameRulesTests
{
    /// <summary>
    /// The target of 2 is passed in the Percent rows too, yet 0.1 earns Bronze there, so only Data
    /// scales with it: Bronze from 2, Gold from 6. NaN must earn nothing.
    /// </summary>
    [Theory]
    [InlineData(ScoreType.Percent, 0f, Medal.None)]
    [InlineData(ScoreType.Percent, 0.1f, Medal.Bronze)]
    [InlineData(ScoreType.Percent, 0.59f, Medal.Bronze)]
    [InlineData(ScoreType.Percent, 0.595f, Medal.Silver)]
    [InlineData(ScoreType.Percent, 0.795f, Medal.Gold)]
    [InlineData(ScoreType.Data, 1.99f, Medal.None)]
    [InlineData(ScoreType.Data, 2f, Medal.Bronze)]
    [InlineData(ScoreType.Data, 5.99f, Medal.Silver)]
    [InlineData(ScoreType.Data, 6f, Medal.Gold)]
    [InlineData(ScoreType.Data, float.NaN, Medal.None)]
    public void A_score_earns_the_medal_of_the_highest_threshold_it_reaches(
        ScoreType type, float score, Medal expected) =>
        Assert.Equal(expected, Helpers.GetMedal(type, target: 2f, score));

    /// <summary>
    /// With a Percent target of 0.295, 0.695 lies midway from 0.595 to 0.795, hence 0.5; 0.145 lies
    /// below the target and gives (0.145 - 0.295) / (0.595 - 0.295) = -0.5. A zero target must not
    /// divide, and 60 is past Gold, so it stops at 1.
    /// </summary>
    [Theory]
    [InlineData(ScoreType.Data, 0f, 5f, 0f)]
    [InlineData(ScoreType.Data, 2f, 0.5f, 0.25f)]
    [InlineData(ScoreType.Data, 2f, 5f, 0.5f)]
    [InlineData(ScoreType.Data, 2f, 60f, 1f)]
    [InlineData(ScoreType.Percent, 0.295f, 0.695f, 0.5f)]
    [InlineData(ScoreType.Percent, 0.295f, 0.145f, -0.5f)]
    public void The_fill_is_the_way_to_the_next_medal(ScoreType type, float target, float score, float expected)
    {
        var level = new GameStateManager { scoreTarget = target, scoreType = { Value = type } };
        Assert.Equal(expected, level.GetFillAmount(score), 1e-5f);
    }

    [Fact]
    public void Primes_and_Fibonacci_numbers_are_recognised()
    {
        var numbers = Enumerable.Range(0, 50).ToList();
        Assert.Equal([2, 3, 5, 7, 11, 13, 17, 19, 23, 29, 31, 37, 41, 43, 47], numbers.Where(Helpers.IsPrime));
        Assert.Equal([0, 1, 2, 3, 5, 8, 13, 21, 34], numbers.Where(Helpers.IsFibonacci));
        Assert.False(Helpers.IsPrime(-7));
        // The largest int is prime; trial division that squares its divisor in an int would
        // overflow here.
        Assert.True(Helpers.IsPrime(int.MaxValue));
    }

    [Fact]
    public void Only_known_rockets_have_a_price()
    {
        Assert.Equal([0, 15, 30], Enum.GetValues<Rocket.Type>().Select(Helpers.GetUpgradeCost));
        // The cast accepts any number, so the exception has to come from the price lookup.
        Assert.Throws<IndexOutOfRangeException>(() => Helpers.GetUpgradeCost((Rocket.Type)3));
    }

    [Theory]
    [InlineData(0.02f, 0f, 1f)]
    [InlineData(0.02f, 0.5f, 0.98995f)]
    [InlineData(1.6f, 0.5f, 0f)]
    [InlineData(30f, 0.5f, 0f)]
    public void Braking_in_a_gas_giant_never_reverses_or_ruins_a_velocity(float seconds, float depth, float expected) =>
        Assert.Equal(expected, CollisionHandler.BrakingFactor(seconds, depth), 1e-5f);

    [Theory]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 0f)]
    public void Angles_from_up_are_positive_to_the_left(float x, float y, float expected) =>
        Assert.Equal(expected, new Vector2(x, y).AngleFromUp(), 1e-4f);

    [Fact]
    public void Only_the_tokens_of_the_device_in_use_become_glyphs() => Assert.Equal(
        "Press <sprite name=\"Gamepad_A\">, or Mouse_Left.",
        "Press Gamepad_A, or Mouse_Left.".FormatInputTags(InputType.Gamepad));

    [Fact]
    public void Shuffling_the_quotes_loses_none()
    {
        using var host = new HeadlessHost();
        // Starting at 100 gives every author three digits, so sorting as text keeps the numeric
        // order; "author 10" would come before "author 2".
        var authored = Enumerable.Range(100, 200).Select(i => new Quote($"line {i}", $"author {i}")).ToList();
        var dataset = new QuoteDataset(authored);

        dataset.Randomize();
        // This also fails if the dataset shuffles the caller's own list, as both sides would then
        // be one object.
        Assert.NotEqual(authored, dataset.quotes);
        dataset.SortByAuthor();
        Assert.Equal(authored, dataset.quotes);
    }
}
