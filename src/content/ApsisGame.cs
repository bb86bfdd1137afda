namespace Apsis.Content;

/// <summary>The way into the game, for any host.</summary>
public static class ApsisGame
{
    /// <param name="mission">The mission to open in place of the title, counted from 1.</param>
    public static void Start(int? mission = null)
    {
        if (!SaveTrouble.TryLoadSave(retry: () => Start(mission)))
        {
            return;
        }

        (mission is null ? Music.Title : Music.Play).Preload();
        Sounds.Preload();
        Install(Campaign.Main, mission ?? 1);
        SaveTrouble.RecoveryNotice()?.Spawn().KeepAcrossLoads();
        if (mission is null)
        {
            SceneLoader.Load(Scenes.Title);
            return;
        }

        // Otherwise the title would see to the save file's version.
        SceneObject.Create("Version", new VersionManager()).KeepAcrossLoads();
        SceneLoader.Load(Scenes.Level);
    }

    /// <summary>Makes the texts, the scenes and what outlives them known, without opening a scene.</summary>
    /// <param name="campaign">The missions to offer.</param>
    /// <param name="overrideMission">The one that the level scene plays when none was chosen, counted from 1.</param>
    public static void Install(Campaign campaign, int overrideMission = 1)
    {
        GameTexts.Install();
        SceneLoader.Register(Scenes.Level, () => new LevelScene(campaign, overrideMission - 1).Build());
        SceneLoader.Register(Scenes.Hub, () => new HubScene(campaign.Levels).Build());
        SceneLoader.Register(Scenes.Title, TitleScene.Build);
        SceneLoader.Register(Scenes.LevelSelect, () => new LevelSelectScene(campaign.Levels).Build());
        SceneLoader.Register(Scenes.Quote, QuoteScene.Build);
        SceneLoader.Register(Scenes.Cutscene, CutsceneScene.Build);
        SaveTrouble.Banner().Spawn().KeepAcrossLoads();
        Globals.Install();
    }
}
