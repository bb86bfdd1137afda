/*
 * Plays the mission with the last level's id from its first popup, through escape and farewell, to
 * the scene loaded after its results. It runs once with the credits unseen and once with them
 * seen, since that flag in State picks the next scene.
 */
namespace Apsis.Game.Tests;

public sealed class FinalLevelTests
{
    private const string FinalId = "9cbadf1d-47f1-4822-be0a-6be7711ba161";

    [Theory]
    [InlineData(false, Scenes.Cutscene)]
    [InlineData(true, Scenes.LevelSelect)]
    public void The_last_mission_has_its_own_intro_and_farewell_and_leads_to_the_credits_once(
        bool hasSeenCredits, string nextScene)
    {
        var mission = Fixture.Mission("", extra: """ "aim": "Continuous" """, id: FinalId);
        using var pilot = new Pilot(mission, new() { IsNewcomer = true, Rocket = Rocket.Type.C });
        SceneLoader.Register(nextScene, () => []);
        State.MarkFeatureExplained(ExplainableFeature.Credits, hasSeenCredits);
        // Nothing is waiting to be launched, yet a probe is in flight once the popup below shows,
        // without any call to Launch.
        Assert.Empty(pilot.Level.remainingProbes);

        pilot.Host.RunUntil(() => Fixture.Popups().Contains("REACH ESCAPE VELOCITY"));
        var probe = pilot.Probe!;
        pilot.Push(probe, untilScore: 11f);
        pilot.LookAt(probe.body);
        pilot.Abort();
        pilot.Host.RunUntil(() => Fixture.Popups().Contains("godspeed"));

        pilot.WaitForResults();
        pilot.Host.Run(2);
        pilot.Host.Press(Key.Enter);
        pilot.Host.RunUntil(() => SceneLoader.ActiveScene.Name == nextScene, timeout: 5);
        Assert.Equal(hasSeenCredits ? CutsceneType.None : CutsceneType.Credits, State.Cutscene);
        Assert.True(State.RequestNextLevel);
    }
}
