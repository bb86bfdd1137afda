/*
 * Plays one campaign mission as a newcomer and checks when the line of text written for that
 * mission is on screen. The tests start a `Pilot` on the mission, drive it through aim, launch and
 * abort, and poll `IsHintShown` to see the line come and go. The loss test instead records real
 * times on each host step, to measure the gap between two messages. The last test changes the
 * saved state and reloads the level scene, because the choice to show the line is checked on a
 * fresh load.
 */
namespace Apsis.Game.Tests;

public sealed class MissionHintTests
{
    private const int AgainstTheGrain = 15;

    private static string Hint => Localization.Translate(MissionHint.TermOf(AgainstTheGrain));

    /// <summary>
    /// The translation may hold non-breaking spaces, so they are turned into plain ones before the
    /// text is looked up among the popups. Without this the lookup could miss a line that is on
    /// screen.
    /// </summary>
    private static bool IsHintShown => Fixture.Popups().Contains(Hint.Replace('\u00A0', ' '));

    [Fact]
    public void A_mission_s_own_line_stands_at_each_return_home_and_steps_aside_for_the_aim_and_once_read()
    {
        using var pilot = new Pilot(Campaign.Main, AgainstTheGrain, new PilotOptions { IsNewcomer = true });
        Assert.True(pilot.WaitUntil(() => IsHintShown, timeout: 30));
        Assert.True(Pilot.Find<IntroManager>().isFinished.Value);

        pilot.Aim(180, 40);
        pilot.Host.Run(1);
        Assert.False(IsHintShown);
        pilot.LetGo();
        pilot.WaitForProbe();
        pilot.Host.Run(1);
        Assert.False(IsHintShown);

        pilot.Abort();
        Assert.True(pilot.WaitUntil(() => IsHintShown, timeout: 30));
        // The two waits bracket the standing time: the line is still up 2 seconds before
        // `StandTime` ends and gone 1 second after it.
        pilot.Host.Run(MissionHint.StandTime - 2f);
        Assert.True(IsHintShown);
        pilot.Host.Run(3);
        Assert.False(IsHintShown);

        pilot.Launch(180, 40);
        pilot.WaitForProbe();
        pilot.Abort();
        Assert.True(pilot.WaitUntil(() => IsHintShown, timeout: 30));
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>Straight at the Sun, which the probe strikes some seconds later, with the next one still to launch.</summary>
    [Fact]
    public void After_a_loss_the_line_comes_back_once_the_news_of_it_has_been_read()
    {
        const string Loss = "SUN: PROBE LOST ON IMPACT";
        using var pilot = new Pilot(Campaign.Main, AgainstTheGrain, new PilotOptions { IsNewcomer = true });
        Assert.True(pilot.WaitUntil(() => IsHintShown, timeout: 30));
        pilot.Launch(160, 100);
        pilot.WaitForProbe();
        Assert.True(pilot.WaitUntil(() => !IsHintShown, timeout: 5));

        double? told = null, hinted = null;
        pilot.Host.Stepped += () =>
        {
            // `??=` keeps the first moment at which each text is seen, since later steps no longer
            // overwrite a value that is set. The handler is attached after the hint has gone, so
            // `hinted` can't pick up the line shown before the launch.
            told ??= Shows(Loss) ? Time.RealNow : null;
            hinted ??= Shows(Hint.Replace('\u00A0', ' ')) ? Time.RealNow : null;
        };
        Assert.True(pilot.WaitUntil(() => hinted is not null, timeout: 40));

        Assert.NotNull(told);
        Assert.InRange(hinted!.Value - told!.Value, GameStateManager.ReadingTime - 0.1, GameStateManager.ReadingTime + 2);
        Assert.True(pilot.Level.gameCamera.IsTracking(pilot.Level.home));
        Assert.Equal(GameEnd.None, pilot.End);

        static bool Shows(string text) =>
            World.FindAll<TextPopup>().Exists(popup => popup.IsShowing && popup.Text.Replace('\u00A0', ' ') == text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_line_is_kept_from_those_who_won_the_mission_or_turned_briefings_off(bool won, bool briefings)
    {
        using var pilot = new Pilot(Campaign.Main, AgainstTheGrain, new PilotOptions { IsNewcomer = true });
        if (won)
        {
            State.RecordWin(State.LevelId, 0.9f, Medal.Gold, 0);
        }

        State.SetSetting(ToggleSetting.ShowIntros, briefings);
        // The reload comes after the win and the setting are stored, so that the new scene starts
        // from them.
        SceneLoader.Load(Scenes.Level);
        pilot.Host.Run(8);

        Assert.True(Pilot.Find<IntroManager>().isFinished.Value);
        Assert.False(IsHintShown);
        Assert.False(Pilot.Find<MissionHint>().Enabled);
    }
}
