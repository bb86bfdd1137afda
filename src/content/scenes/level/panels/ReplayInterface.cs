using static Apsis.Content.HudKit;

namespace Apsis.Content;

/// <summary>What is laid over a replay: its subject, the playback speed and the way back.</summary>
internal static class ReplayInterface
{
    public static SceneObject Build(ReplayManager replay, Curtain curtain)
    {
        var encounter = new EncounterLabel { replayManager = replay };
        var flash = new TweenGraphicAlpha { from = 0f, to = 1f, duration = 0.45f, animationCurve = Curve.EaseInOut };

        return ScreenCanvas(
            "Replay",
            sortOrder: 10,
            encounter,
            new FlashOnReplayStart { replayManager = replay, tweenGraphicAlpha = flash },
            Box(Theme.Space.WithAlpha(0f)).With(flash).Filling(),
            Haze(Theme.Space.WithAlpha(0.7f), Fade.Downward).Tall(260f).Anchored(Anchor.UpperCenter).Spanning(),
            Element(
                "Safe area",
                new FitToSafeArea(),
                Column(Overline("Menu/Replay/Title"), Heading().Showing(encounter.content))
                    .Spaced(6f).Aligned(Anchor.UpperLeft).AtEdge(Anchor.UpperLeft),
                BackButton(curtain).AtEdge(Anchor.UpperRight),
                Transport(replay.simulationRate).AtEdge(Anchor.LowerCenter)).Filling()).Inactive();
    }

    private static SceneObject BackButton(Curtain curtain)
    {
        var handOver = new ResetReplayState();
        var press = new PressButton { onClick = () => curtain.Close(GoBack) };
        return SmallButton(Icons.Close, press).OnKey(Key.Escape)
            .With(handOver, new GamepadBoundPressButton { gamepadControlType = GamepadControl.Action2 });

        // The replay of a win goes back to its results, and one from the campus's list back to the list.
        void GoBack()
        {
            var scene = !State.IsNewReplay ? Scenes.Hub : State.Recap is null ? Scenes.LevelSelect : Scenes.Level;
            if (!State.IsNewReplay)
            {
                State.Recap = null;
            }

            handOver.Reset(forceClear: false);
            SceneLoader.Load(scene);
        }
    }

    /// <summary>
    /// Pause, and a slider that runs the replay at any speed from backwards to forwards. While the pause button holds
    /// the replay, the slider and its readout keep the speed that it will go on at.
    /// </summary>
    private static SceneObject Transport(Float rate)
    {
        var (resumeAt, isHeld) = (1f, false);
        var pause = SmallButton(Icons.Pause, new PressButton { onClick = TogglePause }).OnKey(Key.Space)
            .With(new GamepadBoundPressButton { gamepadControlType = GamepadControl.Action1 });
        var symbol = new ToggleImage
        {
            image = pause.GetAllInChildren<Image>().First(image => image.Sprite == Icons.Pause),
            overrideSprite = Icons.Play,
        };

        var speed = Slider("Menu/Replay/Speed").Wide(640f).Exposing(out Slider slider);
        (slider.MinValue, slider.MaxValue) = (-1f, 1f);
        slider.onValueChanged = value => (isHeld, rate.Value) = (false, MathF.Round(value, 1) + 0f);
        speed.With(new GamepadInputBoundSlider
        {
            slider = slider,
            gamepadControlTypes = [GamepadAxis.LeftStickX, GamepadAxis.DPadX],
            activateOnHold = true,
            stepSize = 0.1f,
        });

        var words = new SimulationRateLabel();
        var follower = new BindableFloatEventAdapter { floatEvent = Show, invokeImmediately = false };
        return Row(
            new Image { Color = Theme.Surface, CornerRadius = Image.Round },
            symbol,
            words,
            follower,
            // The readout follows the rate from the start, and the follower, coming after it, corrects it while held.
            new Binder(new Binding(rate, words.simulationRate), new Binding(rate, follower.floatValue)),
            pause,
            speed,
            Label(Theme.Readout with { Size = 36f }).Showing(words.text).Wide(110f))
            .Padded(16, 14).Spaced(Theme.SmallGap);

        void TogglePause() =>
            (isHeld, resumeAt, rate.Value) = rate.Value == 0f ? (false, resumeAt, resumeAt) : (true, rate.Value, 0f);

        void Show(float value)
        {
            var chosen = isHeld ? resumeAt : value;
            (slider.Value, words.simulationRate.Value, symbol.value.Value) = (chosen, chosen, value == 0f);
        }
    }
}
