using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Apsis.Monkey;
using Xunit.Abstractions;

namespace Apsis.Game.Tests;

/// <summary>
/// Damages a real save in the ways that disks and hand edits do, and requires of every damaged file that it either
/// loads exactly what was written or is set aside for the backup. APSIS_SAVE_MUTATIONS sets the number of cases.
/// </summary>
public sealed class SaveMutationTests(ITestOutputHelper output)
{
    private const string Recovered = "Encountered error loading save file, successfully recovered save from backup.";

    private static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("APSIS_SAVE_MUTATIONS"), out var cases) ? cases : 1500;

    private enum Outcome
    {
        LoadedExactly,
        Restored,
        Other,
    }

    [Fact]
    public void Every_damaged_save_loads_exactly_what_was_written_or_the_backup()
    {
        using var folder = new ScratchFolder();
        var (backup, written) = WriteRealSave(folder.Path);
        var mutations = new Mutations(written, seed: 7);
        Dictionary<(string Kind, Outcome Outcome), int> counts = [];
        List<string> others = [];

        using var host = new HeadlessHost { ExpectsExceptions = true };
        Assert.Equal(Outcome.LoadedExactly, Load(written, backup, written, host));
        for (var i = 0; i < Cases; i++)
        {
            var (kind, damaged) = mutations.Next(i);
            var outcome = Load(damaged, backup, written, host);
            counts[(kind, outcome)] = counts.GetValueOrDefault((kind, outcome)) + 1;
            if (outcome == Outcome.Other && others.Count < 5)
            {
                others.Add($"{kind}: {Difference(written, damaged)}");
            }
        }

        var outcomes = Enum.GetValues<Outcome>();
        foreach (var kind in counts.Keys.Select(key => key.Kind).Distinct().Order())
        {
            output.WriteLine(
                $"{kind,-16}" + string.Concat(outcomes.Select(o => $"{o,16} {counts.GetValueOrDefault((kind, o)),6}")));
        }

        output.WriteLine($"{"all",-16}" + string.Concat(outcomes.Select(o =>
            $"{o,16} {counts.Where(pair => pair.Key.Outcome == o).Sum(pair => pair.Value),6}")));

        Assert.True(others.Count == 0, string.Join("\n", others));
    }

    /// <summary>Flown replays, results, settings and directories; the last save differs from the backup.</summary>
    private static (byte[] Backup, byte[] Written) WriteRealSave(string folder)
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
        return (backup, written);
    }

    private static byte[] Read(string folder, string name) => File.ReadAllBytes(Path.Combine(folder, name));

    private static Outcome Load(byte[] damaged, byte[] backup, byte[] written, HeadlessHost host)
    {
        var logged = host.Logs.Count;
        var files = new MemoryFolder { ["data"] = damaged, ["data_backup"] = backup };

        // Saving writes what was loaded, in the writer's own form, which is the form of both earlier files.
        new FileSaveSystem("save", files).Save();
        var problems = host.Logs.Skip(logged).Where(entry => entry.Type != LogType.Info).ToList();
        if (files["data"].AsSpan().SequenceEqual(written) && problems.Count == 0 && !files.Holds("data_corrupted"))
        {
            return Outcome.LoadedExactly;
        }

        var restored = files["data"].AsSpan().SequenceEqual(backup) && files.Holds("data_corrupted")
            && files["data_corrupted"].AsSpan().SequenceEqual(damaged)
            && problems.Any(entry => entry.Text == Recovered);
        return restored ? Outcome.Restored : Outcome.Other;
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

    /// <summary>The save folder in memory, so that thousands of loads take seconds.</summary>
    private sealed class MemoryFolder : SaveFiles
    {
        private readonly Dictionary<string, byte[]> files = [];

        public byte[] this[string name]
        {
            get => files[name];
            init => files[name] = value;
        }

        public bool Holds(string name) => files.ContainsKey(name);

        public override void CreateDirectory(string path)
        {
        }

        public override byte[]? Read(string path) => files.GetValueOrDefault(Path.GetFileName(path));

        public override void Write(string path, Action<Stream> writeContent)
        {
            using var stream = new MemoryStream();
            writeContent(stream);
            files[Path.GetFileName(path)] = stream.ToArray();
        }

        public override void Move(string source, string destination)
        {
            files[Path.GetFileName(destination)] = files[Path.GetFileName(source)];
            files.Remove(Path.GetFileName(source));
        }

        public override void Replace(string source, string destination, string backup)
        {
            files[Path.GetFileName(backup)] = files[Path.GetFileName(destination)];
            Move(source, destination);
        }
    }

    /// <summary>
    /// Damage of a disk (truncations, flipped and changed bytes) and of an editor (members and keys renamed or deleted,
    /// values changed), taken in turn.
    /// </summary>
    private sealed class Mutations(byte[] written, int seed)
    {
        private static readonly JsonSerializerOptions Layout =
            new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

        private static readonly string[] Tables = ["strings", "floats", "ints"];

        private readonly Random random = new(seed);
        private readonly JsonObject original = JsonNode.Parse(written)!.AsObject();

        private (string Kind, Func<byte[]> Make)[] Kinds =>
        [
            ("truncation", () => written[..random.Next(written.Length)]),
            ("bit flip", () => Changed(at => (byte)(written[at] ^ (1 << random.Next(8))))),
            ("byte change", () => Changed(at => (byte)(written[at] + 1 + random.Next(255)))),
            ("renamed member", () => Edited(RenameMember)),
            ("deleted member", () => Edited(DeleteMember)),
            ("renamed key", () => Edited(root => Rename(Pair(root), "key"))),
            ("deleted key", () => Edited(DeleteKey)),
            ("changed value", () => Edited(root => ChangeValue(Pair(root)))),
        ];

        public (string Kind, byte[] Damaged) Next(int index)
        {
            var (kind, make) = Kinds[index % Kinds.Length];
            return (kind, make());
        }

        private byte[] Changed(Func<int, byte> value)
        {
            var damaged = written.ToArray();
            var at = random.Next(damaged.Length);
            damaged[at] = value(at);
            return damaged;
        }

        private byte[] Edited(Action<JsonObject> edit)
        {
            var root = original.DeepClone().AsObject();
            edit(root);
            return JsonSerializer.SerializeToUtf8Bytes(root, Layout);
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
            var renamed = random.Next(4) switch
            {
                0 => name.ToUpperInvariant() == name ? name.ToLowerInvariant() : name.ToUpperInvariant(),
                1 => name + (char)('a' + random.Next(26)),
                2 => name.Length > 0 ? name.Remove(random.Next(name.Length), 1) : "x",
                _ => Replaced(name),
            };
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
