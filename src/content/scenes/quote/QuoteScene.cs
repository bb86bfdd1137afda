/*
 * Builds a quotation screen and hands its pieces to one QuoteManager, which runs them. Build makes
 * the music, typed prompt and card first, since the manager takes them at construction, then adds
 * the button that calls back into it. FadeAfter follows the card's progress to lift a black page
 * from the sky and lower it again.
 */
namespace Apsis.Content;

/// <summary>A breath between choosing a mission and flying it.</summary>
internal static class QuoteScene
{
    private static readonly TextStyle Words = Theme.Body with { Size = 54f, Weight = FontWeight.Light };

    public static IEnumerable<SceneObject> Build()
    {
        var music = Music.Source(Music.Quote);
        // Enabling the source must not start the music, because the manager and its volume tween
        // are given control of it.
        music.PlayOnEnable = false;

        var prompt = Overline().With(new Typewriter { TypeOnEnable = true }.As(out var typewriter));
        var screen = ScreenCanvas("Quote", sortOrder: 0, Card(out var card));
        var quotes = new QuoteManager
        {
            quoteDataset = Quotes.Translated(),
            canvasScaler = screen.Require<CanvasScaler>(),
            styleCard = card,
            advanceInstructionTextPlayer = typewriter,
            audioSource = music,
            tweenAudioVolume = new TweenAudioVolume { audioSource = music, duration = 1.1f },
            sceneToLoad = Scenes.Level,
            holdTime = 2.4f,
        };
        // Set after construction because the handler is a method of quotes itself, and before
        // screen.With, which puts the button on the canvas.
        quotes.advanceButton = Anywhere(quotes.Advance).Inactive();

        // The stars go out together with the card.
        var dusk = Page("Dusk", Scrim(opacity: 1f)).Exposing(out CanvasGroup darkness);
        dusk.With(new FadeAfter { card = card, group = darkness });
        screen.With(
            SafePage("Edges", prompt.Anchored(Anchor.LowerCenter, 0f, 96f).Inactive()), dusk, quotes.advanceButton);
        return
        [
            StageCamera.Stage(skyBrightness: 0.45f),
            screen,
            new SceneObject("Flow", music, quotes.tweenAudioVolume, quotes),
        ];
    }

    private static SceneObject Card(out PopupCard card)
    {
        var words = Label(Words).Wide(1600f).Exposing(out Label quote);
        var speaker = Label(Theme.Overline with { Size = 24f, Color = Theme.Accent }).Exposing(out Label author);
        // InDuration matches the 1.1 seconds of the volume tween in Build; change them together to
        // keep words and music in step.
        card = new PopupCard { TextItems = [quote, author], Hold = true, InDuration = 1.1f, OutDuration = 1f };
        return Element("Card", card, Column(Picture(Brand.Emblem, 84f), words, speaker).Spaced(Theme.LargeGap))
            .Sized(1920f, 1080f).Anchored(Anchor.MiddleCenter, 0f, 30f);
    }

    /// <summary>Keeps the sky only as bright as the card is.</summary>
    private sealed class FadeAfter : Component
    {
        public required PopupCard card;
        public required CanvasGroup group;

        /// <summary>
        /// Alpha is darkness, so it runs against the card. On the way in, a NormalizedTime of 0
        /// gives 1, 0.5 gives 0.5 and 1 gives 0, which meets the constant of Hold without a jump.
        /// Any other state darkens from 0 to 1.
        /// </summary>
        protected override void HandleLateFrame() => group.Alpha = card.State switch
        {
            PopupCardState.In => 1f - Scalar.SmoothStep(card.NormalizedTime),
            PopupCardState.Hold => 0f,
            _ => Scalar.SmoothStep(card.NormalizedTime),
        };
    }
}
