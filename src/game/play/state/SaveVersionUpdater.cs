using System.Globalization;

namespace Apsis.Game;

/// <summary>Converts save files of earlier versions.</summary>
public sealed class SaveVersionUpdater : Component
{
    /// <summary>
    /// A date was written in local time, so a change of time zone can have moved it this far from its key.
    /// </summary>
    private const int LargestHourShift = 24;

    /// <summary>Files the replays, once keyed by their dates, under ids.</summary>
    public static void Upgrade0101(int serializedVersion)
    {
        State.automaticallySaveChanges = false;
        Log.Info($"UPDATING SAVE DATA FROM v{serializedVersion}");
        if (SaveData.GetObject<Directory>("Directory") is { files.Count: > 0 } directory)
        {
            MoveReplays(directory.files);
        }
        else
        {
            Log.Info("NO DATA TO UPDATE");
        }

        // The albums and the list that names them reach the file together.
        Log.Info("SAVING CHANGES");
        State.Save();
        Log.Info("FINISHED UPDATING SAVE DATA");
        State.automaticallySaveChanges = true;
    }

    private static void MoveReplays(List<DateTime> dates)
    {
        Log.Info($"UPDATING {dates.Count} REPLAY FILES");
        State.StartReplayDirectory();
        var failures = dates.FindAll(date => !TryMoveReplay(date, hourShift: 0));
        Log.Info($"SUCCEEDED AT UPDATING {dates.Count - failures.Count}");
        if (failures.Count == 0)
        {
            return;
        }

        Log.Info($"TRYING ALTERNATE APPROACH FOR REMAINING {failures.Count}");
        var shifts = Enumerable.Range(-LargestHourShift, 2 * LargestHourShift + 1);
        var recovered = failures.Count(date => shifts.Any(shift => TryMoveReplay(date, shift)));
        if (recovered > 0)
        {
            Log.Info($"SUCCEEDED IN UPDATING {recovered} ADDITIONAL, {failures.Count - recovered} ABANDONED");
        }
    }

    private static bool TryMoveReplay(DateTime date, int hourShift)
    {
        var ticks = Math.Clamp(date.Ticks + hourShift * TimeSpan.TicksPerHour, 0, DateTime.MaxValue.Ticks);
        var key = string.Create(CultureInfo.InvariantCulture, $"Replay {new DateTime(ticks)}");
        if (SaveData.GetObject<Album>(key) is not { } album)
        {
            return false;
        }

        album.dateTime = date;
        State.SaveReplay(album);
        SaveData.DeleteKey(key);
        return true;
    }

    /// <summary>The earlier list of replays, which named them by date.</summary>
    public sealed class Directory
    {
        public List<DateTime> files = [];
    }
}
