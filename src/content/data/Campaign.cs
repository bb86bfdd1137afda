namespace Apsis.Content;

/// <summary>Missions in the order in which they are played.</summary>
public sealed class Campaign
{
    /// <exception cref="InvalidDataException">Two missions share an id.</exception>
    public Campaign(params IEnumerable<Mission> missions)
    {
        Missions = [.. missions];
        Dictionary<Guid, Mission> byId = [];
        foreach (var mission in Missions.Where(mission => mission.Level.isPlayable))
        {
            if (!byId.TryAdd(mission.Level.id, mission))
            {
                throw DataFiles.Fault(mission.Source, "id", $"is also that of {byId[mission.Level.id].Source}");
            }
        }

        Levels = new LevelDataset(Missions.Select(mission => mission.Level));
    }

    /// <summary>The game's own campaign: the mission files, in the order of their names.</summary>
    public static Campaign Main =>
        field ??= new Campaign(DataFiles.In("missions").Select(path => Mission.Parse(path, DataFiles.Read(path))));

    public IReadOnlyList<Mission> Missions { get; }

    public LevelDataset Levels { get; }

    public Mission? Find(Guid levelId) => Levels.TryGetIndex(levelId, out var number) ? Missions[number - 1] : null;
}
