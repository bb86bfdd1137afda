/*
 * Builds the audio, options and display pages of the settings, and the kinds of row that they are
 * made of. Volume and Overscan both start from Level, which makes the slider and its percentage,
 * and then link it to a stored value. Rows that lead elsewhere go through WayOn to ButtonRow. The
 * display switches work on one ResolutionManager, which is made anew with the page.
 */
namespace Apsis.Content;

internal sealed partial class SettingsScreen
{
    private SceneObject AudioPage() => Rows(
        Volume("Menu/Audio/Volume", audio.volume),
        Volume("Menu/Audio/Music", audio.musicVolume),
        Volume("Menu/Audio/Effects", audio.soundEffectsVolume));

    private SceneObject OptionsPage() => Rows(
        Switch("Menu/Options/ShowIntros", options.showIntros),
        Switch("Menu/Options/WaitForUserInput", options.waitForUserInput),
        WayOn("Menu/Options/Language", languagePage.Open, Paragraph("Menu/Language/Name").Colored(Theme.Muted)),
        WayOn("Menu/Options/Reset", resetPage.Open));

    private SceneObject DisplayPage()
    {
        // The manager comes first because the switches take its methods as their actions and are
        // written back into its toggle fields as they are built.
        var display = new ResolutionManager
        {
            supportedResolutionDataset = new() { resolutions = [540, 720, 900, 1080, 1440, 2160] },
        };
        return Rows(
            display,
            Resolutions(display),
            Switch("Menu/Display/Fullscreen", display.ToggleFullscreen).Exposing(out display.fullscreenToggle),
            Overscan(),
            Switch("Menu/Display/ScreenShake", display.ToggleScreenShake).Exposing(out display.screenShakeToggle),
            Switch("Menu/Display/PerformanceMode", display.TogglePerformanceMode)
                .Exposing(out display.performanceModeToggle),
            Switch("Menu/Display/AdaptivePerformance", display.ToggleAdaptivePerformance)
                .Exposing(out display.adaptivePerformanceToggle));
    }

    /// <summary>A slider with its value as a percentage.</summary>
    private SceneObject Level(string term, float percentPerUnit, float step, out BindableSlider bound)
    {
        var number = Label(Theme.Caption with { Style = FontStyle.TabularDigits }).Aligned(Anchor.MiddleRight)
            .Saying("0%").Wide(80f).Exposing(out Label label);
        // The text follows the slider's own unit: a volume of 0.35 times 100 reads 35%, while an
        // overscan of 12 times 1 reads 12%.
        var row = Slider(term, value => label.Text = $"{value * percentPerUnit:0}%").Exposing(out Slider slider);
        return Setting(row).With(
            number,
            bound = new BindableSlider(),
            new SliderExtended { slider = slider, stepSize = step, holdIterationTime = 0.06f },
            new SettingSounds());
    }

    /// <summary>
    /// The stored volume is a fraction, so a step of 0.05 moves the display by five points.
    /// </summary>
    private SceneObject Volume(string term, Float value)
    {
        var row = Level(term, percentPerUnit: 100f, step: 0.05f, out var slider);
        Link(slider.value, value);
        return row;
    }

    private SceneObject Overscan()
    {
        var row = Level("Menu/Display/Overscan", percentPerUnit: 1f, step: 1f, out var bound);
        var slider = row.Require<Slider>();
        // The slider works in floats but the setting is an integer, so the slider is held to whole
        // numbers and the link below goes through a converter.
        slider.WholeNumbers = true;

        // Adding nothing is the conversion that also runs backwards.
        var converter = new FloatToIntConverter { operation = FloatToIntConverter.MathOperation.Add };
        Link(bound.value, overscan.overscan, converter);
        return row.With(new ConfigureOverscanSlider { slider = slider });
    }

    /// <summary>Marks the corners of the usable screen while some of it is given up.</summary>
    private static SceneObject SafeAreaCorners(OverscanSettingManager setting)
    {
        var corners = Element("Corners").Filling().Inactive();
        // Each corner gets a flat bar and an upright one, both 48 long and 4 thick. Anchored to
        // the same corner, they form an L.
        foreach (var corner in (Anchor[])[Anchor.UpperLeft, Anchor.UpperRight, Anchor.LowerLeft, Anchor.LowerRight])
        {
            corners.With(
                Box(Theme.Accent).Sized(48f, 4f).Anchored(corner), Box(Theme.Accent).Sized(4f, 48f).Anchored(corner));
        }

        // An overscan of 0 hides the marks, and anything above it shows them.
        setting.overscan.OnValueChanged += value => corners.SetActive(value > 0);
        return corners;
    }

    private SceneObject Resolutions(ResolutionManager display)
    {
        var row = Setting(Dropdown("Menu/Display/Resolution")).Exposing(out Dropdown dropdown);
        // The first template is kept before it is replaced. If the new one read
        // dropdown.ItemTemplate instead, it would find itself there and build without end.
        var plainItem = dropdown.ItemTemplate;
        dropdown.ItemTemplate = new Template(() => WithTooltip(plainItem.Build()));

        var list = new ResolutionDropdown
        {
            dropdown = dropdown,
            resolutionManager = display,
            contentItemTemplate = plainItem.Prototype.RectTransform,
            listPadding = 48f,
            defaultSprite = Icons.Star,
            warningSprite = Icons.Warning,
        };
        dropdown.onValueChanged = list.SetIndex;

        // One bindable dropdown serves both the gamepad input and the trigger below, so Action2 or
        // Back closes the same list that the gamepad works.
        var bound = new BindableDropdown { invokeImmediately = false };
        return row.With(
            list,
            bound,
            new DropdownGamepadInputManager { bindableDropdown = bound },
            new TriggerEventOnGamepadInput
            {
                gamepadControlTypes = [GamepadControl.Action2, GamepadControl.Back],
                onRelease = bound.Close,
            });
    }

    /// <summary>
    /// The tooltip is tied to the item's own icon, so the item must hold a DropdownItem. The tip
    /// starts inactive.
    /// </summary>
    private static SceneObject WithTooltip(SceneObject item)
    {
        var tip = Label(Theme.Caption with { Size = 22f }).Exposing(out Label label).Anchored(Anchor.MiddleRight, 58f);
        var tooltip = new Tooltip { target = tip, label = label, image = item.Require<DropdownItem>().Icon };
        return item.With(tooltip, tip.FadingIn(Theme.ControlEase).Inactive());
    }

    /// <summary>A row that leads to a page of its own.</summary>
    private SceneObject WayOn(string term, Action open, SceneObject? value = null) =>
        ButtonRow(term, new PressButton { onClick = open }, out var style)
            .With(value, style.Tint(Icon(Icons.Right, 28f), Theme.Ink));

    /// <summary>
    /// The style is exposed before the arguments of With are evaluated, which lets the same
    /// expression tint the words. It is also passed out, so that callers can tint what they add to
    /// match.
    /// </summary>
    private SceneObject ButtonRow(string term, PressButton press, out ControlStyle style) =>
        Setting(ListEntry(term, press)).Exposing(out style).With(style.Tint(Paragraph(term), Theme.Ink), Spacer());
}
