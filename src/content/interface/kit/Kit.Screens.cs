namespace Apsis.Content;

// What the menus' screens have in common.
public static partial class Kit
{
    /// <summary>The part of a full-screen parent that the player's screen really shows.</summary>
    public static SceneObject SafePage(string name, params ReadOnlySpan<Entity?> parts) =>
        Element(name, new FitToSafeArea()).With(parts).Filling();

    /// <summary>The way back, in the top left corner. Escape and the gamepad work it while nothing covers it.</summary>
    public static SceneObject BackButton(Action goBack)
    {
        var press = new PressButton { onClick = goBack };
        var button = IconButton(Icons.Back, press, Theme.ControlHeight).Named("Back").Silent();
        press.IsNavigable = false;
        press.onClick += () => button.Require<AudioSource>().PlayOneShot(Sounds.Back);
        return Row(
                button.With(new AudioSource(), new BackShortcut { onBack = () => press.Click() }),
                Label(Theme.Caption).With(new InputHint { key = Key.Escape, gamepadGlyph = "B" }))
            .Spaced(Theme.SmallGap).AtEdge(Anchor.UpperLeft);
    }

    /// <summary>Music that begins with the scene, and fades once its manager is deactivated.</summary>
    public static SceneObject MenuMusic(AudioClip piece, out MusicManager manager)
    {
        var source = Music.Source(piece);
        var fade = new TweenAudioVolume { audioSource = source, duration = 0.6f };
        manager = new MusicManager { audioSource = source, tweenAudioVolume = fade };
        return new SceneObject("Music", source, fade, manager);
    }

    extension(SceneObject element)
    {
        /// <summary>Makes a page that is hidden until its transition is activated, and then fades in and out.</summary>
        public SceneObject Fading(out ActivableTransition transition)
        {
            transition = new ActivableTransition { tween = element.Add(PageFade()) };
            return element.With(transition).Set<CanvasGroup>(group => group.Alpha = 0f).Inactive();
        }

        /// <summary>Lets a gamepad's menus light up a control that is not a press button.</summary>
        public SceneObject Highlightable()
        {
            if (element.Get<HighlightOnHover>() is null)
            {
                var (style, highlight) = (element.Require<ControlStyle>(), element.Add<HighlightOnHover>());
                highlight.respondToMouseEvents = false;
                highlight.isHighlighted.OnValueChanged += value => style.IsHighlighted = value;
            }

            return element;
        }
    }

    /// <summary>Fades in the canvas group that it is put beside.</summary>
    public static TweenCanvasGroupAlpha PageFade() =>
        new() { from = 0f, to = 1f, duration = Theme.PanelEase, animationCurve = Curve.EaseInOut };
}
