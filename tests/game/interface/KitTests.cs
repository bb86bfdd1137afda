/*
 * Drives the interface kit's widgets through a headless host with mouse and keyboard, and checks
 * what a player would notice: focus, scrolling, colour and choices. Most tests load a small
 * screen, send input, let time run and then read the widget's state. ShowDropdown and Click serve
 * the dropdown tests. Two tests look at other things: memory allocated under mouse movement, and
 * the outlines of icons.
 */
using static Apsis.Content.Kit;

namespace Apsis.Game.Tests;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the host and the recorded
    /// choices start afresh every time.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<int> choices = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_dropdown_opens_over_what_follows_it_and_closes_on_a_choice()
    {
        var dropdown = ShowDropdown(Anchor.UpperCenter);
        // Counted while closed, so that a list left behind after closing shows up as an extra
        // child.
        var childCount = dropdown.Transform.ChildCount;

        Click(dropdown);
        Click(dropdown.GetAllInChildren<DropdownItem>()[2]);
        host.Run(0.5);

        Assert.Equal([2], choices);
        Assert.Equal(
            ("c", false, childCount), (dropdown.Caption!.Text, dropdown.IsOpen, dropdown.Transform.ChildCount));
    }

    [Fact]
    public void A_press_outside_closes_a_dropdown_and_does_nothing_else()
    {
        var dropdown = ShowDropdown(Anchor.UpperCenter);

        Click(dropdown);
        // The list is open by now, so this second click must only close it.
        Click(dropdown);

        Assert.False(dropdown.IsOpen);
        Assert.Empty(choices);
    }

    [Fact]
    public void A_dropdown_at_the_foot_of_the_screen_opens_upward_and_works_by_keyboard()
    {
        var dropdown = ShowDropdown(Anchor.LowerCenter);
        // Keys go to the selected control, so the dropdown needs the focus before Enter can open
        // it.
        dropdown.Select();

        host.Press(Key.Enter);
        Assert.All(dropdown.GetAllInChildren<DropdownItem>(), item => Assert.True(item.RectTransform.WorldMin.Y > 0f));
        // One step down from the first entry leads to index 1, the choice expected below.
        host.Press(Key.Down);
        host.Press(Key.Enter);

        Assert.Equal([1], choices);
        // Focus has to return to the dropdown after the choice, or the keyboard would lose its
        // place.
        Assert.True(dropdown.IsSelected);
    }

    [Fact]
    public void The_keyboard_scrolls_a_list_to_the_entry_that_it_selects()
    {
        var list = ScrollList([.. Enumerable.Range(0, 12).Select(i => Toggle($"Entry {i}"))]).Sized(900f, 300f);
        host.Load(ScreenCanvas("Screen", 0, list.Exposing(out ScrollView view)));

        // Holding the key has to repeat the step often enough to pass through all 12 entries, far
        // more than the height of 300 shows at once.
        host.Press(Key.Down, seconds: 2);
        host.Run(1);

        Assert.Equal("Entry 11", EventSystem.Selected?.Name);
        // Position 0 is the end of the list and 1 its start, where a list rests when it has not
        // been scrolled.
        Assert.Equal(0f, view.VerticalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void Opening_a_dropdown_leaves_the_list_that_holds_it_where_it_is()
    {
        var row = Dropdown("Letter", null, new("a"), new("b")).Exposing(out Dropdown dropdown);
        // The low height leaves the list something to scroll, so an unwanted jump could show.
        var list = ScrollList(row, Toggle("One"), Toggle("Two")).Sized(900f, 100f).Exposing(out ScrollView view);
        host.Load(ScreenCanvas("Screen", 0, list));

        Click(dropdown);
        host.Run(1);

        Assert.True(dropdown.IsOpen);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_button_eases_to_the_accent_under_the_mouse_and_back_after_a_click()
    {
        host.Load(ScreenCanvas("Screen", 0, Button("Go", () => { }).Exposing(out Label words)));

        host.MoveMouse(Screen.Size / 2f);
        // Right after the move the tint must lie between both colours, at least 0.05 from either;
        // a sudden jump fails just as no change does.
        Assert.InRange(words.Tint.R, Theme.Accent.R + 0.05f, Theme.Text.R - 0.05f);
        host.Run(1);
        Assert.Equal(Theme.Accent.ToHexRgba(), words.Tint.ToHexRgba());

        host.Click(Screen.Size / 2f);
        // The mouse has to leave the button, or hovering would keep the accent.
        host.MoveMouse(Vector2.Zero);
        host.Run(1);
        Assert.Equal(Theme.Text.ToHexRgba(), words.Tint.ToHexRgba());
    }

    [Fact]
    public void A_screen_of_widgets_allocates_nothing_while_the_mouse_wanders_over_it()
    {
        host.Load(
            ScreenCanvas("Screen", 0, Panel("Panel", Heading("Title"), Slider("Level"), Button("Go", () => { }))));
        void Wander()
        {
            for (var y = 0f; y < Screen.Height; y += 10f)
            {
                host.MoveMouse(new Vector2(Screen.Width / 2f, y));
            }
        }

        // The first pass lets one-time work such as compilation and filling caches allocate; only
        // the second is measured.
        Wander();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wander();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Every_icon_and_glyph_stays_on_its_grid()
    {
        // Reads the public fields of Icons by reflection, so a new icon is covered without being
        // listed here. The cast requires each field to hold a Sprite.
        var icons = typeof(Icons).GetFields().Select(field => (Sprite)field.GetValue(null)!);

        Assert.All(icons.Concat(Glyphs.Sheet.Sprites).Append(Brand.Wordmark).Append(Brand.WindowIcon), sprite =>
        {
            // The small margin forgives rounding at the edge of the grid.
            var grid = new Rect(Vector2.Zero, sprite.Size).Inflated(0.01f);
            Assert.All(
                sprite.Layers.SelectMany(layer => layer.Path.Segments.ToArray()),
                step => Assert.True(grid.Contains(step.End)));
        });
    }

    /// <summary>
    /// Aims at the centre of the control, so it must already be loaded and laid out.
    /// </summary>
    private void Click(Component control) => host.Click(control.RectTransform.WorldCenter.XY);

    /// <summary>
    /// Choosing an entry adds its index to choices. The scrim follows the row on the canvas, so an
    /// open list has to come out above it for its entries to be clickable.
    /// </summary>
    private Dropdown ShowDropdown(Anchor place)
    {
        var row = Dropdown("Letter", choices.Add, new("a"), new("b"), new("c")).Exposing(out Dropdown dropdown);
        host.Load(ScreenCanvas("Screen", 0, row.Anchored(place), Scrim().Filling(0f, 0f, 100f, 100f)));
        return dropdown;
    }
}
