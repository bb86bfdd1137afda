/*
 * Builds a save by playing through the game's own state code on headless hosts: wins are recorded
 * in bulk, then a few won missions are really flown. Each step opens its own host on the same
 * folder and disposes of it before the next begins.
 */
namespace Apsis.Monkey;

/// <summary>Writes the save files that the monkey starts from.</summary>
internal static class Saves
{
    private const int ReplayCount = 3;

    private static IReadOnlyList<Mission> Missions => Campaign.Main.Missions;

    /// <returns>How many missions have been won in it.</returns>
    public static int Write(string folder, Progress progress, Dice dice)
    {
        if (progress == Progress.Fresh)
        {
            return 0;
        }

        // With 10 missions, Midway gives 1 to 9 wins, so at least one is won and one is left.
        var won = progress switch
        {
            Progress.Finished => Missions.Count,
            Progress.AllButLast => Missions.Count - 1,
            _ => 1 + dice.Below(Missions.Count - 1),
        };
        RecordWins(folder, won, dice);
        for (var i = 0; i < ReplayCount; i++)
        {
            StoreReplay(folder, number: 1 + dice.Below(won));
        }

        // Comes after the replays, because each Pilot switches the intros off in this save.
        using var host = new HeadlessHost(folder);
        State.SetSetting(ToggleSetting.ShowIntros, dice.OneIn(2));
        return won;
    }

    private static void RecordWins(string folder, int count, Dice dice)
    {
        using var host = new HeadlessHost(folder);
        // Holds back automatic saving, so that the single Save at the end writes all the wins.
        State.automaticallySaveChanges = false;
        State.SerializedVersion = ApplicationHelpers.Version;
        State.MarkFeatureExplained(ExplainableFeature.Intro);
        foreach (var mission in Missions.Take(count))
        {
            State.RecordWin(mission.Level.id, dice.Between(0f, 3f), dice.Pick<Medal>(), dice.Below(3));
        }

        if (count == Missions.Count)
        {
            Array.ForEach(Enum.GetValues<ExplainableFeature>(), feature => State.MarkFeatureExplained(feature));
        }

        State.Save();
    }

    private static void StoreReplay(string folder, int number)
    {
        using var pilot = new Pilot(Campaign.Main, number, new PilotOptions { DataFolder = folder });
        Solution.Of(Missions[number - 1])!.Win.Fly(pilot);
        pilot.WaitForResults();
    }
}
