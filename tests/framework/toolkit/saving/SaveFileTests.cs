using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Apsis.Framework.Tests;

public sealed class SaveFileTests : IDisposable
{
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
        var saved = false;
        for (var failing = 0; !saved; failing++)
        {
            Array.ForEach(Directory.GetFiles(host.DataFolder), File.Delete);
            SaveGenerations(earlierSaves);
            if (damaged)
            {
                File.WriteAllText(PathOf("data"), "{");
            }

            var old = damaged ? earlierSaves - 1 : earlierSaves;
            var files = new FailingFiles(failing);
            saved = Record.Exception(() => Save(99, files)) is null;

            Assert.Equal(!files.HasFailed, saved);
            Assert.Equal(saved ? 99 : old, LoadGeneration());
        }
    }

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
        var (damaged, backup) = (Encoding.Latin1.GetBytes(content), File.ReadAllBytes(PathOf("data_backup")));
        File.WriteAllBytes(PathOf("data"), damaged);

        Assert.Equal(1, LoadGeneration());
        Assert.Contains("Encountered error loading save file, successfully recovered save from backup.", host.Problems);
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
    [InlineData("without its checksum", false)]
    [InlineData("with unknown members", false)]
    [InlineData("with a value changed", true)]
    [InlineData("with a key renamed", true)]
    [InlineData("with an entry deleted", true)]
    [InlineData("with its checksum changed", true)]
    [InlineData("with a table renamed", true)]
    [InlineData("with unknown members and a value changed", true)]
    public void A_file_that_is_edited_loads_as_written_or_as_damaged(string edit, bool damaged)
    {
        SaveGenerations(2);
        var root = JsonNode.Parse(File.ReadAllText(PathOf("data")))!.AsObject();
        var ints = root["ints"]!["data"]!.AsArray();
        JsonNode? edited = edit switch
        {
            "compact and escaped" => root,
            "reordered" => Reordered(root),
            "without its checksum" => Change(root, () => root.Remove("checksum")),
            "with unknown members" => WithUnknownMembers(root),
            "with a value changed" => Change(root, () => ints[0]!["value"] = 5),
            "with a key renamed" => Change(root, () => ints[0]!["key"] = "Generation"),
            "with an entry deleted" => Change(root, () => ints.RemoveAt(1)),
            "with its checksum changed" => Change(root, () => root["checksum"] = new string('0', 64)),
            "with a table renamed" => Change(root, () => Rename(root, "floats", "floatz")),
            _ => Change(WithUnknownMembers(root), () => ints[0]!["value"] = 5),
        };
        File.WriteAllText(PathOf("data"), edited.ToJsonString());

        Assert.Equal(damaged ? 1 : 2, LoadGeneration());
        Assert.Equal(damaged, File.Exists(PathOf("data_corrupted")));
        Assert.Equal(
            damaged ? ["Encountered error loading save file, successfully recovered save from backup."] : [],
            host.Logs.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Text));
        Assert.Equal(damaged ? 1 : 0, host.Logs.Count(entry => entry.Type == LogType.Exception));
    }

    [Fact]
    public void Each_save_flushes_the_folder_once_the_new_file_is_in_place()
    {
        var files = new RecordingFiles(host.DataFolder);
        Save(1, files);
        Save(2, files);

        Assert.Equal(
            [
                "read data", "create the folder", "write data_temp", "move data_temp", "flush the folder",
                "read data", "create the folder", "write data_temp", "replace data", "flush the folder",
            ],
            files.Operations);
    }

    [Fact]
    public void A_folder_is_flushed_where_the_system_can_and_nothing_fails_where_it_cannot()
    {
        Assert.Equal(!OperatingSystem.IsWindows(), new SaveFiles().FlushFolder(host.DataFolder));
        Assert.False(new SaveFiles().FlushFolder(PathOf("missing")));
    }

    [Fact]
    public void An_empty_backup_is_no_recovery()
    {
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
        var symbol = Gen.OneOf(Gen.Byte, Gen.Char["\"\\{}[],:-.e0un"].Select(c => (byte)c));
        Gen.Select(Gen.Int[0, original.Length - 8], Gen.Int[0, 8], symbol.Array[0, 4]).Sample(
            (at, removed, inserted) =>
            {
                var files = new MemoryFile([.. original[..at], .. inserted, .. original[(at + removed)..]]);
                new FileSaveSystem(host.DataFolder, files).HasKey("any");
            },
            iter: 5000,
            threads: 1);
    }

    private static JsonObject Change(JsonObject root, Action change)
    {
        change();
        return root;
    }

    private static void Rename(JsonObject root, string member, string name)
    {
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
            List<JsonNode?> reversed = [.. entries.Reverse()];
            entries.Clear();
            reversed.ForEach(entries.Add);
        }

        var members = root.Reverse().ToList();
        root.Clear();
        members.ForEach(member => root.Add(member.Key, member.Value));
        return JsonNode.Parse(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 4 }))!;
    }

    private static JsonObject WithUnknownMembers(JsonObject root)
    {
        root["note"] = "kept by a later version";
        root["vectors"] = new JsonObject { ["data"] = new JsonArray(new JsonObject { ["key"] = "a", ["value"] = 1 }) };
        root["ints"]!.AsObject()["version"] = 2;
        root["ints"]!["data"]![0]!.AsObject()["unit"] = "generations";
        return root;
    }

    private string PathOf(string name) => Path.Combine(host.DataFolder, name);

    private void SaveGenerations(int count)
    {
        for (var generation = 1; generation <= count; generation++)
        {
            Save(generation);
        }
    }

    private void Save(int generation, SaveFiles? files = null)
    {
        var store = new FileSaveSystem(host.DataFolder, files);
        store.SetString("generation", $"<Record>\"{generation}\"</Record>");
        store.SetFloat("generation", generation);
        store.SetInt("generation", generation);
        store.SetInt("earlier", generation - 1);
        store.Save();
    }

    private int LoadGeneration()
    {
        var store = new FileSaveSystem(host.DataFolder);
        Assert.Equal(store.GetInt("generation"), store.GetFloat("generation"));
        return store.GetInt("generation");
    }

    /// <summary>Fails the nth operation; a failing write leaves half of its content behind.</summary>
    private sealed class FailingFiles(int failing) : SaveFiles
    {
        private int operations;

        public bool HasFailed => operations > failing;

        public override void CreateDirectory(string path) => base.CreateDirectory(Attempt(path));

        public override byte[]? Read(string path) => base.Read(Attempt(path));

        public override void Move(string source, string destination) => base.Move(Attempt(source), destination);

        public override void Replace(string source, string destination, string backup) =>
            base.Replace(Attempt(source), destination, backup);

        public override void Write(string path, Action<Stream> writeContent) => base.Write(path, stream =>
        {
            writeContent(stream);
            stream.SetLength(operations == failing ? stream.Length / 2 : stream.Length);
            Attempt(path);
        });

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

        public override void Replace(string source, string destination, string backup) =>
            base.Replace(source, Note("replace", destination), backup);

        public override bool FlushFolder(string path) => base.FlushFolder(Note("flush", path));

        private string Note(string operation, string path)
        {
            Operations.Add($"{operation} {(path == folder ? "the folder" : Path.GetFileName(path))}");
            return path;
        }
    }

    private sealed class MemoryFile(byte[] content) : SaveFiles
    {
        public override byte[] Read(string path) => content;

        public override void Write(string path, Action<Stream> writeContent) => writeContent(Stream.Null);
    }
}
