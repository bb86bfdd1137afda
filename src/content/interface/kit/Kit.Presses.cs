namespace Apsis.Content;

public static partial class Kit
{
    /// <summary>A button's tints tell its looks apart, so its states only hide it or add the accent.</summary>
    private static readonly Dictionary<PressButtonState, Color> StateColors = new()
    {
        [PressButtonState.Hidden] = Color.White.WithAlpha(0f),
        [PressButtonState.Disabled] = Color.White,
        [PressButtonState.Enabled] = Color.White,
        [PressButtonState.Selected] = Color.White,
    };

    /// <summary>Gives the scene's buttons their click. Every scene with buttons needs one.</summary>
    public static SceneObject InterfaceSounds() => new(
        "Interface sounds",
        new AudioSource().As(out var source),
        new SoundEffectsManager
        {
            audioSource = source,
            clips = { [SoundEffectsManager.SoundEffect.ButtonClick] = Sounds.Click },
        });

    extension(SceneObject button)
    {
        /// <summary>Lets code hide or disable the button, with all that it holds so far.</summary>
        public SceneObject WithStates(out MultiStateButton states, PressButtonState initial = PressButtonState.Enabled)
        {
            states = button.Add(new MultiStateButton { pressButtonStateColors = StateColors });
            states.buttonState.Value = initial;
            foreach (var graphic in button.GetAllInChildren<Graphic>())
            {
                if (graphic.SceneObject != button && graphic.SceneObject.Tag != MultiStateButton.IgnoreTag)
                {
                    graphic.Color = StateColors[initial];
                }
            }

            return button;
        }

        /// <summary>Lets a key work the button while nothing covers it.</summary>
        /// <param name="deafFor">Real seconds after the button shows for which the key is left alone.</param>
        public SceneObject OnKey(Key key, float deafFor = 0f) =>
            button.With(new KeyBoundPressButton { key = key, validateSortOrder = true, deafFor = deafFor });

        /// <summary>For a button whose action has a sound of its own.</summary>
        public SceneObject Silent() => button.Set<PlaySoundEffect>(sound => sound.volume = 0f);
    }

    /// <summary>Makes a press button sound, and show presses and highlights from keys or a gamepad.</summary>
    private static SceneObject WirePresses(SceneObject element, PressButton button, ControlStyle style)
    {
        var sound = new PlaySoundEffect { soundEffect = SoundEffectsManager.SoundEffect.ButtonClick };
        var highlight = new HighlightOnHover { respondToMouseEvents = false };

        button.onClick = sound.Play + button.onClick;
        button.onPress += () => style.IsHeld = true;
        button.onRelease += () => style.IsHeld = false;
        highlight.isHighlighted.OnValueChanged += value => style.IsHighlighted = value;
        return element.With(sound, highlight);
    }
}
