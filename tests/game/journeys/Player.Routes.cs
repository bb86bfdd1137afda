namespace Apsis.Game.Tests;

// The stretches that many journeys share, made with the mouse.
internal sealed partial class Player
{
    /// <summary>A player who has seen the intro and whatever else is prepared, in the level select.</summary>
    public static Player AtMissions(Campaign campaign, Action? prepare = null)
    {
        var player = new Player(campaign, () =>
        {
            State.MarkFeatureExplained(ExplainableFeature.Intro);
            prepare?.Invoke();
        });
        player.GoToMissions();
        return player;
    }

    public void LeaveTitle()
    {
        WaitForScene(Scenes.Title);
        ClickAnywhere();
    }

    /// <summary>From the title, for a player who has seen the intro.</summary>
    public void EnterCampus()
    {
        LeaveTitle();
        WaitForScene(Scenes.Hub);
    }

    /// <summary>From the title to the level select.</summary>
    public void GoToMissions()
    {
        EnterCampus();
        Click("Menu/Hub/Missions");
        WaitForScene(Scenes.LevelSelect);
    }

    /// <summary>From the campus into the mission that is offered first.</summary>
    public void StartNextMission()
    {
        Click("Menu/Hub/Missions");
        Click("Play");
        WaitForLevel();
    }

    /// <summary>Waits until the camera has shown the targets and come to rest at home.</summary>
    public void WaitForLevel()
    {
        WaitForScene(Scenes.Level);
        var level = Pilot.Level;
        Host.RunUntil(() => !level.gameCamera.isLocked.Value && level.gameCamera.IsTracking(level.home), Patience);
        Host.Run(2);
    }

    /// <summary>From the campus, through a mission of <see cref="HubVisit.EasyCampaign"/>, to its results.</summary>
    public void WinNextMission()
    {
        StartNextMission();
        Pilot.Launch(angle: 0, power: 50);
        Assert.Equal(GameEnd.Win, Pilot.Finish());
        Pilot.WaitForResults();
    }

    /// <summary>Flies the stored solution of the level that has just opened, and goes on from its results.</summary>
    public Outcome WinAndContinue()
    {
        var outcome = Solution.Of(campaign.Find(State.LevelId)!)!.Win.Fly(Pilot);
        Assert.True(outcome.IsWin);
        Click(Icons.Next.Name);
        return outcome;
    }

    public void LeaveResults()
    {
        Click(Icons.Next.Name);
        WaitForScene(Scenes.LevelSelect);
    }

    /// <summary>From the results of a win.</summary>
    public void ReturnToCampus()
    {
        LeaveResults();
        Click("Back");
        WaitForScene(Scenes.Hub);
    }

    /// <summary>Pages through an explanation to its end.</summary>
    public void DismissExplanation()
    {
        Host.Run(1);
        for (var page = 0; page < 10 && Reachable("Explanation/Next") is { } next; page++)
        {
            Click(next);
            Host.Run(1);
        }

        Click("Explanation/Done");
    }
}
