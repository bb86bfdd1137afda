using System.Text;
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

    private sealed class MemoryFile(byte[] content) : SaveFiles
    {
        public override byte[] Read(string path) => content;

        public override void Write(string path, Action<Stream> writeContent) => writeContent(Stream.Null);
    }
}
