/*
 * Builds the medal control at the foot of the level select and wires its press, release and click
 * to a ScoreSummaryButton, which receives the results view, icon, gauge, padlock and skip row as
 * its parts. Only the caption and the medal's tint are worked out here, by ShowStatus, whenever
 * the selected index or the furthest mission changes. The offer to explain skipping is a second
 * control over the first, on the same shortcut, and hands input back once the explanation has
 * closed.
 */
namespace Apsis.Content;

/// <summary>The selected mission's medal, which opens its results or, held, skips it.</summary>
internal static class MedalButton
{
    private const float Size = Theme.IconButtonSize;
    /// <summary>
    /// Used by the button, its hint and the explanation offer alike, so the same key works
    /// whichever of the two controls is on top.
    /// </summary>
    private const Key Shortcut = Key.S;

    public static SceneObject Build(MenuStateManager menu, ScoreSummaryView results, Activable skipExplanation)
    {
        var press = new PressButton();
        var button = IconButton(Icons.NoMedal, press).Named("Medal").Silent()
            .WorkedBy(Shortcut, GamepadControl.Action3);

        // The button would tint its own icon, and a medal must keep its colours.
        button.GetAllInChildren<Image>(includeInactive: true).Single(image => image.Name == "Icon").Enabled = false;
        button.With(FootCaption.Hint(Anchor.MiddleLeft, Shortcut, "X").As(out var hint)).WithStates(out var states);
        button.Require<ControlStyle>().Tint(hint, Theme.QuietInk);

        // Grows the icon from half size to full with an overshoot. It sits on the medal icon
        // alone, so the gauge, padlock and caption keep their size.
        var pop = new TweenTransform
        {
            property = TweenPose.Property.Scale,
            from = new Vector3(0.5f),
            to = Vector3.One,
            duration = 0.4f,
            animationCurve = Curve.Overshoot,
        };
        var medal = Icon(Icons.NoMedal, 58f).Colored(Color.White).With(pop).Exposing(out Image medalImage);
        var padlock = Icon(Icons.Lock, 24f).Colored(Theme.Muted).Anchored(Anchor.LowerRight, -14f, -4f);
        // 16 units wider than the button, which leaves 8 showing on each side. It starts inactive
        // and is handed over below as the skip mask.
        var gauge = Gauge(Size + 16f, Theme.Accent).Inactive();
        var skips = RemainingSkips(out var skipIcons);
        var offer = ExplanationOffer(skipExplanation);
        var caption = FootCaption.Words(Anchor.MiddleLeft).Exposing(out Label status);

        var summary = new ScoreSummaryButton
        {
            menuStateManager = menu,
            scoreSummaryView = results,
            spriteDictionary = IconTable.Sprites(),
            multiStateButton = states,
            playSoundEffect = new PlaySoundEffect { soundEffect = SoundEffectsManager.SoundEffect.ButtonClick },
            explainableFeatureButton = offer,
            image = medalImage,
            tween = pop,
            sprite = Icons.Check,
            skipMask = gauge.Require<Image>(),
            tweenSkipsRemaining = skips.Require<TweenBase>(),
            skipAudioSource = new AudioSource { Clip = Sounds.Skip },
            skipLock = padlock.Require<Image>(),
            skipsRemaining = skipIcons,
        };
        // Press and release are both passed on, besides the click, because a hold has to be told
        // from a short press.
        press.onPress += summary.OnPress;
        press.onRelease += summary.OnRelease;
        press.onClick += summary.OnClick;
        // Both values are watched, since the status can change while the same mission stays
        // selected. ShowStatus is not called here, so the caption stays empty until one of them
        // changes.
        menu.index.OnValueChanged += _ => ShowStatus();
        menu.maxValue.OnValueChanged += _ => ShowStatus();

        // The offer is the last child, so that it covers the button and gets the press first.
        return Element("Medal button", button, medal, gauge, padlock, caption, skips, offer).Sized(Size)
            .With(summary, summary.spriteDictionary, summary.playSoundEffect, summary.skipAudioSource);

        void ShowStatus()
        {
            // A win outranks every other status, so StatusOf is asked only about missions without
            // one. Their medal is drawn faint; a won medal is tinted white, which leaves its own
            // colours unchanged.
            var isWon = State.GetResults(menu.LevelId).winCount > 0;
            status.Text = Localization.Translate($"Menu/Missions/Status/{(isWon ? "Won" : StatusOf(menu.LevelId))}");
            medalImage.Color = isWon ? Color.White : Theme.Faint;
        }
    }

    /// <summary>
    /// The first match wins, so the order matters: a mission already skipped says so even when no
    /// skips remain. The word completes a translation key, as in Menu/Missions/Status/Skippable, so
    /// each one returned needs an entry there.
    /// </summary>
    private static string StatusOf(Guid unwonLevel) =>
        State.IsSkipped(unwonLevel) ? "Skipped"
        : ScoreSummaryButton.CanSkip(unwonLevel) ? "Skippable"

        // The padlock says that this one can never be skipped, so the caption says why.
        : Helpers.IsFinalLevel(unwonLevel) ? "Final"
        : ScoreSummaryButton.BlockedOnTutorial(unwonLevel) ? "Lesson"
        : State.SkippedLevelCount >= ScoreSummaryButton.MaxSkips ? "NoSkips"
        : "Required";

    private static SceneObject RemainingSkips(out List<Image> icons)
    {
        // One icon for each skip the player can ever have, so the row follows MaxSkips without a
        // change here.
        var row = Row([.. Enumerable.Range(0, ScoreSummaryButton.MaxSkips).Select(_ => Icon(Icons.Skip, 32f))]);
        icons = row.GetAllInChildren<Image>(includeInactive: true);
        return row.With(new CanvasGroup(), PageFade()).Spaced(6f).Anchored(Anchor.UpperCenter, 0f, -52f).Inactive();
    }

    /// <summary>Lies over the button and takes its first press, to explain what holding it will do.</summary>
    private static SceneObject ExplanationOffer(Activable explanation)
    {
        var badge = Disc(30f, Theme.Space).With(Icon(Icons.Info, 32f).Colored(Theme.Accent));
        // Acts on press and not on click, so the explanation opens as soon as the button goes
        // down.
        var offer = Control("Explain skipping", new PressButton { onPress = explanation.Activate }, out var style)
            .Silent().WorkedBy(Shortcut, GamepadControl.Action3).Filling();
        // When the explanation is switched off, the offer goes too, and the next press reaches the
        // medal button beneath.
        explanation.SceneObject.With(new TriggerEventOnEnable { onDisable = () => offer.SetActive(false) });
        return offer.With(
            style.Tint(Border(Image.Round), Theme.Pointer).Filling(),
            badge.Anchored(Anchor.UpperRight, -6f, -6f)).Inactive();
    }
}
