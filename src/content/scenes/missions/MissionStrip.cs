namespace Apsis.Content;

/// <summary>
/// The screen-sized panels that are swiped through, each headed with a mission's name. As a component, it refits them
/// when the window changes.
/// </summary>
internal sealed class MissionStrip : Component
{
    public required MenuStateManager menu;

    private Vector2 fittedSize;

    public static SceneObject Build(MenuStateManager menu)
    {
        var strip = Pager(out var view, out var snap).Named("Strip").Filling();
        menu.levelScroll = new LevelScroll
        {
            panelTemplate = new Template(() => MissionPanel(menu)),
            instanceParent = view.Content,
            stateManager = menu,
            scrollView = view,
            gridLayoutGroup = view.Content.Require<GridLayoutGroup>(),
            scrollSnap = snap,
        };
        menu.maxValue.OnValueChanged += _ => menu.Resize();
        return strip.With(
            menu.levelScroll,
            new MissionStrip { menu = menu },
            new SidewaysShortcut { onLeft = menu.MoveLeft, onRight = menu.MoveRight });
    }

    /// <summary>Before the scroll view would report a position that the new size has put out of step.</summary>
    protected override void HandleFrame()
    {
        if (RectTransform.Size != fittedSize)
        {
            fittedSize = RectTransform.Size;
            menu.Resize();
        }
    }

    private static SceneObject MissionPanel(MenuStateManager menu)
    {
        var heading = Column(
            Label(Theme.Overline with { Size = 24f, Color = Theme.Accent }).Exposing(out Label number),
            Title().Shrinking().Set<Label>(label => label.Wrap = false).Sized(1100f, 84f).Exposing(out Label name));
        heading.With(new CanvasGroup(), new FadeOffCenter()).Spaced(10f).Anchored(Anchor.UpperCenter, 0f, 84f);
        var panel = Box(Color.Clear).Named("Mission").With(SafePage("Screen", heading));
        return panel.With(new TriggerEventOnEnable { onEnable = Fill }).Inactive();

        void Fill()
        {
            menu.levelDataset.TryGetIndex(menu.GetLevelId(panel.Transform.SiblingIndex), out var mission);
            number.Text = string.Format(Localization.Translate("Mission/Header"), mission);
            name.Text = LocalizationHelpers.GetMissionName(mission);
        }
    }

    /// <summary>Fades a heading out before it slides under the controls in the corners.</summary>
    private sealed class FadeOffCenter : Component
    {
        private CanvasGroup Group => field ??= Require<CanvasGroup>();

        protected override void HandleLateFrame() =>
            Group.Alpha = 1f - Scalar.SmoothStep(MathF.Abs(Transform.Position.X / Screen.Width - 0.5f) * 3f);
    }
}
