/*
 * Plays each cutscene in German with steps of a tenth of a second and watches it from outside. It
 * notes when the ending callback fires and which words appear while the blackout is fully clear,
 * then compares those words with the translated story terms.
 */
namespace Apsis.Game.Tests;

public sealed class StagingsTests
{
    [Theory]
    [InlineData(CutsceneType.Intro)]
    [InlineData(CutsceneType.Finale)]
    [InlineData(CutsceneType.Credits)]
    [InlineData(CutsceneType.Epilogue)]
    public void A_cutscene_plays_from_black_to_black_with_its_words_translated_and_on_screen(CutsceneType type)
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        GameTexts.Install();
        Localization.CurrentLanguage = "German";
        var endings = new List<double>();
        var staging = Stagings.Build(type, () => endings.Add(Time.SinceSceneLoad));
        host.Load(staging);
        // The staging must stay inactive until it is switched on, so its camera does not count
        // yet.
        Assert.Null(Camera.Main);

        staging.SetActive(true);
        // The blackout is the last image in the hierarchy; another image placed after it would be
        // picked up here instead.
        var blackout = staging.GetAllInChildren<Image>()[^1];
        Assert.Equal(Theme.Space, blackout.Color);

        var read = new HashSet<string>();
        while (Time.SinceSceneLoad < 50)
        {
            host.Step();
            foreach (var label in World.FindAll<Label>().Where(_ => blackout.Color.A == 0f))
            {
                read.Add(label.Text);
                Assert.InRange(label.RectTransform.WorldMin.X, 20f, Screen.Width);
                Assert.InRange(label.RectTransform.WorldMax.X, 0f, Screen.Width - 20f);
            }
        }

        // The loop runs on to 50 seconds, past the latest ending allowed, so a callback that fires
        // again in that time fails Single.
        Assert.InRange(Assert.Single(endings), 20, 45);
        Assert.Equal(Theme.Space, blackout.Color);
        Assert.DoesNotContain(read, text => text.StartsWith("Story/", StringComparison.Ordinal));
        // Terms come from the first language's table, but each is translated to German before it
        // is looked up among the words read.
        Assert.All(
            GameTexts.Languages[0].Texts.Keys.Where(term => term.StartsWith($"Story/{type}/", StringComparison.Ordinal)),
            term => Assert.Contains(Localization.Translate(term), read));
        Assert.Empty(host.Problems);
    }
}
