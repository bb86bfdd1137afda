namespace Apsis.Game;

/// <summary>Every level in mission order. It is never changed: a scene plays a copy of its level.</summary>
public sealed class LevelDataset
{
    private readonly List<LevelDefinition> levels;

    /// <summary>The list index of each playable level, in list order.</summary>
    private readonly OrderedDictionary<Guid, int> directory = [];

    public LevelDataset(IEnumerable<LevelDefinition> levels)
    {
        this.levels = [.. levels];
        foreach (var (index, level) in this.levels.Index().Where(entry => entry.Item.isPlayable))
        {
            directory.Add(level.id, index);
        }
    }

    public IReadOnlyList<LevelDefinition> Levels => levels;

    /// <summary>The number of playable levels.</summary>
    public int Count => directory.Count;

    /// <summary>The list index of the last level that was won or skipped, or -1.</summary>
    public int MaxLevel => directory
        .Where(entry => State.GetResults(entry.Key).winCount > 0 || State.IsSkipped(entry.Key))
        .Select(entry => entry.Value)
        .LastOrDefault(-1);

    /// <summary>Finds a level's mission number, which counts from 1.</summary>
    public bool TryGetIndex(Guid levelId, out int index)
    {
        var found = directory.TryGetValue(levelId, out var listIndex);
        index = found ? listIndex + 1 : 0;
        return found;
    }

    public LevelDefinition? GetLevel(Guid levelId) =>
        directory.TryGetValue(levelId, out var index) ? GetLevel(index) : null;

    /// <summary>By list index, which counts from 0.</summary>
    public LevelDefinition? GetLevel(int index) => levels.TryGet(index, out var level) ? level : null;

    /// <summary>Counts the playable levels by their best medal.</summary>
    public void CalculateProgress(out int gold, out int silver, out int bronze, out int total)
    {
        var medals = directory.Keys.Select(id => State.GetResults(id).medal).ToList();
        gold = medals.Count(medal => medal == Medal.Gold);
        silver = medals.Count(medal => medal == Medal.Silver);
        bronze = medals.Count(medal => medal == Medal.Bronze);
        total = medals.Count;
    }
}
