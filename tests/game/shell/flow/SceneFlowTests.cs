/*
 * Follows the game from scene to scene and checks where it stands after given presses and waits.
 * Tests of the campaign's flow use a Player, the others a bare host. What a cutscene shows and
 * where it leads depend on State.Cutscene and on the features marked as explained, so a test sets
 * these before it loads the scene. Waits are chosen to fall clearly before or after a time limit,
 * so changing a duration in the game can move a press to the wrong side of it.
 */
namespace Apsis.Game.Tests;

public sealed class SceneFlowTests
{
    [Fact]
    public void The_title_loads_once_and_never_ahead_of_the_intro()
    {
        using var host = new HeadlessHost();
        ApsisGame.Install(HubVisit.EasyCampaign);
        List<string> visits = [];
        SceneLoader.ActiveSceneChanged += (_, scene) =>
        {
            visits.Add(scene.Name);
            // Asks the title for one more load at each change of scene; elsewhere there is no
            // title menu and the call is skipped. The list must still show the title once, then
            // the cutscene.
            World.Find<TitleMenuManager>()?.Load();
        };
        SceneLoader.Load(Scenes.Title);
        host.Step();
        host.Press(Key.Space);

        host.Run(6);
        Assert.Equal([Scenes.Title, Scenes.Cutscene], visits);
    }

    [Theory]
    [InlineData(false, Scenes.Level)]
    [InlineData(true, Scenes.Quote)]
    public void The_quote_waits_for_a_press_only_if_the_player_wants_that(bool waits, string sceneAfterAWhile)
    {
        using var player =
            new Player(HubVisit.EasyCampaign, () => State.SetSetting(ToggleSetting.WaitForUserInput, waits));
        SceneLoader.Load(Scenes.Quote);
        player.Host.Run(7);
        Assert.Equal(sceneAfterAWhile, Player.Scene);
        Assert.Equal(waits, Player.Sees("Press anywhere to continue"));

        player.Host.AttachGamepad();
        Assert.Equal(waits, Player.Sees("Press any button to continue"));
        // If the quote did not wait, the level is already running and this press must not lead out
        // of it.
        player.Press(GamepadControl.Action4);
        player.Host.Run(1);
        Assert.Equal(Scenes.Level, Player.Scene);
    }

    [Fact]
    public void There_are_thirty_quotes_in_every_language()
    {
        using var host = new HeadlessHost();
        GameTexts.Install();
        foreach (var language in GameTexts.Languages)
        {
            Localization.CurrentLanguage = language.Name;
            var quotes = Quotes.Translated().quotes.Where(quote => quote.IsValid);
            // Quotes are counted by their text, so a repeated one does not help to reach thirty.
            Assert.InRange(quotes.DistinctBy(quote => quote.content).Count(), 30, int.MaxValue);
        }
    }

    [Fact]
    public void The_skip_prompt_runs_out_and_a_cutscene_watched_again_starts_no_chain()
    {
        using var player =
            new Player(HubVisit.EasyCampaign, () => State.MarkFeatureExplained(ExplainableFeature.Credits));
        State.Cutscene = CutsceneType.Credits;
        SceneLoader.Load(Scenes.Cutscene);
        player.Host.Run(3);
        player.Press(Key.Escape);
        player.Host.Run(5);
        // Five seconds after the first press the prompt has run out, so this one only asks again.
        // The next press comes two seconds later, in time to skip.
        player.Press(Key.Escape);
        player.Host.Run(2);
        Assert.Equal(Scenes.Cutscene, Player.Scene);

        player.Press(Key.Escape);
        player.Host.Run(1);
        // Credits seen for the first time lead on to the epilogue; here they were marked as
        // explained, so the way goes straight to the hub.
        Assert.Equal((Scenes.Hub, CutsceneType.None), (Player.Scene, State.Cutscene));
    }

    [Fact]
    public void The_first_press_soon_after_the_story_begins_asks_to_skip_and_a_second_skips()
    {
        using var player = new Player(HubVisit.EasyCampaign);
        State.Cutscene = CutsceneType.Intro;
        SceneLoader.Load(Scenes.Cutscene);
        player.WaitForScene(Scenes.Cutscene);
        player.Host.Run(1.2);
        player.Press(Key.Escape);
        player.Host.Run(0.5);
        Assert.True(Player.Sees("Press again to skip"));

        player.Host.Run(2.5);
        player.Press(Key.Escape);
        player.Host.Run(1);
        Assert.Equal(Scenes.Hub, Player.Scene);
    }

    [Fact]
    public void A_cutscene_that_ends_twice_in_a_frame_does_not_swallow_the_next()
    {
        using var player = new Player(HubVisit.EasyCampaign);
        State.Cutscene = CutsceneType.Credits;
        SceneLoader.Load(Scenes.Cutscene);
        player.WaitForScene(Scenes.Cutscene);

        Pilot.Find<CutsceneManager>().LoadNextScene();
        Pilot.Find<CutsceneManager>().LoadNextScene();
        player.Host.Run(1);
        // The second call must not use up the epilogue: it is still the one to come and not yet
        // marked as seen.
        Assert.Equal(CutsceneType.Epilogue, State.Cutscene);
        Assert.False(State.HasExplainedFeature(ExplainableFeature.Epilogue));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transition_forces_its_load_only_when_the_cover_never_finishes(bool isStuck)
    {
        using var host = new HeadlessHost();
        SceneLoader.Register("Next", () => []);
        var (music, cover) = (Kit.MenuMusic(Music.Menus, out var manager), new TweenBindableFloat { duration = 0.5f });
        var door = new SceneTransitionAnimator { musicManager = manager, tweens = [cover], sceneName = "Next" };
        host.Load(music, new SceneObject("Door", cover, door));

        door.PlayOut();
        // Turning the cover off after PlayOut leaves its tween unfinished for good. At 0.8 s the
        // normal cover, which takes 0.5 s, has let the scene load, while the stuck one still
        // waits; at 1.8 s the limit of 1 s has passed and the load was forced.
        cover.Enabled = !isStuck;
        host.Run(0.8);
        Assert.Equal(isStuck ? "Scratch" : "Next", Player.Scene);
        host.Run(1);
        Assert.Equal("Next", Player.Scene);
        Assert.False(door.IsAlive);
        Assert.Equal(
            isStuck ? ["Scene load did not complete in expected time 1s, forcing recovery"] : [], host.Problems);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_stall_in_a_transition_is_not_taken_for_a_failed_load(int framesBeforeStall)
    {
        using var player = HubVisit.Begin();
        player.Click("Menu/Hub/Missions");
        player.Host.PressMouse(Pilot.CenterOf(player.WaitFor("Back")));
        InputFeed.SetMouseButton(0, false);
        player.Host.Step(framesBeforeStall);
        // Each frame now lasts five seconds, longer than the limit of 1 s by itself. A check that
        // simply added up frame time would report a failed load here.
        player.Host.FrameTime = 5f;
        player.Host.Step(3);

        Assert.Equal(Scenes.Hub, Player.Scene);
        Assert.Empty(player.Host.Problems);
    }
}
