/*
 * Tests the collection helpers: popping, weighted and uniform random picks, shuffling and listing
 * flags. The random helpers are judged by many draws, with sample sizes large enough that a
 * correct result practically never fails.
 */
namespace Apsis.Framework.Tests;

public sealed class CollectionTests : ToolkitTest
{
    [Fact]
    public void Pop_takes_the_last_position_even_among_equals()
    {
        List<string> stack = ["a", "b", "a"];
        // Removing by value would take the first "a" and leave "b", "a".
        Assert.Equal("a", stack.Pop());
        Assert.Equal(["a", "b"], stack);
        Assert.Equal(
            "The stack is empty.", Assert.Throws<InvalidOperationException>(() => new List<int>().Pop()).Message);
    }

    [Fact]
    public void Weighted_picks_follow_their_weights()
    {
        List<WeightedValue<char>> choices = [new(0.25f, 'a'), new(0f, 'b'), new(0.75f, 'c')];
        var picks = Enumerable.Range(0, 4000).Select(_ => choices.GetRandom()).ToList();

        // A weight of 0.25 predicts 1000 of 4000 picks; 100 either way is about 3.6 standard
        // deviations.
        Assert.InRange(picks.Count(pick => pick == 'a'), 900, 1100);
        Assert.Equal(['a', 'c'], picks.Distinct().Order());
    }

    [Fact]
    public void A_draw_that_rounding_leaves_over_goes_to_the_last_entry_with_weight()
    {
        // Near 1, adding this weight rounds up to a whole step, so the total overstates the entries by a third.
        var crumb = MathF.ScaleB(0.75f, -23);
        // The 'b' entries add about 0.024 to the rounded total but really hold about 0.018. Draws
        // that land in the gap must go to 'b', since 'c' has no weight.
        List<WeightedValue<char>> choices =
            [new(1f, 'a'), .. Enumerable.Repeat(new WeightedValue<char>(crumb, 'b'), 200_000), new(0f, 'c')];

        var picks = Enumerable.Range(0, 600).Select(_ => choices.GetRandom());
        Assert.Equal(['a', 'b'], picks.Distinct().Order());
    }

    [Fact]
    public void Every_order_and_every_element_can_be_drawn()
    {
        Assert.Equal(6, Enumerable.Range(0, 200).Select(_ => new string("abc".ToArray().Shuffle())).Distinct().Count());
        Assert.Equal(
            3, Enumerable.Range(0, 200).Select(_ => "abc".TryGetRandom(out var c) ? c : '?').Distinct().Count());
        // An empty source reports false and does not throw.
        Assert.False("".TryGetRandom(out _));
    }

    [Fact]
    public void Flags_are_listed_ascending_from_none()
    {
        var flags = InputType.Gamepad | InputType.Touch;
        Assert.Equal([InputType.None, InputType.Touch, InputType.Gamepad], flags.GetFlags());
        Assert.Equal(InputType.Gamepad, flags.GetHighestFlag());
        Assert.Equal(InputType.None, InputType.None.GetHighestFlag());
    }
}
