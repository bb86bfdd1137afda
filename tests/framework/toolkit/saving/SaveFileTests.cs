/*
 * Checks that a save survives failures, kills, damage, edits and full disks. The store keeps its
 * values in "data" and the previous save in "data_backup"; it writes through temporary files that
 * are renamed into place, and copies damaged files to "_corrupted" names. Tests build a history
 * with SaveGenerations, disturb the folder or pass in a SaveFiles subclass that fails, dies or
 * records, and then ask LoadGeneration what a new start would find. The generation number tells
 * which save was loaded.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Apsis.Framework.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Damaged files make the loader log exceptions, which the tests here provoke on purpose.
    /// </summary>
    private readonly HeadlessHost host = new() { ExpectsExceptions = true };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void Whichever_file_operation_fails_a_fresh_load_finds_the_old_store_or_the_new(
        int earlierSaves, bool damaged)
    {
        // Each round rebuilds the folder and fails one operation later than the last, until the
        // save has fewer operations than the number to fail and succeeds. The number of operations
        // therefore need not be known.
        var saved = false;
        for (var failing = 0; !saved; failing++)
        {
            Array.ForEach(Directory.GetFiles(host.DataFolder), File.Delete);
            SaveGenerations(earlierSaves);
            if (damaged)
            {
                File.WriteAllText(PathOf("data"), "{");
            }

            // A damaged file falls back to the backup, which is one generation behind: 1 after two
            // saves.
            var old = damaged ? earlierSaves - 1 : earlierSaves;
            var files = new FailingFiles(failing);
            saved = Record.Exception(() => Save(99, files)) is null;

            // A failed operation must surface as an exception; a save that swallowed it would
            // report success for data that may not be stored.
            Assert.Equal(!files.HasFailed, saved);
            Assert.Equal(saved ? 99 : old, LoadGeneration());
            // Clean-up still runs after a failure, unlike after a kill, so no temporary file may
            // remain.
            Assert.False(File.Exists(PathOf("data_temp")) || File.Exists(PathOf("data_backup_temp")));
            if (earlierSaves == 2)
            {
                // The backup holds 1 before the save and 2 after it, and a failure may fall on
                // either side of that change. A damaged file is not fit to be a backup, so there
                // it stays at 1.
                int[] backups = damaged ? [1] : saved ? [2] : [1, 2];
                Assert.Contains(LoadGeneration("data_backup"), backups);
            }
        }
    }

    /// <summary>A process killed at any step of a save runs no clean-up: the next start finds what it left.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_save_cut_off_after_any_step_leaves_a_whole_file_and_a_whole_backup(int earlierSaves)
    {
        var steps = 0;
        // Kills the save one change later each round, and stops at the first round in which the
        // save outlives its limit.
        for (var dying = 0; ; dying++)
        {
            Array.ForEach(Directory.GetFiles(host.DataFolder), File.Delete);
            SaveGenerations(earlierSaves);
            var files = new DyingFiles(dying);
            if (Record.Exception(() => Save(99, files)) is null)
            {
                break;
            }

            steps++;
            Assert.Contains(LoadGeneration(), new[] { earlierSaves, 99 });
            // After one earlier save there is no backup yet, so it is checked only where the
            // interrupted save got as far as making one.
            if (earlierSaves > 1 || File.Exists(PathOf("data_backup")))
            {
                Assert.Contains(LoadGeneration("data_backup"), new[] { earlierSaves - 1, earlierSaves });
            }
        }

        // Lower bounds on the rounds that were cut off, so that the test cannot pass without
        // having killed anything.
        Assert.True(steps >= (earlierSaves > 0 ? 4 : 2));
    }

    /// <summary>
    /// The folder's own record of changes shows what a kill in the middle of a file operation would leave: at no moment
    /// may the file or its backup be missing.
    /// </summary>
    [Fact]
    public void No_moment_of_a_save_is_without_the_file_or_its_backup()
    {
        // Two saves, so that both the file and its backup exist before the watching starts.
        SaveGenerations(2);
        // Only changes of names are reported; writes to a file's content are not.
        using var watcher = new FileSystemWatcher(host.DataFolder) { NotifyFilter = NotifyFilters.FileName };
        // The watcher raises its events on other threads, hence the concurrent queue.
        var changes = new System.Collections.Concurrent.ConcurrentQueue<(WatcherChangeTypes, string, string?)>();
        watcher.Created += (_, change) => changes.Enqueue((change.ChangeType, change.Name!, null));
        watcher.Deleted += (_, change) => changes.Enqueue((change.ChangeType, change.Name!, null));
        watcher.Renamed += (_, change) => changes.Enqueue((change.ChangeType, change.OldName!, change.Name));
        watcher.EnableRaisingEvents = true;

        SaveGenerations(3);
        // Events arrive late, so this waits up to 100 times 20 ms for the three saves to show
        // their three changes to "data".
        for (var waited = 0; waited < 100 && changes.Count(c => c.Item3 == "data" || c.Item2 == "data") < 3; waited++)
        {
            Thread.Sleep(20);
        }

        // Replays the changes on a set of names. A rename takes the old name out and puts the new
        // one in, so a save that moved "data" away before putting the new file in place would show
        // a gap here.
        HashSet<string> present = ["data", "data_backup"];
        foreach (var (type, name, newName) in changes)
        {
            switch (type)
            {
                case WatcherChangeTypes.Created:
                    present.Add(name);
                    break;
                case WatcherChangeTypes.Deleted:
                    present.Remove(name);
                    break;
                default:
                    present.Remove(name);
                    present.Add(newName!);
                    break;
            }

            Assert.True(
                present.IsSupersetOf(["data", "data_backup"]), $"After {type} {name}: {string.Join(", ", present)}");
        }

        // Without any recorded rename the loop above would have nothing to check and would pass.
        Assert.Contains(changes, change => change.Item3 == "data");
    }

    /// <summary>
    /// Valid JSON can be damaged too: 4294967296 is 2 to the power of 32 and does not fit an int, a
    /// key may not be null or appear twice, every table must be present with its data, and a
    /// checksum may not be null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" \n")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"ints":{"data":[{"key":"a","val""")]
    [InlineData("""{"ints":null}""")]
    [InlineData("""{"ints":{"data":[{"key":"a","value":"1"}]}}""")]
    [InlineData("""{"ints":{"data":[{"key":"a","value":4294967296}]}}""")]
    [InlineData("""{"ints":{"data":[{"key":null,"value":1}]}}""")]
    [InlineData("""{"ints":{"data":[{"key":"a","value":1},{"key":"a","value":2}]}}""")]
    [InlineData("\u00ff\u00fe\u0000\u0093garbage")]
    [InlineData("""{"strings":{"data":[]},"floats":{"data":[]}}""")]
    [InlineData("""{"strings":{"data":[]},"floats":{"data":[]},"intz":{"data":[]}}""")]
    [InlineData("""{"strings":{"data":[]},"floats":{"data":[]},"ints":{"dat":[]}}""")]
    [InlineData("""{"strings":{"data":[]},"floats":{"data":[]},"ints":{"data":[]},"checksum":null}""")]
    public void A_damaged_file_is_set_aside_and_never_replaces_the_backup(string content)
    {
        SaveGenerations(2);
        // Latin-1 turns each character up to U+00FF into one byte, so the garbage row reaches the
        // disk as the bytes it spells.
        var (damaged, backup) = (Encoding.Latin1.GetBytes(content), File.ReadAllBytes(PathOf("data_backup")));
        File.WriteAllBytes(PathOf("data"), damaged);

        Assert.Equal(1, LoadGeneration());
        Assert.Contains("Encountered error loading save file, successfully recovered save from backup.", host.Problems);
        // Saving normally turns the current file into the backup. After a recovery that would
        // replace the last good copy with the damaged one, so the backup must stay the same to the
        // byte.
        Save(3);
        Assert.Equal(damaged, File.ReadAllBytes(PathOf("data_corrupted")));
        Assert.Equal(backup, File.ReadAllBytes(PathOf("data_backup")));
        Assert.Equal(3, LoadGeneration());
    }

    /// <summary>
    /// What means nothing in the file may change; what it holds may not. A file from before the checksum, and members
    /// that only a later version knows, are read as they stand.
    /// </summary>
    [Theory]
    [InlineData("compact and escaped", false)]
    [InlineData("reordered", false)]
    [InlineData("without its checksum and its format", false)]
    [InlineData("with unknown members", false)]
    [InlineData("without its checksum", true)]
    [InlineData("without its format", true)]
    [InlineData("with its checksum renamed", true)]
    [InlineData("with its format changed", true)]
    [InlineData("without its checksum and with a value changed", true)]
    [InlineData("with its checksum renamed and a value changed", true)]
    [InlineData("with its format renamed and a value changed", true)]
    [InlineData("with a value changed", true)]
    [InlineData("with a key renamed", true)]
    [InlineData("with an entry deleted", true)]
    [InlineData("with its checksum changed", true)]
    [InlineData("with a table renamed", true)]
    [InlineData("with unknown members and a value changed", true)]
    public void A_file_that_is_edited_loads_as_written_or_as_damaged(string edit, bool damaged)
    {
        // The file holds generation 2 and the backup 1, so the number loaded tells which of them
        // was used.
        SaveGenerations(2);
        var root = JsonNode.Parse(File.ReadAllText(PathOf("data")))!.AsObject();
        var ints = root["ints"]!["data"]!.AsArray();
        JsonNode? edited = edit switch
        {
            "compact and escaped" => root,
            "reordered" => Reordered(root),
            "without its checksum and its format" => Change(root, () =>
            {
                root.Remove("checksum");
                root.Remove("format");
            }),
            "without its checksum" => Change(root, () => root.Remove("checksum")),
            "without its format" => Change(root, () => root.Remove("format")),
            "with its checksum renamed" => Change(root, () => Rename(root, "checksum", "bhecksum")),
            "with its format changed" => Change(root, () => root["format"] = 3),
            "without its checksum and with a value changed" => Change(root, () =>
            {
                // The format is still there and announces a checksum, so its absence is damage.
                // Only a file with neither member passes for one from before the checksum.
                root.Remove("checksum");
                ints[0]!["value"] = 5;
            }),
            "with its checksum renamed and a value changed" => Change(root, () =>
            {
                // One changed letter makes the checksum an unknown member. It must not turn a file
                // with a changed value into one that needs no checksum.
                Rename(root, "checksum", "chedksum");
                ints[0]!["value"] = 5;
            }),
            "with its format renamed and a value changed" => Change(root, () =>
            {
                Rename(root, "format", "fornat");
                ints[0]!["value"] = 5;
            }),
            "with unknown members" => WithUnknownMembers(root),
            "with a value changed" => Change(root, () => ints[0]!["value"] = 5),
            "with a key renamed" => Change(root, () => ints[0]!["key"] = "Generation"),
            "with an entry deleted" => Change(root, () => ints.RemoveAt(1)),
            "with its checksum changed" => Change(root, () => root["checksum"] = new string('0', 64)),
            "with a table renamed" => Change(root, () => Rename(root, "floats", "floatz")),
            _ => Change(WithUnknownMembers(root), () => ints[0]!["value"] = 5),
        };
        // Written without indentation and with the default escapes, so the quotes and angle
        // brackets in the stored record change their spelling but not their meaning. The row that
        // changes nothing else tests just that.
        File.WriteAllText(PathOf("data"), edited.ToJsonString());

        Assert.Equal(damaged ? 1 : 2, LoadGeneration());
        Assert.Equal(damaged, File.Exists(PathOf("data_corrupted")));
        // Damage gives one warning and one exception; a harmless edit gives neither.
        Assert.Equal(
            damaged ? ["Encountered error loading save file, successfully recovered save from backup."] : [],
            host.Logs.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Text));
        Assert.Equal(damaged ? 1 : 0, host.Logs.Count(entry => entry.Type == LogType.Exception));
    }

    [Fact]
    public void Each_save_flushes_the_folder_once_the_new_file_is_in_place()
    {
        // One recorder serves both saves, but each Save opens a new store, so both begin by
        // reading.
        var files = new RecordingFiles(host.DataFolder);
        Save(1, files);
        Save(2, files);

        // The first save finds no file, looks for a backup and has nothing to back up. The second
        // puts the backup in place and flushes the folder before it moves the new file, so the
        // backup's rename is on disk before the old file is replaced.
        Assert.Equal(
            [
                "read data", "read data_backup", "create the folder", "write data_temp", "move data_temp",
                "flush the folder",
                "read data", "create the folder", "write data_temp", "write data_backup_temp", "move data_backup_temp",
                "flush the folder", "move data_temp", "flush the folder",
            ],
            files.Operations);
    }

    [Fact]
    public void A_folder_is_flushed_where_the_system_can_and_nothing_fails_where_it_cannot()
    {
        // Where a folder cannot be flushed, or does not exist, the result is false and nothing is
        // thrown.
        Assert.Equal(!OperatingSystem.IsWindows(), new SaveFiles().FlushFolder(host.DataFolder));
        Assert.False(new SaveFiles().FlushFolder(PathOf("missing")));
    }

    [Fact]
    public void An_empty_backup_is_no_recovery()
    {
        // Neither file can be read, so each logs an exception, and one error then reports the
        // loss. The generation falls back to 0.
        File.WriteAllText(PathOf("data"), "{");
        File.WriteAllText(PathOf("data_backup"), "");

        Assert.Equal(0, LoadGeneration());
        Assert.Equal([LogType.Exception, LogType.Exception, LogType.Error], host.Logs.Select(entry => entry.Type));
        Assert.Equal($"Save file {PathOf("data")} found, but save data was not recovered", host.Logs[^1].Text);
    }

    [Fact]
    public void No_mutation_of_a_save_crashes_the_loader()
    {
        SaveGenerations(2);
        var original = File.ReadAllBytes(PathOf("data"));
        // Half of the choices come from characters that matter to JSON, so that more mutations get
        // past the first stages of parsing than random bytes would.
        var symbol = Gen.OneOf(Gen.Byte, Gen.Char["\"\\{}[],:-.e0un"].Select(c => (byte)c));
        // Cuts out up to 8 bytes and puts in up to 4. The position stops 8 short of the end, so
        // the cut stays inside the file.
        Gen.Select(Gen.Int[0, original.Length - 8], Gen.Int[0, 8], symbol.Array[0, 4]).Sample(
            (at, removed, inserted) =>
            {
                // The same bytes are returned for every path, so the backup is as damaged as the
                // file. There is nothing to compare: the test passes if no sample throws.
                var files = new MemoryFile([.. original[..at], .. inserted, .. original[(at + removed)..]]);
                new FileSaveSystem(host.DataFolder, files).HasKey("any");
            },
            iter: 5000,
            threads: 1);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("a link to nowhere")]
    public void A_missing_file_gives_way_to_the_backup_which_the_next_saves_keep(string loss)
    {
        SaveGenerations(2);
        File.Delete(PathOf("data"));
        // The name exists in the folder, but there is nothing behind it to read; it must count as
        // missing just the same.
        if (loss == "a link to nowhere")
        {
            File.CreateSymbolicLink(PathOf("data"), PathOf("elsewhere"));
        }

        // As the title does at every start.
        var store = new FileSaveSystem(host.DataFolder);
        Assert.Equal(1, store.GetInt("generation"));
        // Saves twice with one store: the first save has no file to turn into a backup, and the
        // second turns the first one's file into it. Both then hold generation 1, and Recovery
        // still tells how the store was loaded.
        store.Save();
        store.Save();

        Assert.Equal(SaveRecovery.FromBackup, store.Recovery);
        Assert.Equal((1, 1), (LoadGeneration(), LoadGeneration("data_backup")));
        Assert.Contains(
            $"Save file {PathOf("data")} is missing, successfully recovered save from backup.", host.Problems);
    }

    [Fact]
    public void Every_damaged_file_is_kept_aside_and_no_copy_overwrites_another()
    {
        SaveGenerations(2);
        // Three different contents, so that each copy can be traced to the file it came from.
        byte[] first = [.. "{"u8], second = [.. "{\"strings\""u8], third = [.. "[]"u8];
        Damage(first, second);

        var store = new FileSaveSystem(host.DataFolder);
        Assert.Equal(0, store.GetInt("generation"));
        Assert.Equal(SaveRecovery.Lost, store.Recovery);
        Assert.Equal([PathOf("data_corrupted"), PathOf("data_backup_corrupted")], store.SetAside);
        // Two saves put whole files in place of both damaged ones.
        store.Save();
        store.Save();

        // Loaded again, the same damage is not kept twice; new damage is kept beside the old.
        Damage(first, second);
        Assert.Equal(0, LoadGeneration());
        // The plain names are taken by other contents, so these copies get the suffix _2.
        Damage(third, third);
        Assert.Equal(0, LoadGeneration());

        Assert.Equal(
            ["data_backup_corrupted", "data_backup_corrupted_2", "data_corrupted", "data_corrupted_2"],
            Directory.GetFiles(host.DataFolder, "*_corrupted*").Select(Path.GetFileName).Order());
        Assert.Equal(first, File.ReadAllBytes(PathOf("data_corrupted")));
        Assert.Equal(second, File.ReadAllBytes(PathOf("data_backup_corrupted")));
        Assert.Equal(third, File.ReadAllBytes(PathOf("data_corrupted_2")));
        Assert.Equal(third, File.ReadAllBytes(PathOf("data_backup_corrupted_2")));
    }

    /// <summary>Files as earlier versions wrote them: before the checksum, and with one of the tables alone.</summary>
    [Theory]
    [InlineData("without-checksum.json")]
    [InlineData("with-table-checksum.json")]
    public void A_file_of_an_earlier_version_loads_exactly(string name)
    {
        var earlier = Path.Combine(AppContext.BaseDirectory, "toolkit", "saving", "earlier", name);
        // There is no backup beside it, so the values below can come from this file alone.
        File.Copy(earlier, PathOf("data"));

        var store = new FileSaveSystem(host.DataFolder);
        // The stored 0 wins over the default of 5: a value of zero is not an absent one.
        Assert.Equal((1000, 7, 1, 0), (store.GetInt("Serialized Version"), store.GetInt("Launch Count"),
            store.GetInt("Rocket Type"), store.GetInt("Toggle Setting ShowIntros", 5)));
        Assert.Equal(
            (0.35f, 1f),
            (store.GetFloat("Value Setting MusicVolume"), store.GetFloat("Value Setting EffectsVolume")));
        Assert.Contains("<highScore>8420</highScore>", store.GetString("4b7e1f0a-5d9c-4c8e-9a43-2f61d0c3b8e5"));
        Assert.True(store.HasKey("Directory"));
        Assert.Empty(host.Problems);

        // The next save writes the file in today's form, and the earlier one becomes the backup as it was.
        store.Save();
        // The backup is a copy of the bytes, not the old values written again in the new form.
        Assert.Equal(File.ReadAllBytes(earlier), File.ReadAllBytes(PathOf("data_backup")));
        Assert.Equal(1000, new FileSaveSystem(host.DataFolder).GetInt("Serialized Version"));
    }

    [Fact]
    public void An_earlier_file_with_anything_more_than_its_tables_is_damaged()
    {
        var earlier = File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "toolkit", "saving", "earlier", "without-checksum.json"));
        // An earlier file has no checksum to reveal a change, so an unknown member counts as
        // damage here, while a file with a checksum may have some.
        File.WriteAllText(PathOf("data"), earlier.Replace("\"value\": 7", "\"value\": 7, \"valve\": 8"));

        Assert.Equal(0, LoadGeneration());
        Assert.True(File.Exists(PathOf("data_corrupted")));
    }

    /// <summary>The system's device that is always full stands in for a full disk.</summary>
    [Fact]
    public void A_full_disk_leaves_no_temporary_file_and_is_named_as_the_cause()
    {
        SaveGenerations(2);
        var saved = File.ReadAllBytes(PathOf("data"));
        // The link sends the save's first write to the device, where it fails for lack of space.
        File.CreateSymbolicLink(PathOf("data_temp"), "/dev/full");

        var failure = Assert.ThrowsAny<IOException>(() => Save(3));

        Assert.Equal(SaveFault.DiskFull, SaveFaults.Of(failure));
        // Looks at the link itself as well, since File.Exists answers for its target.
        Assert.False(File.Exists(PathOf("data_temp")) || new FileInfo(PathOf("data_temp")).LinkTarget is not null);
        Assert.Equal(saved, File.ReadAllBytes(PathOf("data")));
    }

    [Fact]
    public void A_damaged_file_with_no_room_to_copy_it_is_renamed_aside_and_the_backup_loads()
    {
        SaveGenerations(2);
        File.WriteAllText(PathOf("data"), "{");

        // The copy to "data_corrupted" fails, but a rename needs no room for the content.
        var store = new FileSaveSystem(host.DataFolder, new FullDisk());

        Assert.Equal(1, store.GetInt("generation"));
        Assert.Equal("{", File.ReadAllText(PathOf("data_corrupted")));
        // Tells a rename from a copy: the damaged file is gone from its old name.
        Assert.False(File.Exists(PathOf("data")));
    }

    /// <summary>
    /// Runs the edit and returns the same object, so that an arm of the switch can be a single
    /// expression.
    /// </summary>
    private static JsonObject Change(JsonObject root, Action change)
    {
        change();
        return root;
    }

    private static void Rename(JsonObject root, string member, string name)
    {
        // A JsonNode can have one parent at a time, so the value is removed before it is added
        // under its new name. It ends up as the last member.
        var value = root[member];
        root.Remove(member);
        root[name] = value;
    }

    /// <summary>Members last to first, every table's entries in reverse, and indented by four.</summary>
    private static JsonNode Reordered(JsonObject root)
    {
        foreach (var table in new[] { "strings", "floats", "ints" })
        {
            var entries = root[table]!["data"]!.AsArray();
            // The entries are copied before Clear, which detaches them from the array; they could
            // not be added again while they still belonged to it.
            List<JsonNode?> reversed = [.. entries.Reverse()];
            entries.Clear();
            reversed.ForEach(entries.Add);
        }

        var members = root.Reverse().ToList();
        root.Clear();
        members.ForEach(member => root.Add(member.Key, member.Value));
        return JsonNode.Parse(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 4 }))!;
    }

    /// <summary>
    /// Adds something unknown at every level: beside the tables, as a further table, inside a table
    /// and inside an entry.
    /// </summary>
    private static JsonObject WithUnknownMembers(JsonObject root)
    {
        root["note"] = "kept by a later version";
        root["vectors"] = new JsonObject { ["data"] = new JsonArray(new JsonObject { ["key"] = "a", ["value"] = 1 }) };
        root["ints"]!.AsObject()["version"] = 2;
        root["ints"]!["data"]![0]!.AsObject()["unit"] = "generations";
        return root;
    }

    private string PathOf(string name) => Path.Combine(host.DataFolder, name);

    /// <summary>
    /// Writes both files directly, past the store and its temporary files.
    /// </summary>
    private void Damage(byte[] file, byte[] backup)
    {
        File.WriteAllBytes(PathOf("data"), file);
        File.WriteAllBytes(PathOf("data_backup"), backup);
    }

    /// <summary>
    /// After n saves "data" holds n and "data_backup" holds n - 1. One save leaves no backup, and
    /// none leaves an empty folder.
    /// </summary>
    private void SaveGenerations(int count)
    {
        for (var generation = 1; generation <= count; generation++)
        {
            Save(generation);
        }
    }

    private void Save(int generation, SaveFiles? files = null)
    {
        // A new store loads the folder first, as a new process would, so failures can strike while
        // reading as well as while writing.
        var store = new FileSaveSystem(host.DataFolder, files);
        // The same number goes into all three tables. The quotes and brackets give the string
        // something that JSON writers may escape differently.
        store.SetString("generation", $"<Record>\"{generation}\"</Record>");
        store.SetFloat("generation", generation);
        store.SetInt("generation", generation);
        // A second integer, so that there is an entry to delete and an order to reverse.
        store.SetInt("earlier", generation - 1);
        store.Save();
    }

    /// <summary>The generation that a fresh start finds, or that a file of the folder holds on its own.</summary>
    private int LoadGeneration(string? file = null)
    {
        var folder = host.DataFolder;
        if (file is not null)
        {
            // Alone in a folder under the name "data", the file has no backup that could hide its
            // damage.
            folder = Directory.CreateTempSubdirectory("apsis-").FullName;
            File.Copy(PathOf(file), Path.Combine(folder, "data"));
        }

        var store = new FileSaveSystem(folder);
        // Both tables must come from the same save; a mixture of two would differ here.
        Assert.Equal(store.GetInt("generation"), store.GetFloat("generation"));
        var generation = store.GetInt("generation");
        if (file is not null)
        {
            // A damaged file would load as generation 0 and could pass for an empty one, so the
            // copy set aside is what gives it away.
            Assert.False(File.Exists(Path.Combine(folder, "data_corrupted")), $"{file} is damaged");
            Directory.Delete(folder, recursive: true);
        }

        return generation;
    }

    /// <summary>A process killed before its nth change to the folder: what it was writing is half there.</summary>
    private sealed class DyingFiles(int dying) : SaveFiles
    {
        /// <summary>
        /// Counts writes, moves and flushes. With dying at 1 the first change succeeds, the second
        /// finds 1 and throws, and the counter stands at 2.
        /// </summary>
        private int changes;

        private bool IsDead => changes > dying;

        /// <summary>
        /// The content is written in full and then cut to half its length, as a kill in the middle
        /// of writing could leave it.
        /// </summary>
        public override void Write(string path, Action<Stream> writeContent) => base.Write(path, stream =>
        {
            writeContent(stream);
            if (changes++ == dying)
            {
                stream.SetLength(stream.Length / 2);
                throw new OperationCanceledException("Killed");
            }
        });

        public override void Move(string source, string destination)
        {
            Die();
            base.Move(source, destination);
        }

        public override void Delete(string path)
        {
            // The exception unwinds through clean-up code that a killed process would not run, so
            // deletions after the kill do nothing.
            if (!IsDead)
            {
                base.Delete(path);
            }
        }

        public override bool FlushFolder(string path)
        {
            Die();
            return base.FlushFolder(path);
        }

        /// <summary>
        /// Called before the real operation, which then does not happen. A kill just after an
        /// operation is covered by the round that dies at the next one.
        /// </summary>
        private void Die()
        {
            if (changes++ == dying)
            {
                throw new OperationCanceledException("Killed");
            }
        }
    }

    /// <summary>
    /// Fails the nth operation; a failing write leaves half of its content behind. Keeping a damaged copy, which
    /// loading may go without, never fails.
    /// </summary>
    private sealed class FailingFiles(int failing) : SaveFiles
    {
        private int operations;

        /// <summary>
        /// The failing operation raises the counter past its own number, so this turns true with
        /// the failure and stays so.
        /// </summary>
        public bool HasFailed => operations > failing;

        /// <summary>
        /// Attempt returns its argument, so it can stand in the call and throw before the real
        /// operation begins.
        /// </summary>
        public override void CreateDirectory(string path) => base.CreateDirectory(Attempt(path));

        public override byte[]? Read(string path) => base.Read(Attempt(path));

        public override void Move(string source, string destination) => base.Move(Attempt(source), destination);

        public override void Write(string path, Action<Stream> writeContent) => base.Write(path, stream =>
        {
            writeContent(stream);
            // Copies of damaged files are neither failed nor counted, so they do not shift the
            // numbers of the other operations.
            if (!path.EndsWith("_corrupted", StringComparison.Ordinal))
            {
                // The cut must come before Attempt throws. For the operations that succeed,
                // setting the length to itself changes nothing.
                stream.SetLength(operations == failing ? stream.Length / 2 : stream.Length);
                Attempt(path);
            }
        });

        /// <summary>
        /// Compares before counting, so numbers start at 0: with failing at 0 the first operation
        /// throws.
        /// </summary>
        private string Attempt(string path) => operations++ == failing ? throw new IOException("No space left") : path;
    }

    /// <summary>Names each operation as it happens.</summary>
    private sealed class RecordingFiles(string folder) : SaveFiles
    {
        public List<string> Operations { get; } = [];

        public override void CreateDirectory(string path) => base.CreateDirectory(Note("create", path));

        public override byte[]? Read(string path) => base.Read(Note("read", path));

        public override void Write(string path, Action<Stream> writeContent) =>
            base.Write(Note("write", path), writeContent);

        public override void Move(string source, string destination) => base.Move(Note("move", source), destination);

        public override bool FlushFolder(string path) => base.FlushFolder(Note("flush", path));

        /// <summary>
        /// Notes the operation before it runs and passes the path through. Deletions are not
        /// recorded, so they are missing from the expected list.
        /// </summary>
        private string Note(string operation, string path)
        {
            Operations.Add($"{operation} {(path == folder ? "the folder" : Path.GetFileName(path))}");
            return path;
        }
    }

    /// <summary>Has no room for a damaged file's copy, as a full disk would.</summary>
    private sealed class FullDisk : SaveFiles
    {
        public override void Write(string path, Action<Stream> writeContent) =>
            base.Write(
                Path.GetFileName(path).StartsWith("data_corrupted", StringComparison.Ordinal) ? "/dev/full" : path,
                writeContent);
    }

    /// <summary>
    /// Serves the given bytes for whatever path is read, and lets written content run into nothing.
    /// </summary>
    private sealed class MemoryFile(byte[] content) : SaveFiles
    {
        public override byte[] Read(string path) => content;

        public override void Write(string path, Action<Stream> writeContent) => writeContent(Stream.Null);
    }
}
