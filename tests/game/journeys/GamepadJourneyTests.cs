/*
 * Plays the game with a gamepad, from the settings and the other places on the campus to a whole
 * mission. The test framework makes a new instance for each test, so each starts in the campus
 * with its own save and pad. The menus are worked by fixed runs of presses, each starting from
 * where the last left the focus, so a row added or moved in a menu shifts what all later presses
 * in that run reach.
 */
using static Apsis.Platform.GamepadControl;

namespace Apsis.Game.Tests;

public sealed class GamepadJourneyTests : IDisposable
{
    /// <summary>
    /// Runs before the constructor's body. The intro is marked as seen so that the title leads
    /// straight to the campus, and the saved replay gives the replay menu something to mark as a
    /// favorite.
    /// </summary>
    private readonly Player player = new(
        new Campaign(Fixture.Mission(Fixture.MoonToScan, extra: Fixture.Transmitting)),
        () =>
        {
            State.MarkFeatureExplained(ExplainableFeature.Intro);
            State.SaveReplay(new Album());
        });

    private readonly Gamepad pad;

    public GamepadJourneyTests()
    {
        pad = player.Host.AttachGamepad();
        player.Host.Run(2);
        player.Press(Action1);
        player.WaitForScene(Scenes.Hub);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void Every_setting_is_within_reach()
    {
        player.Press(DPadDown, Action1);
        // One step left on each of three rows takes a volume from 1 to 0.95. The check reads with
        // a default of 1, so a volume that was not reached would fail it.
        player.Press(DPadDown, DPadLeft, DPadDown, DPadLeft, DPadDown, DPadLeft);
        Assert.All(
            Enum.GetValues<ValueSetting>()[1..], volume => Assert.Equal(0.95f, State.GetSetting(volume, 1f), 1e-4f));

        // Three steps up undo the three steps down before the next page is chosen.
        player.Press(DPadUp, DPadUp, DPadUp, DPadRight, DPadDown, Action1, DPadDown, Action1, DPadDown, Action1);
        Assert.Equal((new Resolution(1600, 900), true), (Screen.Display.Size, Screen.Display.IsFullscreen));
        player.Press(DPadDown, DPadRight, DPadDown, Action1, DPadDown, Action1, DPadDown, Action1);
        Assert.Equal(4.5f, SafeAreaHelper.GetSafeArea(SafeAreaType.Default).YMin, 0.01f);
        Assert.Equal(Screen.Display.RefreshRate, Screen.Display.TargetFrameRate);

        player.Press(RightBumper, DPadDown, Action1, DPadDown, Action1, DPadDown, Action1, DPadDown, Action1, Action2);
        Assert.Equal("German", Localization.CurrentLanguage);
        player.Press(DPadDown, Action1);
        Assert.NotNull(World.Find<ResetSaveDataMenu>());

        player.Press(Action2, RightBumper, DPadDown, DPadDown, Action1, DPadUp, DPadLeft, DPadDown, DPadDown, Action1);
        player.Press(DPadDown, Action1, Back);
        Assert.Equal(Options.AimPreference.Push, State.GetPreference(InputType.Gamepad, Options.AimMechanism.Launch));
        Assert.Equal(Options.AimPreference.Pull, State.GetPreference(InputType.Mouse, Options.AimMechanism.Thruster));

        // Each switch now stands opposite its default.
        Assert.All(Enum.GetValues<ToggleSetting>()[1..], setting =>
        {
            // These two start switched off and the others on. The old state is also the default
            // for the read, so a switch that was never touched returns it and fails. The setting
            // stands in both tuples so that a failure names it.
            var wasOn = setting is not (ToggleSetting.WaitForUserInput or ToggleSetting.PerformanceMode);
            Assert.Equal((setting, !wasOn), (setting, State.GetSetting(setting, wasOn)));
        });
        Assert.NotNull(Player.Reachable("Menu/Hub/Settings"));
        Assert.Empty(player.Host.Problems);
    }

    [Fact]
    public void Every_other_place_on_the_campus_is_within_reach()
    {
        player.Press(DPadLeft, Action1, None, DPadDown, DPadLeft);
        Assert.Equal(WarehouseManager.MaxProbeIndex, World.Find<WarehouseManager>()!.probeIndex.Value);

        player.Press(Action2, None, DPadRight, Action1);
        // Pages on until the explanation counts as seen, whatever its number of pages. The time
        // limit ends the loop if it never does.
        while (!State.HasExplainedFeature(ExplainableFeature.ReplayMenu) && Time.RealNow < 30)
        {
            player.Press(Action1);
        }

        player.Press(DPadDown);
        // Held for 1.6 seconds, since it is the long press that marks the replay.
        player.Host.Press(Action1, seconds: 1.6);
        Assert.Equal(1, State.FavoriteCount);

        // Choosing to quit must not end the game at once, and it takes the further presses below
        // to do so.
        player.Press(Action2, Action2, DPadLeft, Action1);
        Assert.False(player.Host.IsQuitting);
        player.Press(Action2, Action1);
        Assert.True(player.Host.IsQuitting);
    }

    [Fact]
    public void A_mission_is_chosen_flown_and_won()
    {
        player.Press(DPadLeft, DPadUp, Action1);
        player.WaitForScene(Scenes.LevelSelect);
        player.Host.Run(1);
        player.Press(Action1);
        player.WaitForLevel();
        var pilot = player.Pilot;

        // The order matters: the stick sets the aim, the button holds it while the stick returns
        // to rest, and the directional pad then adjusts it to angle 359, one short of a full turn,
        // at power 100. Letting go of the button launches.
        Tilt(Vector2.Down);
        InputFeed.SetControl(pad, Action1, 1f);
        player.Host.Step();
        Tilt(Vector2.Zero);
        player.Host.Press(DPadLeft);
        Assert.Equal(new AimDefinition(359, 100), pilot.Level.slingshot.aim);
        InputFeed.SetControl(pad, Action1, 0f);
        player.Host.Step();

        var probe = pilot.WaitForProbe()!;
        // Read before the stick moves, so that the push shows as fuel spent.
        var fuel = probe.Fuel;
        Tilt(Vector2.Right);
        Tilt(Vector2.Zero);
        Assert.True(probe.Fuel < fuel);

        player.Press(Menu);
        Assert.True(TimeHelper.Paused);
        player.Press(Action1);
        Assert.False(TimeHelper.Paused);

        pilot.WaitUntil(() => probe.Score > 0f && !probe.IsBusy);
        player.Host.Run(1);
        // The bumper has to stay down until the simulation runs faster than normal, and is let go
        // before the next press.
        InputFeed.SetControl(pad, RightBumper, 1f);
        player.Host.RunUntil(() => Helpers.SimulationRate > 1f, timeout: 10);
        InputFeed.SetControl(pad, RightBumper, 0f);
        player.Host.Step();
        player.Host.Press(Action1);
        Assert.Equal(GameEnd.Win, pilot.Finish());

        pilot.WaitForResults();
        player.Host.Run(3);
        player.Press(Action1);
        player.WaitForScene(Scenes.LevelSelect);
        player.Host.Run(1);
        player.Press(Action2);
        player.WaitForScene(Scenes.Hub);
        Assert.Empty(player.Host.Problems);
    }

    /// <summary>
    /// The stick stays where it is put after the ten steps, so a tilt lasts until another call sets
    /// it to zero.
    /// </summary>
    private void Tilt(Vector2 tilt)
    {
        InputFeed.SetLeftStick(pad, tilt);
        player.Host.Step(10);
    }
}
