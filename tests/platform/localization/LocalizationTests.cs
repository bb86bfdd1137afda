/*
 * Checks how language files are read, how a language is chosen and how texts are looked up. Each
 * test makes its own host, because the device language and the settings folder differ, and loads
 * the languages into the static Localization, which then serves translations and labels.
 */
namespace Apsis.Platform.Tests;

public sealed class LocalizationTests
{
    private static Language[] Languages =>
    [
        new Language("English", "en").Read("en.json", """{ "Play": "Play", "Quit": "Quit" }"""),
        new Language("German", "de").Read("de.json", """{ "Play": "Spielen" }"""),
    ];

    [Theory]
    [InlineData("""{ "A": 1 }""", "\"A\" is not a text")]
    [InlineData("""{ "A": "x", "A": "y" }""", "\"A\" is defined twice")]
    [InlineData("""{ "A": " " }""", "\"A\" is empty")]
    [InlineData("""{ "A": "Mission {0" }""", "\"A\" has a malformed placeholder")]
    [InlineData("[]", "expected an object")]
    [InlineData("{", "LineNumber")]
    public void A_faulty_file_is_refused_by_name(string json, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => new Language("English", "en").Read("menu.json", json));

        Assert.StartsWith("menu.json", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Theory]
    [InlineData("de", "Spielen")]
    [InlineData("fi", "Play")]
    public void The_device_chooses_the_language_and_the_first_fills_its_gaps(string device, string play)
    {
        using var host = new HeadlessHost { Language = device };
        Localization.Load(Languages);

        // German has no "Quit", so the first language supplies it. A key found in neither comes
        // back as it is, and only TryTranslate tells that it is missing.
        Assert.Equal([play, "Quit", "Unknown"], new[] { "Play", "Quit", "Unknown" }.Select(Localization.Translate));
        Assert.False(Localization.TryTranslate("Unknown", out _));
    }

    [Fact]
    public void A_chosen_language_updates_labels_and_outlasts_the_run()
    {
        var folder = Directory.CreateTempSubdirectory();
        using (var host = new HeadlessHost(folder.FullName))
        {
            Localization.Load(Languages);
            var label = new Label();
            host.Load(new SceneObject("Label", new RectTransform(), label, new LocalizedText("Play")));
            Localization.CurrentLanguage = "German";
            // An unknown name is ignored: German stays in force and is also what the second host
            // finds in the folder. The label follows the change at once, without a step.
            Localization.CurrentLanguage = "Finnish";
            Assert.Equal("Spielen", label.Text);
        }

        using (new HeadlessHost(folder.FullName))
        {
            Localization.Load(Languages);
            Assert.Equal("German", Localization.CurrentLanguage);
        }

        folder.Delete(recursive: true);
    }
}
