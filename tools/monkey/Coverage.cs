/*
 * Tallies play time, visits and used controls per place, along with deeds, warnings and missions,
 * for a report made by ToString. NoteFrame drives it: on a scene change it has Arrive set the
 * current place and level, which later frames and NoteUse rely on. One instance can serve several
 * seeds, and its totals then add up.
 */
namespace Apsis.Monkey;

/// <summary>Where the monkey has been, and what it did there.</summary>
internal sealed class Coverage
{
    private readonly SortedDictionary<string, Place> places = [];
    private readonly SortedDictionary<string, int> counts = [];
    private readonly SortedDictionary<string, int> warnings = [];
    private readonly HashSet<Guid> missions = [];
    private Scene? lastScene;
    private Place? place;
    private GameStateManager? level;
    private GameEnd lastEnd;

    /// <summary>The game time that this frame counts for: a stall is not play.</summary>
    public static float FrameSeconds => Math.Min(Time.RealDelta, 0.1f);

    public double Seconds { get; private set; }

    public IEnumerable<string> Places => places.Keys;

    /// <summary>The scene, with what it has been asked to show.</summary>
    private static string PlaceName => SceneLoader.ActiveScene.Name switch
    {
        Scenes.Level when State.ShowReplay => "Replay",
        Scenes.Cutscene => $"Cutscene {State.Cutscene}",
        var name => name,
    };

    public void Count(string deed) => counts[deed] = counts.GetValueOrDefault(deed) + 1;

    public void NoteFrame()
    {
        // Compares scenes rather than names, so a newly loaded scene of the same name is another
        // visit.
        if (place is null || SceneLoader.ActiveScene != lastScene)
        {
            place = Arrive();
        }

        place.Seconds += FrameSeconds;
        Seconds += FrameSeconds;
        // The assignment inside the condition records each change, so an end that lasts many
        // frames counts once. A return to None is recorded without being counted, and lets a later
        // end count again.
        if (level is not null && level.gameEnd.Value != lastEnd && (lastEnd = level.gameEnd.Value) != GameEnd.None)
        {
            Count(lastEnd == GameEnd.Win ? "wins" : "losses");
        }
    }

    /// <summary>Warnings are no faults, but worth a look.</summary>
    public void NoteWarning(string text) => warnings[text] = warnings.GetValueOrDefault(text) + 1;

    /// <summary>
    /// Ignored until the first frame has set a place. Repeated use of one name adds nothing.
    /// </summary>
    public void NoteUse(Selectable control) => place?.Controls.Add(control.Name);

    public override string ToString() => string.Join(
        '\n',
        [
            $"{"",-20}{"minutes",9}{"visits",8}{"controls",10}",
            .. places.Select(entry => $"{entry.Key,-20}{entry.Value}"),
            $"{Seconds / 3600:0.00} hours, {missions.Count} different missions, "
            + string.Join(", ", counts.Select(count => $"{count.Value} {count.Key}")),
            .. warnings.Select(warning => $"{warning.Value,5} x {warning.Key}"),
        ]);

    private Place Arrive()
    {
        (lastScene, level, lastEnd) = (SceneLoader.ActiveScene, World.Find<GameStateManager>(), GameEnd.None);
        // A replay has its own place name, so it adds no mission here.
        if (PlaceName == Scenes.Level)
        {
            missions.Add(State.LevelId);
        }

        // A known place is taken up again, so its time and controls accumulate over visits.
        var arrived = places[PlaceName] = places.GetValueOrDefault(PlaceName) ?? new Place();
        arrived.Visits++;
        return arrived;
    }

    private sealed class Place
    {
        public double Seconds { get; set; }

        public int Visits { get; set; }

        public HashSet<string> Controls { get; } = [];

        /// <summary>
        /// The widths match the header in Coverage.ToString; 90 seconds print as 1.5 minutes.
        /// </summary>
        public override string ToString() => $"{Seconds / 60,9:0.0}{Visits,8}{Controls.Count,10}";
    }
}
