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

    /// <summary>Each page of the panels that explain a feature once, in its box, which does not grow.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void Every_page_of_an_explanation_fits_the_smallest_window(string language)
    {
        (ExplainableFeature, Sprite)[] explained =
            [(ExplainableFeature.Skip, Icons.Skip), (ExplainableFeature.ReplayMenu, Icons.Replay)];
        foreach (var (feature, icon) in explained)
        {
            using var host = new HeadlessHost();
            ApsisGame.Install(Campaign.Main);
            Watch(host, language);
            var explanation = new FeatureExplanation(feature, icon);
            host.Load(Kit.ScreenCanvas("Explanation", sortOrder: 0, explanation.Root));
            explanation.Transition.Activate();
            host.Step(30);

            var view = explanation.Root.Require<ExplainableFeatureView>();
            Assert.InRange(view.count.Value, 2, 10);
            for (var page = 1; page < view.count.Value; page++)
            {
                view.MoveRight();
                host.Step(30);
            }

            Assert.Equal(view.count.Value - 1, view.index.Value);
        }
    }

    /// <summary>
    /// Each with the longest name of a body in its place, and of a way to push, and the loss of data after the losses. A line too long for one
    /// line even at its smallest type breaks onto a second, rather than run past the ends of its place.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void Every_line_of_news_fits_the_smallest_window(string language)
    {
        using var pilot = new Pilot(Campaign.Main, 1, new PilotOptions { Window = SmallestWindow });
        Localization.CurrentLanguage = language;
        var name = Enum.GetValues<BodyType>().Where(type => type is not (BodyType.Undefined or BodyType.Probe))
            .Select(LocalizationHelpers.GetBodyName).MaxBy(name => name.Length)!;
        var dataLost = Localization.Translate(GameStateManager.DataLostTerm);
        var push = new[] { "Up", "UpRight", "Right", "DownRight", "Down", "DownLeft", "Left", "UpLeft" }
            .Select(way => Localization.Translate($"Menu/Game/Push/{way}")).MaxBy(way => way.Length)!;
        foreach (var (news, term) in Enum.GetValues<FlightNews>().SelectMany(Forms))
        {
            // The way to push, where a line names one, is the second of its blanks.
            var text = string.Format(Localization.Translate(term), name, push);
            var losesData = news is FlightNews.Crashed or FlightNews.TouchedDownTooFast or FlightNews.Crushed
                or FlightNews.LeftTheArea or FlightNews.Adrift;
            // Each shown whole at once, rather than held back while the one before it leaves.
            pilot.Level.Announce(losesData ? $"{text}. {dataLost}" : text, atOnce: true);
            pilot.Host.Step(2);

            var line = World.FindAll<TextPopup>().Last().Require<Label>();
            Assert.True(line.Fits && line.LineCount <= 2, $"\"{line.Text}\" does not fit in its place");
        }

        // A line may also speak of an earlier probe.
        static IEnumerable<(FlightNews, string)> Forms(FlightNews news)
        {
            var term = $"Menu/Game/News/{news}";
            yield return (news, term);
            if (Localization.TryTranslate($"{term}/Earlier", out _))
            {
                yield return (news, $"{term}/Earlier");
            }
        }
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
