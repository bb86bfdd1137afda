/*
 * Steps through the warehouse's rocket and probe carousels by key, swipe and click, and checks
 * which choice reaches State and the save. Tests enter through Visit, which seeds medals and opens
 * the warehouse from the hub, and Dispose ends the player it created.
 */
namespace Apsis.Game.Tests;

public sealed class WarehouseTests : IDisposable
{
    private Player player = null!;

    private static WarehouseManager Manager => World.Find<WarehouseManager>()!;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// The next rocket needs 15 gold medals: 14 leave 1 to win, while 16 silver ones count for
    /// nothing and leave all 15.
    /// </summary>
    [Theory]
    [InlineData(14, Medal.Gold, 1)]
    [InlineData(16, Medal.Silver, 15)]
    public void A_locked_rocket_tells_what_is_missing_and_cannot_be_chosen(int wins, Medal medal, int missing)
    {
        Visit(() => HubVisit.WinMedals(wins, medal));

        // Leaving happens inside the check, so a save made on the way out would fail it too.
        Assert.False(player.WritesSave(() =>
        {
            player.Press(Key.Right);
            Assert.Contains(World.FindAll<Label>(), label => label.Text.Contains($"still to win: {missing}<"));
            Leave();
        }));
        Assert.Equal(Rocket.Type.A, State.RocketType);
        Assert.True(State.automaticallySaveChanges);
    }

    [Fact]
    public void A_choice_is_saved_even_if_the_player_comes_back_to_it_from_a_locked_rocket()
    {
        Visit(() => HubVisit.WinMedals(15, Medal.Gold));

        // Right reaches rocket B, unlocked by 15 golds and still new; Right again reaches a locked
        // one, and Left returns to B, now no longer new.
        player.Press(Key.Right);
        Assert.True(Manager.newLabel.IsActive);
        player.Press(Key.Right);
        player.Press(Key.Left);
        Assert.False(Manager.newLabel.IsActive);
        player.Restart();

        Assert.Equal(Rocket.Type.B, State.RocketType);
    }

    [Fact]
    public void Arrows_wrap_round_but_swipes_stop_at_the_end_and_each_carousel_keeps_its_place()
    {
        Visit();
        for (var i = 0; i < 4; i++)
        {
            player.Host.Swipe(new Vector2(1000f, 300f), new Vector2(760f, 300f));
            player.Host.Run(1);
            // Three rockets: four swipes give 1, 2, 2, 2.
            Assert.Equal(Math.Min(i + 1, 2), Manager.Index);
        }

        player.Click("Menu/Warehouse/Probes/Title");
        player.Press(Key.Left);
        // Left from probe 0 wraps to 3, and the rocket index stays at 2.
        Assert.Equal((2, 3), (Manager.rocketIndex.Value, Manager.probeIndex.Value));

        player.Press(Key.Up);
        player.Press(Key.Right);
        Assert.Equal((0, 3), (Manager.rocketIndex.Value, Manager.probeIndex.Value));
    }

    private void Visit(Action? prepare = null)
    {
        player = HubVisit.Begin(prepare);
        player.Click("Menu/Hub/Warehouse");
        player.WaitFor("Back");
    }

    private void Leave()
    {
        player.Press(Key.Escape);
        player.WaitFor("Menu/Hub/Warehouse");
    }
}
