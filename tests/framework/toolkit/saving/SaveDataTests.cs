/*
 * Checks what SaveData writes and what it hands back for values that are awkward to store. Objects
 * are kept as XML inside the string table, and numbers in tables of their own. The tests write
 * through the static SaveData and then read the file itself, a new FileSaveSystem on the same
 * folder, or SaveData again. The culture is shared state of the thread, so it is put back after
 * each test.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Apsis.Framework.Tests;

public sealed class SaveDataTests : IDisposable
{
    private readonly HeadlessHost host = new() { ExpectsExceptions = true };
    /// <summary>
    /// Taken before a test can change it, for Dispose to restore.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        host.Dispose();
    }

    [Fact]
    public void The_stored_forms_do_not_depend_on_the_culture()
    {
        // The invariant culture with a decimal comma: formatting by the current culture would
        // write 1,5 instead of 1.5.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        SaveData.SetObject(new Flight { score = 1.5f, day = DayOfWeek.Friday, marks = [7] }, "flight");
        SaveData.SetFloat("volume", 0.1f);
        SaveData.Save();

        // The name is null, so the serializer leaves its element out.
        var xml = """<?xml version="1.0" encoding="utf-16"?>"""
            + """<Flight xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" """
            + """xmlns:xsd="http://www.w3.org/2001/XMLSchema"><score>1.5</score><day>Friday</day>"""
            + "<marks><int>7</int></marks></Flight>";
        var expected = JsonNode.Parse($$"""
            {
              "format": 2,
              "strings": { "data": [{ "key": "flight", "value": "{{xml.Replace("\"", "\\\"")}}" }] },
              "floats": { "data": [{ "key": "volume", "value": 0.1 }] },
              "ints": { "data": [] }
            }
            """);
        var written = JsonNode.Parse(File.ReadAllText(Path.Combine(host.DataFolder, "data")))!.AsObject();

        // What the checksum depends on, and what not, is shown in the tests of the file.
        Assert.Matches("^[0-9a-f]{64}$", written["checksum"]!.GetValue<string>());
        // With the checksum gone, the remaining text is compared whole, including the order of
        // members.
        written.Remove("checksum");
        Assert.Equal(expected!.ToJsonString(), written.ToJsonString());
        Assert.Equal(0.1f, new FileSaveSystem(host.DataFolder).GetFloat("volume"));
        Assert.Equal(1.5f, SaveData.GetObject<Flight>("flight")?.score);
    }

    [Fact]
    public void Values_that_json_cannot_hold_do_not_spoil_the_save()
    {
        SaveData.SetFloat("nan", float.NaN);
        SaveData.SetFloat("infinite", float.NegativeInfinity);
        SaveData.SetString("half a character", "\ud800");
        SaveData.SetBool("kept", true);
        SaveData.Save();

        // A new store reads from disk. NaN comes back as the default of 2, negative infinity as
        // the lowest float, and the flag as the integer 1. The lone surrogate must not stop the
        // others from being saved.
        var loaded = new FileSaveSystem(host.DataFolder);
        Assert.Equal(
            (2f, float.MinValue, 1), (loaded.GetFloat("nan", 2f), loaded.GetFloat("infinite"), loaded.GetInt("kept")));
    }

    [Fact]
    public void An_integer_outside_a_flag_or_enumeration_reads_as_false_or_the_default()
    {
        SaveData.SetInt("key", 12);
        // 12 is neither 0 nor 1, so it reads as false even though the default is true. It names no
        // day either, so the enumeration falls back to its default, and the integer itself stays
        // readable.
        Assert.False(SaveData.GetBool("key", defaultValue: true));
        Assert.Equal(DayOfWeek.Monday, SaveData.GetEnum("key", DayOfWeek.Monday));
        Assert.Equal(12, SaveData.GetInt("key"));
    }

    /// <summary>
    /// The last row would read as a score of 1 if its entity were expanded; a document type makes
    /// the record unreadable instead.
    /// </summary>
    [Theory]
    [InlineData("not xml")]
    [InlineData("<Other/>")]
    [InlineData("<Flight><score>high</score></Flight>")]
    [InlineData("""<!DOCTYPE Flight [<!ENTITY s "1">]><Flight><score>&s;</score></Flight>""")]
    public void An_unreadable_record_is_logged_and_absent(string text)
    {
        SaveData.SetString("flight", text);
        Assert.Null(SaveData.GetObject<Flight>("flight"));
        Assert.Equal($"Encountered exception deserializing type {typeof(Flight).FullName}", host.Logs[^1].Text);
    }

    /// <summary>
    /// XmlSerializer handles public types and members only, so this class and its fields must stay
    /// public.
    /// </summary>
    public sealed class Flight
    {
        public float score;
        public DayOfWeek day;
        public string? name;
        public List<int> marks = [];
    }
}
