using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Apsis.Monkey;
using Xunit.Abstractions;

namespace Apsis.Game.Tests;

/// <summary>
/// Damages a real save in the ways that disks, hand edits and kills do. Of every case a fresh start must load exactly
/// what was written; or the backup, with what was damaged kept aside; or, with both files damaged, start afresh with
/// both kept aside. A save cut off before any of its changes to the folder must leave a whole file and a whole backup.
/// APSIS_SAVE_MUTATIONS sets the number of cases.
/// </summary>
public sealed class SaveMutationTests(ITestOutputHelper output)
{
    private const string Killed = "killed";

    private static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("APSIS_SAVE_MUTATIONS"), out var cases) ? cases : 1500;

    private enum Outcome
    {
        LoadedExactly,
        Restored,
        KeptBoth,
        Other,
    }

    [Fact]
    public void Every_damaged_save_loads_exactly_what_was_written_or_the_backup()
    {
        using var folder = new ScratchFolder();
        var save = WriteRealSave(folder.Path);
        var mutations = new Mutations(save, seed: 7);
        Dictionary<(string Kind, Outcome Outcome), int> counts = [];
        List<string> others = [];

        using var host = new HeadlessHost { ExpectsExceptions = true };
        var untouched = new MemoryFolder { ["data"] = save.Written, ["data_backup"] = save.Backup };
        Assert.Equal(Outcome.LoadedExactly, Judge(untouched, save, host));
        for (var i = 0; i < Cases; i++)
        {
            var (kind, files) = mutations.Next(i);
            var outcome = kind.StartsWith(Killed, StringComparison.Ordinal)
                ? JudgeKill(files, save)
                : Judge(files, save, host);
            counts[(kind, outcome)] = counts.GetValueOrDefault((kind, outcome)) + 1;
            if (outcome == Outcome.Other && others.Count < 5)
            {
                others.Add($"{kind}: {Difference(save.Written, files.GetValueOrDefault("data") ?? [])}");
            }
        }

        Report(counts);
        Assert.True(others.Count == 0, string.Join("\n", others));

        // Damage that went unnoticed every time would pass as well as damage that was noticed every time.
        var kinds = counts.Keys.Select(key => key.Kind).Distinct().ToList();
        Assert.Equal(Mutations.Count, kinds.Count);
        Assert.All(kinds.Where(kind => !kind.StartsWith(Killed, StringComparison.Ordinal)), kind => Assert.True(
            counts.GetValueOrDefault((kind, Outcome.Restored)) + counts.GetValueOrDefault((kind, Outcome.KeptBoth)) > 0,
            $"No {kind} was noticed."));
    }

    /// <summary>Flown replays, results, settings and directories; the last save differs from the backup.</summary>
    private static RealSave WriteRealSave(string folder)
    {
        Saves.Write(folder, Progress.Midway, new Dice(3));
        using (new HeadlessHost(folder))
        {
            State.AddFavorite(State.Replays[0]);
            State.Skip(Campaign.Main.Missions[^1].Level.id, true);
            State.SetSetting(ValueSetting.MusicVolume, 0.35f);
        }

        var (backup, written) = (Read(folder, "data_backup"), Read(folder, "data"));
        Assert.Equal(3, JsonNode.Parse(written)!["strings"]!["data"]!.AsArray().Count(pair =>
            pair!["value"]!.GetValue<string>().Contains("<Album", StringComparison.Ordinal)));
        Assert.NotEqual(backup, written);

        var next = new MemoryFolder { ["data"] = written, ["data_backup"] = backup };
        Launch(new FileSaveSystem("save", next));
        return new RealSave(backup, written, next["data"]);
    }

    private static byte[] Read(string folder, string name) => File.ReadAllBytes(Path.Combine(folder, name));

    /// <summary>The change that the save under way makes.</summary>
    private static void Launch(FileSaveSystem store)
    {
        store.SetInt("Launch Count", store.GetInt("Launch Count") + 1);
        store.Save();
    }

    /// <summary>Starts on the folder and saves once, as the title does; then judges what the folder holds.</summary>
    private static Outcome Judge(MemoryFolder files, RealSave save, HeadlessHost host)
    {
        var logged = host.Logs.Count;
        var (damaged, damagedBackup) = (files.GetValueOrDefault("data"), files.GetValueOrDefault("data_backup"));

        // Saving writes what was loaded, in the writer's own form, which is the form of both earlier files.
        var store = new FileSaveSystem("save", files);
        store.Save();
        var problems = host.Logs.Skip(logged).Where(entry => entry.Type != LogType.Info).ToList();
        if (Is(files, "data", save.Written) && problems.Count == 0 && store.SetAside.Count == 0)
        {
            return Outcome.LoadedExactly;
        }

        var keptData = damaged is null ? !files.Holds("data_corrupted") : Is(files, "data_corrupted", damaged);
        if (store.Recovery == SaveRecovery.FromBackup && Is(files, "data", save.Backup) && keptData
            && Is(files, "data_backup", damagedBackup))
        {
            return Outcome.Restored;
        }

        var keptBoth = store.Recovery == SaveRecovery.Lost && keptData && damagedBackup is not null
            && Is(files, "data_backup_corrupted", damagedBackup) && Is(files, "data_backup", damagedBackup)
            && !new FileSaveSystem("save", files).HasKey("Launch Count");
        return keptBoth ? Outcome.KeptBoth : Outcome.Other;
    }

    /// <summary>The file holds the last store or the one under way; the backup, the one before or the last.</summary>
    private static Outcome JudgeKill(MemoryFolder files, RealSave save)
    {
        Assert.ThrowsAny<OperationCanceledException>(() => Launch(new FileSaveSystem("save", files)));
        var whole = (Is(files, "data", save.Written) || Is(files, "data", save.Next))
            && (Is(files, "data_backup", save.Backup) || Is(files, "data_backup", save.Written));

        // What the killed save left behind is no hindrance to the next.
        files.Revive();
        var next = new FileSaveSystem("save", files);
        next.Save();
        return whole && next.Recovery == SaveRecovery.None ? Outcome.LoadedExactly : Outcome.Other;
    }

    private static bool Is(MemoryFolder files, string name, byte[]? content) =>
        content is not null && files.GetValueOrDefault(name) is { } held && held.AsSpan().SequenceEqual(content);

    private void Report(Dictionary<(string Kind, Outcome Outcome), int> counts)
    {
        var outcomes = Enum.GetValues<Outcome>();
        foreach (var kind in counts.Keys.Select(key => key.Kind).Distinct().Order())
        {
            output.WriteLine(
                $"{kind,-28}" + string.Concat(outcomes.Select(o => $"{o,14} {counts.GetValueOrDefault((kind, o)),6}")));
        }

        output.WriteLine($"{"all",-28}" + string.Concat(outcomes.Select(o =>
            $"{o,14} {counts.Where(pair => pair.Key.Outcome == o).Sum(pair => pair.Value),6}")));
    }

    private static string Difference(byte[] written, byte[] damaged)
    {
        var at = 0;
        while (at < Math.Min(written.Length, damaged.Length) && written[at] == damaged[at])
        {
            at++;
        }

        var around = damaged[Math.Max(0, at - 40)..Math.Min(damaged.Length, at + 40)];
        return $"at byte {at} of {written.Length}: …{Encoding.UTF8.GetString(around)}…";
    }

    /// <param name="Backup">The store before the last.</param>
    /// <param name="Written">The last store, in "data".</param>
    /// <param name="Next">What the save under way would write.</param>
    private sealed record RealSave(byte[] Backup, byte[] Written, byte[] Next);

    /// <summary>
    /// The save folder in memory, so that thousands of loads take seconds. Each change to it is one step, as a rename
    /// or a flush is one call to the system; it can be made to die before a given change, a write leaving half of its
    /// content, and then no later change is made, as none would be in a process that is killed.
    /// </summary>
    private sealed class MemoryFolder : SaveFiles
    {
        private readonly Dictionary<string, byte[]> files = [];
        private int changes;

        public int DiesBefore { get; set; } = int.MaxValue;

        public byte[] this[string name]
        {
            get => files[name];
            init => files[name] = value;
        }

        public byte[]? GetValueOrDefault(string name) => files.GetValueOrDefault(name);

        public void Revive() => (DiesBefore, changes) = (int.MaxValue, 0);

        public bool Holds(string name) => files.ContainsKey(name);

        public override void CreateDirectory(string path)
        {
        }

        public override byte[]? Read(string path) => files.GetValueOrDefault(Path.GetFileName(path));

        public override void Write(string path, Action<Stream> writeContent)
        {
            using var stream = new MemoryStream();
            writeContent(stream);
            var content = stream.ToArray();
            if (Change())
            {
                files[Path.GetFileName(path)] = content;
                return;
            }

            files[Path.GetFileName(path)] = content[..(content.Length / 2)];
            throw new OperationCanceledException("Killed while writing");
        }

        public override void Copy(string source, string destination)
        {
            var content = files[Path.GetFileName(source)];
            Write(destination, stream => stream.Write(content));
        }

        public override void Move(string source, string destination)
        {
            Die();
            files[Path.GetFileName(destination)] = files[Path.GetFileName(source)];
            files.Remove(Path.GetFileName(source));
        }

        public override void Delete(string path)
        {
            if (changes <= DiesBefore)
            {
                files.Remove(Path.GetFileName(path));
            }
        }

        public override bool Exists(string path) => files.ContainsKey(Path.GetFileName(path));

        public override bool Holds(string path, byte[] content) =>
            files.TryGetValue(Path.GetFileName(path), out var held) && held.AsSpan().SequenceEqual(content);

        public override bool FlushFolder(string path)
        {
            Die();
            return true;
        }

        private bool Change() => changes++ != DiesBefore;

        private void Die()
        {
            if (!Change())
            {
                throw new OperationCanceledException("Killed");
            }
        }
    }

    /// <summary>
    /// Damage of a disk (truncations, flipped and changed bytes), of an editor (members and keys renamed or deleted,
    /// values changed, the checksum or the format number taken away along with a second change), of both files at
    /// once, of a lost file, and kills before each step of a save, taken in turn.
    /// </summary>
    private sealed class Mutations(RealSave save, int seed)
    {
        /// <summary>The steps of a save that changes the folder: two writes, two renames, two flushes.</summary>
        private const int SaveSteps = 6;

        private static readonly JsonSerializerOptions Layout =
            new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

        private static readonly string[] Tables = ["strings", "floats", "ints"];

        private readonly Random random = new(seed);

        public static int Count => new Mutations(new RealSave([], [], []), 0).Kinds.Length;

        private (string Kind, Func<MemoryFolder> Make)[] Kinds =>
        [
            ("truncation", () => Damaged(Truncated(save.Written))),
            ("bit flip", () => Damaged(Flipped(save.Written))),
            ("byte change", () => Damaged(ByteChanged(save.Written))),
            ("renamed member", () => Damaged(Edited(RenameMember))),
            ("deleted member", () => Damaged(Edited(DeleteMember))),
            ("renamed key", () => Damaged(Edited(root => Rename(Pair(root), "key")))),
            ("deleted key", () => Damaged(Edited(DeleteKey))),
            ("changed value", () => Damaged(Edited(root => ChangeValue(Pair(root))))),
            ("no checksum + change", () => Damaged(Edited(root => Without(root, "checksum")))),
            ("renamed checksum + change", () => Damaged(Edited(root => RenamedAnd(root, "checksum")))),
            ("no format + change", () => Damaged(Edited(root => Without(root, "format")))),
            ("both damaged", () => new MemoryFolder
            {
                ["data"] = DiskDamage(save.Written), ["data_backup"] = DiskDamage(save.Backup),
            }),
            ("data missing", () => random.Next(2) == 0
                ? new MemoryFolder { ["data_backup"] = save.Backup }
                : new MemoryFolder { ["data_backup"] = DiskDamage(save.Backup) }),
            .. Enumerable.Range(0, SaveSteps).Select(step => ($"{Killed} before step {step + 1}", (Func<MemoryFolder>)(
                () => new MemoryFolder { ["data"] = save.Written, ["data_backup"] = save.Backup, DiesBefore = step }))),
        ];

        public (string Kind, MemoryFolder Files) Next(int index)
        {
            var (kind, make) = Kinds[index % Kinds.Length];
            return (kind, make());
        }

        private MemoryFolder Damaged(byte[] data) => new() { ["data"] = data, ["data_backup"] = save.Backup };

        private byte[] DiskDamage(byte[] file) => random.Next(3) switch
        {
            0 => Truncated(file),
            1 => Flipped(file),
            _ => ByteChanged(file),
        };

        private byte[] Truncated(byte[] file) => file[..random.Next(file.Length)];

        private byte[] Flipped(byte[] file) => Changed(file, at => (byte)(file[at] ^ (1 << random.Next(8))));

        private byte[] ByteChanged(byte[] file) => Changed(file, at => (byte)(file[at] + 1 + random.Next(255)));

        private byte[] Changed(byte[] file, Func<int, byte> value)
        {
            var damaged = file.ToArray();
            var at = random.Next(damaged.Length);
            damaged[at] = value(at);
            return damaged;
        }

        private byte[] Edited(Action<JsonObject> edit)
        {
            var root = JsonNode.Parse(save.Written)!.AsObject();
            edit(root);
            return JsonSerializer.SerializeToUtf8Bytes(root, Layout);
        }

        private void Without(JsonObject root, string member)
        {
            root.Remove(member);
            SecondChange(root);
        }

        private void RenamedAnd(JsonObject root, string member)
        {
            var value = root[member];
            root.Remove(member);
            root[Renamed(member)] = value;
            SecondChange(root);
        }

        /// <summary>Any one of the editor's changes to what the file holds.</summary>
        private void SecondChange(JsonObject root)
        {
            switch (random.Next(4))
            {
                case 0:
                    ChangeValue(Pair(root));
                    break;
                case 1:
                    Rename(Pair(root), "key");
                    break;
                case 2:
                    DeleteKey(root);
                    break;
                default:
                    Entries(root).Add(new JsonObject { ["key"] = "Added", ["value"] = random.Next(1000) });
                    break;
            }
        }

        /// <summary>A member of the file's own structure, not a key of the store.</summary>
        private JsonObject Container(JsonObject root) => random.Next(3) switch
        {
            0 => root,
            1 => root[Tables[random.Next(3)]]!.AsObject(),
            _ => Pair(root),
        };

        private void RenameMember(JsonObject root) => Rename(Container(root), null);

        private void DeleteKey(JsonObject root)
        {
            var entries = Entries(root);
            entries.RemoveAt(random.Next(entries.Count));
        }

        private void DeleteMember(JsonObject root)
        {
            var container = Container(root);
            container.Remove(container.ElementAt(random.Next(container.Count)).Key);
        }

        /// <summary>The entries of one of the tables that have some.</summary>
        private JsonArray Entries(JsonObject root)
        {
            List<JsonArray> tables = [.. Tables.Select(name => root[name]!["data"]!.AsArray()).Where(e => e.Count > 0)];
            return tables[random.Next(tables.Count)];
        }

        private JsonObject Pair(JsonObject root)
        {
            var entries = Entries(root);
            return entries[random.Next(entries.Count)]!.AsObject();
        }

        /// <summary>Renames a member, or with a field name changes the text of that field's value.</summary>
        private void Rename(JsonObject container, string? field)
        {
            var name = field is null
                ? container.ElementAt(random.Next(container.Count)).Key
                : container[field]!.GetValue<string>();
            var renamed = Renamed(name);
            if (field is not null)
            {
                container[field] = renamed;
            }
            else if (!container.ContainsKey(renamed))
            {
                var value = container[name];
                container.Remove(name);
                container[renamed] = value;
            }
        }

        private string Renamed(string name) => random.Next(4) switch
        {
            0 => name.ToUpperInvariant() == name ? name.ToLowerInvariant() : name.ToUpperInvariant(),
            1 => name + (char)('a' + random.Next(26)),
            2 => name.Length > 0 ? name.Remove(random.Next(name.Length), 1) : "x",
            _ => Replaced(name),
        };

        private string Replaced(string text)
        {
            if (text.Length == 0)
            {
                return "?";
            }

            var at = random.Next(text.Length);
            var replacement = (char)(text[at] == 'z' ? 'y' : text[at] + 1);
            return string.Concat(text.AsSpan(0, at), replacement.ToString(), text.AsSpan(at + 1));
        }

        /// <summary>A number changes by the least steps that it can, which no rounding hides.</summary>
        private void ChangeValue(JsonObject pair)
        {
            var value = pair["value"]!;
            var (text, step) = (value.ToJsonString(), 1 + random.Next(100));
            pair["value"] = value.GetValueKind() switch
            {
                JsonValueKind.String => Replaced(value.GetValue<string>()),
                JsonValueKind.Number when int.TryParse(text, out var number) => number + step,
                JsonValueKind.Number => BitConverter.Int32BitsToSingle(
                    BitConverter.SingleToInt32Bits(float.Parse(text, CultureInfo.InvariantCulture)) + step),
                _ => "changed",
            };
        }
    }
}
