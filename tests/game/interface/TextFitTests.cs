namespace Apsis.Game.Tests;

/// <summary>The screens that come and go by themselves, in the longer languages and the smallest window.</summary>
public sealed class TextFitTests
{
    private static readonly Resolution SmallestWindow = new(960, 540);

    [Theory]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void Every_text_fits_from_the_title_to_a_replay(string language)
    {
        using var player = new Player();
        Watch(player.Host, language);

        player.LeaveTitle();
        player.Host.RunUntil(() => Player.Scene == Scenes.Hub);
        player.StartNextMission();
        player.Press(Key.Escape);
        player.Press(Key.Escape);
        Solution.Of(Campaign.Main.Missions[0])!.Win.Fly(player.Pilot);
        player.Click(Icons.Replay.Name);
        player.Host.Run(4);
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void Every_caption_of_the_later_cutscenes_fits(string language)
    {
        foreach (var type in (CutsceneType[])[CutsceneType.Finale, CutsceneType.Credits, CutsceneType.Epilogue])
        {
            using var host = new HeadlessHost { FrameTime = 0.1f };
            GameTexts.Install();
            Watch(host, language);

            var isOver = false;
            var staging = Stagings.Build(type, () => isOver = true);
            host.Load(staging);
            staging.SetActive(true);
            host.RunUntil(() => isOver);
        }
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void Every_quote_keeps_to_its_own_lines(string language)
    {
        using var host = new HeadlessHost();
        ApsisGame.Install(Campaign.Main);
        Watch(host, language);
        SceneLoader.Load(Scenes.Quote);
        host.Step(2);

        var label = Pilot.Find<PopupCard>().TextItems[0];
        Assert.All(Quotes.Translated().quotes, quote =>
        {
            label.Text = quote.content!;
            host.Step();
            Assert.Equal(quote.content!.Count('\n') + 1, label.LineCount);
        });
    }

    private static void Watch(HeadlessHost host, string language)
    {
        (Localization.CurrentLanguage, host.Display.Size) = (language, SmallestWindow);
        host.Stepped += () =>
        {
            if (Time.FrameCount % 10 == 0)
            {
                Assert.All(World.FindAll<Label>(), label =>
                {
                    Assert.True(label.Fits, $"\"{label.Text}\" sticks out in {SceneLoader.ActiveScene}");
                    Assert.DoesNotMatch(@"^[A-Z]\w+(/\w+)+$", label.Text);
                });
            }
        };
    }
}
