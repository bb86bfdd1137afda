namespace Apsis.Content;

/// <summary>The settings' four tabs. The screen is built for each visit, and saves as it goes away.</summary>
internal sealed partial class SettingsScreen
{
    private const float Width = 1120f;

    /// <summary>Of the panel at its tallest, which still fits at the greatest overscan.</summary>
    private const float Height = 840f;

    private const float RowHeight = 70f;

    private readonly AudioSettingManager audio = new() { audioMixer = GameMixer.Mixer };
    private readonly GeneralOptionsManager options = new();
    private readonly OverscanSettingManager overscan = new();
    private readonly SettingsMenuToggleGroup tabs = new() { toggleGroup = new ToggleGroupExtended() };
    private readonly SettingsMenuView view = new();
    private readonly SettingsMenuGamepadInputManager navigation;
    private readonly DeviceFilter devices = new();
    private readonly Binder links = new();
    private readonly SettingHint hint = new();
    private readonly AudioSource sound = new();
    private readonly ActivableTransition transition;
    private readonly Dialog languagePage;
    private readonly Dialog resetPage;

    /// <param name="onClose">Called as the screen begins to fade.</param>
    /// <param name="onErased">Called once the player has erased their progress.</param>
    public SettingsScreen(Action onClose, Action onErased)
    {
        navigation = new SettingsMenuGamepadInputManager { toggleGroup = tabs, validateSortOrder = true };
        links.bindings.Add(new Binding(tabs.settingsMenuType, view.menu));
        var panelFade = PageFade();
        languagePage = LanguagePage.Fill(DialogInPlaceOf(panelFade, "Language"));
        resetPage = ResetPage.Fill(DialogInPlaceOf(panelFade, "Reset"), ForgetOverscan + onErased);

        var header = Row(HitArea(), tabs.toggleGroup, tabs, navigation).Named("Tabs").Spaced(0f).With(
            Bumper(GamepadControl.LeftBumper, tabs.MoveLeft), Bumper(GamepadControl.RightBumper, tabs.MoveRight));
        var pages = Element("Pages", new RectMask(), new PageHeight { margin = 2f * Theme.SmallGap }).Sized(Width, 0f);
        AddTab(header, pages, SettingsMenuType.Audio, AudioPage());
        AddTab(header, pages, SettingsMenuType.Display, DisplayPage());
        AddTab(header, pages, SettingsMenuType.Options, OptionsPage());
        AddTab(header, pages, SettingsMenuType.Controls, ControlsPage());
        header.With(BumperHint("Left", Anchor.MiddleLeft), BumperHint("Right", Anchor.MiddleRight));

        var panel = Panel(
            "Panel",
            Heading("Menu/Settings/Title"),
            Column(header, Rule()).Spaced(0f).Wide(Width),
            pages,
            Caption().Shrinking().With(hint).Sized(Width, 36f)).Padded(44, 34).Spaced(Theme.SmallGap);

        // It hangs from its top, so that the tabs hold still as the pages differ in length.
        var frame = Element("Frame", panel.Anchored(Anchor.UpperCenter)).Sized(Width, Height);
        (panelFade.from, panelFade.to) = (1f, 0f);
        Root = Page(
            "Settings",
            links,
            sound,
            audio,
            options,
            overscan,
            view,
            devices,
            Scrim(opacity: 0.45f),
            SafePage("Screen", BackButton(() => Close(onClose)), frame, SafeAreaCorners(overscan))
                .With(new CanvasGroup(), panelFade),
            languagePage.Root,
            resetPage.Root).Fading(out transition);
        transition.onFinishedBehavior = ActivableWithExit.OnFinishedBehavior.Destroy;
    }

    public SceneObject Root { get; }

    public void Open()
    {
        transition.Activate();
        sound.PlayOneShot(Sounds.PanelOpen);
    }

    private static Dialog DialogInPlaceOf(TweenBase panelFade, string name) => new(name, scrimOpacity: 0f)
    {
        OnOpen = () => panelFade.Play(resetToBeginning: false, TweenBase.Direction.Forward),
        OnClose = () => panelFade.Play(resetToBeginning: false, TweenBase.Direction.Reverse),
    };

    /// <summary>It is stored only as the screen goes away, and must not outlive the save that it belonged to.</summary>
    private void ForgetOverscan() => overscan.overscan.Value = OverscanSettingManager.DefaultOverscan;

    private void Close(Action onClose)
    {
        sound.PlayOneShot(Sounds.PanelClose);
        transition.Deactivate();
        onClose();
    }

    private void AddTab(SceneObject header, SceneObject pages, SettingsMenuType type, SceneObject page)
    {
        var tab = Tab($"Menu/Settings/{type}", tabs.toggleGroup, isOn: type == SettingsMenuType.Audio).Highlightable();
        header.With(tab.With(new SettingsMenuToggleValue { settingsMenuType = type }));

        var menu = page.Add(new SelectableMenu { menuItems = { [-1] = tab.Require<HighlightOnHover>() } });
        foreach (var (index, row) in page.Transform.GetActiveChildren().Index())
        {
            if (row.Get<HighlightOnHover>() is { } item)
            {
                menu.menuItems[index] = item;
            }
        }

        (navigation.selectableMenus[type], view.content[type]) = (menu, page);
        pages.With(page.Named($"{type}").FadingIn(0.2f).Inactive());
    }

    private static SceneObject Rows(params ReadOnlySpan<Entity?> rows) =>
        Column(rows).Spaced(2f).Justified().Anchored(Anchor.UpperCenter, 0f, Theme.SmallGap).Spanning();

    /// <summary>Makes a row that the gamepad stops at, explained at the foot of the panel while it is lit.</summary>
    private SceneObject Setting(SceneObject row)
    {
        hint.rows.Add((row.Require<ControlStyle>(), $"{row.Name}/Hint"));
        return row.Highlightable().Tall(RowHeight);
    }

    private SceneObject Switch(string term, Action<bool>? onChanged = null) =>
        Setting(Toggle(term, onChanged)).With(new BindableToggle(), new SettingSounds());

    /// <summary>A switch that follows an observable, also through changes made while its page is hidden.</summary>
    private SceneObject Switch(string term, BindingEndpoint value, IValueConverter? converter = null)
    {
        var row = Switch(term).Exposing(out BindableToggle toggle);
        Link(toggle.isChecked, value, converter);
        return row.With(new TriggerEventOnEnable { onEnable = toggle.Invoke });
    }

    /// <summary>Neither end announces itself first: the managers load the stored values as they start.</summary>
    private void Link(BindingEndpoint control, BindingEndpoint value, IValueConverter? converter = null) =>
        links.bindings.Add(new Binding(control, value, converter)
        {
            direction = Binding.Direction.Bidirectional,
            invokeImmediately = false,
        });

    private static TriggerEventOnGamepadInput Bumper(GamepadControl bumper, Action changeTab) =>
        new() { gamepadControlTypes = [bumper], onPress = changeTab, validateSortOrder = true };

    private SceneObject BumperHint(string side, Anchor edge) => devices.With(
        InputType.Gamepad, Caption().Saying($"<sprite name=\"Gamepad_{side}Bumper\">").Anchored(edge, -56f));
}
