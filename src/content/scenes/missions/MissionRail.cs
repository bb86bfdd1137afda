/*
 * Draws the campaign as a row of pips with a ring around the selected one, above a slider that
 * moves by pages. Pips call menu.Select, and the slider is bound both ways to menu.index, so every
 * route changes the same selection and the ring follows from there. The furthest unlocked mission,
 * menu.maxValue, decides which pips can be pressed and how far the slider may go. Pips, ring and
 * page numbers line up only because all are placed by Pitch.
 */
namespace Apsis.Content;

/// <summary>
/// The whole campaign at a glance: a pip for each mission in the colour of its medal, over a slider that jumps by tens.
/// </summary>
internal static class MissionRail
{
    /// <summary>
    /// The width of one pip's cell, the ring's step and the unit for placing page numbers.
    /// </summary>
    private const float Pitch = 30f;
    private const float PipHeight = 40f;

    public static SceneObject Build(MenuStateManager menu)
    {
        // A pip's index is its place among the playable missions, and it is passed to menu.Select
        // and compared with maxValue, so this filter has to agree with the menu's own numbering.
        var levels = menu.levelDataset.Levels.Where(level => level.isPlayable).ToList();
        var pips = Row([.. levels.Select((level, index) => Pip(menu, level.id, index))]).Spaced(0f);
        // The upper half holds the pips and the lower half the slider: 20 missions make a rail of
        // 600 by 80.
        return Element("Rail", pips.Anchored(Anchor.UpperCenter), Cursor(menu), PageSlider(menu, levels.Count))
            .Sized(Pitch * levels.Count, 2f * PipHeight);
    }

    private static SceneObject Pip(MenuStateManager menu, Guid level, int index)
    {
        var press = new PressButton { onClick = () => menu.Select(index) };
        var pip = Control($"Mission {index + 1}", press, out var style).Silent().OutsideNavigation();
        var dot = Disc(12f, Theme.Text).Exposing(out Image mark);
        menu.maxValue.OnValueChanged += _ => Refresh();
        // The event reports changes only, so the first look has to be drawn by hand.
        Refresh();
        return pip.Sized(Pitch, PipHeight).With(style.Tint(Disc(26f, Theme.Accent), Theme.Band), dot);

        void Refresh()
        {
            var results = State.GetResults(level);
            // Unlocking counts up to and including maxValue: at 4, indices 0 to 4 can be pressed
            // and have dots of 12, while index 5 is locked with a dot of 5.
            press.Interactable = index <= menu.maxValue.Value;
            dot.Sized(press.Interactable ? 12f : 5f);
            mark.BorderWidth = press.Interactable && results.winCount == 0 ? Theme.Hairline : 0f;
            // Medals come first, then a win without one of the three, then whether the mission is
            // unlocked. An unlocked mission without a win also gets the hairline border set above.
            mark.Color = results.medal switch
            {
                Medal.Gold => Theme.Gold,
                Medal.Silver => Theme.Silver,
                Medal.Bronze => Theme.Bronze,
                _ when results.winCount > 0 => Theme.Accent,
                _ => press.Interactable ? Theme.Text : Theme.Faint,
            };
        }
    }

    private static SceneObject Cursor(MenuStateManager menu)
    {
        // A ring of 26 in a cell of 30 by 40 is centred by 2 at the side and 7 at the top.
        var cursor = Ring(26f, Theme.Accent).Anchored(Anchor.UpperLeft, 2f, 7f);
        var glide = cursor.Add(
            new TweenAnchoredPosition { rect = cursor.RectTransform, duration = 0.3f, animationCurve = Curve.EaseOut });
        // Starts from wherever the ring is now, so a quick second move does not make it jump.
        // Index 3 leads to x = 2 + 30 * 3 = 92, and a negative index is held at the first pip.
        menu.index.OnValueChanged += index => glide.Tween(
            cursor.RectTransform.AnchoredPosition,
            new Vector2(2f + Pitch * Math.Max(index, 0), -7f),
            resetToBeginning: true,
            TweenBase.Direction.Forward);
        return cursor;
    }

    private static SceneObject PageSlider(MenuStateManager menu, int levelCount)
    {
        // Held at 0 or more, so that an empty campaign does not ask for the page of index -1.
        var lastPage = IndexToSliderValueConverter.PageOf(Math.Max(levelCount - 1, 0));
        // The maximum is at least 1, so the slider keeps a range even when there is a single page.
        var slider = new Slider { MaxValue = Math.Max(lastPage, 1), WholeNumbers = true, IsNavigable = false };
        var page = new BindableSlider { hasSoftLimit = true };
        var markers = new MenuQuickViewSlider();
        var converter = new IndexToSliderValueConverter { menuStateManager = menu };
        var track = Element("Pages", HitArea(), slider, page).Tall(PipHeight).Anchored(Anchor.LowerCenter).Spanning();
        for (var number = 0; number <= lastPage; number++)
        {
            // The last page may be only partly filled, so its marker stops at the last mission:
            // with 25 missions it stands at index 24 and reads 25.
            var index = Math.Min(IndexToSliderValueConverter.LastIndexOf(number), levelCount - 1);
            markers.tweens.Add(Marker(track, index));
        }

        page.value.OnValueChanged += value => markers.index.Value = (int)value;
        // The slider's limit and the lit markers take the same page from one assignment, so they
        // cannot disagree.
        menu.maxValue.OnValueChanged += unlocked =>
            page.softLimit.Value = markers.maxValue.Value = IndexToSliderValueConverter.PageOf(unlocked);
        // The converter turns a mission index into a page and back. Nothing is sent when the link
        // is made, so the slider's starting value does not overwrite the selected mission.
        var link = new Binding(menu.index, page.value, converter)
        {
            direction = Binding.Direction.Bidirectional,
            invokeImmediately = false,
        };
        return track.With(
            markers,
            new Binder(link),
            Bumper(GamepadControl.LeftBumper, () => slider.Value--),
            Bumper(GamepadControl.RightBumper, () => slider.Value++));
    }

    private static TweenCoordinator Marker(SceneObject track, int index)
    {
        var light = new TweenGraphicColor { from = Theme.Faint, to = Theme.Muted, duration = Theme.PanelEase };
        var marker = new TweenCoordinator { tweens = [light] };
        // The label is two cells wide and starts half a cell early, which centres it under its
        // pip: index 9 starts at 255 and is 60 wide, so its middle is 285, as is that of the pip
        // from 270 to 300.
        track.With(Label(Theme.Overline with { Color = Theme.Faint, Tracking = 0f }).Saying($"{index + 1}")
            .With(light, marker).Sized(2f * Pitch, PipHeight).Anchored(Anchor.MiddleLeft, Pitch * (index - 0.5f)));
        return marker;
    }

    private static TriggerEventOnGamepadInput Bumper(GamepadControl control, Action turn) =>
        new() { gamepadControlTypes = [control], onPress = turn, validateSortOrder = true };
}
