/*
 * Opens the quit dialog, rests the pointer on one of its buttons without clicking and checks that
 * Enter works that button: the game either quits or returns to the campus menu.
 */
namespace Apsis.Game.Tests;

public sealed class QuitDialogTests
{
    [Theory]
    [InlineData("Menu/Hub/Quit", true)]
    [InlineData("Common/Cancel", false)]
    public void Enter_works_the_button_under_the_pointer_when_the_keyboard_has_chosen_none(string button, bool quits)
    {
        using var player = HubVisit.Begin();
        player.Click("Menu/Hub/Quit");
        player.Host.Run(1);

        player.Host.MoveMouse(Pilot.CenterOf(player.WaitFor(button)));
        player.Host.Step(2);
        player.Press(Key.Enter);
        player.Host.Run(1);

        Assert.Equal((quits, !quits), (player.Host.IsQuitting, Player.Reachable("Menu/Hub/Settings") is not null));
    }
}
