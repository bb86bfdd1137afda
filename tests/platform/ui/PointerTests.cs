/*
 * Checks which element a pointer hits and which events its handlers get, in order. Listener writes
 * each event as a word into the test's list, and Dragger gives an element something that can claim
 * a drag. Tests feed the mouse or touches through Host and InputFeed and compare the words; the
 * hit test asks EventSystem directly.
 */
namespace Apsis.Platform.Tests;

public sealed class PointerTests : InterfaceFixture
{
    private static readonly Rect area = new(100, 100, 200, 200);

    /// <summary>
    /// Handed to each Listener, so all handlers in a scene write to one sequence. xUnit makes a new
    /// instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> events = [];

    [Fact]
    public void A_click_on_a_child_reaches_the_handler_above_it_in_order()
    {
        // The listener's own element has no graphic; the hit lands on the child and is passed up.
        // The mouse reports itself as pointer -1.
        Show(Element(area, new Listener(events), Solid(new(0, 0, 200, 200))));

        Host.Click(area.Center);
        Host.MoveMouse(Vector2.Zero);
        Host.Step();

        Assert.Equal(["enter", "down -1", "up", "click", "exit"], events);
    }

    [Fact]
    public void Letting_go_elsewhere_or_losing_focus_releases_without_a_click()
    {
        Show(Solid(area, new Listener(events)));

        Host.Drag(area.Center, Vector2.Zero);
        Host.PressMouse(area.Center);
        InputFeed.SetFocus(false);
        Host.Step(2);

        // One release comes from the drag that ended outside, the other from losing focus while
        // the button was held.
        Assert.Equal(2, events.Count(name => name == "up"));
        Assert.DoesNotContain("click", events);
    }

    /// <summary>
    /// Moving 3 pixels still counts as a click. At 60 the list above takes over the drag, so the
    /// entry is released without one.
    /// </summary>
    [Theory]
    [InlineData(3f, "enter", "down 0", "up", "click", "exit")]
    [InlineData(60f, "enter", "down 0", "up", "exit")]
    public void A_drag_of_the_list_takes_the_press_from_its_entry(float distance, params string[] expected)
    {
        Show(Element(area, new Dragger(), Solid(new(0, 0, 200, 200), new Listener(events))));

        Host.Swipe(area.Center, area.Center + new Vector2(0, distance));

        Assert.Equal(expected, events);
    }

    [Fact]
    public void Two_fingers_drag_on_their_own_and_are_still_dragging_when_lifted()
    {
        Show(Solid(area, new Dragger().As(out var dragger), new Listener(events)));
        InputFeed.BeginTouch(0, area.Center);
        InputFeed.BeginTouch(1, area.Min);
        Host.Step();

        InputFeed.MoveTouch(1, area.Min + new Vector2(40));
        Host.Step();
        InputFeed.EndTouch(1);
        Host.Step();

        // Only finger 1 moved, so only it drags. Finger 0 is still down, hence no plain "up".
        Assert.Equal([1], dragger.Pointers);
        Assert.Single(events, "up dragging");
        Assert.DoesNotContain("up", events);
    }

    /// <summary>
    /// The raised canvas wins although it comes first. The turned square reaches 70.7 from its
    /// centre (150, 150) along the axes, so it covers (150, 215) but no longer (195, 195). The
    /// group that lets rays through and the bare label are passed over, and the mask cuts its child
    /// off at 350.
    /// </summary>
    [Fact]
    public void The_topmost_graphic_that_takes_hits_is_hit()
    {
        var lifted = Solid(new(0, 0, 50, 50), new Canvas { SortOrder = 1 });
        var below = Solid(new(0, 0, 400, 400));
        var turned = Solid(new(100, 100, 100, 100)).Turned(0, 0, 45);
        Show(
            lifted,
            below,
            turned,
            Solid(new(0, 0, 400, 400), new CanvasGroup { BlocksRaycasts = false }),
            Element(new(0, 0, 400, 400), new Label()),
            Element(new(300, 300, 50, 50), new RectMask(), Solid(new(0, 0, 100, 100)).As(out var masked)));

        Assert.Same(lifted, EventSystem.Raycast(new(25, 25)));
        Assert.Same(turned, EventSystem.Raycast(new(150, 215)));
        Assert.Same(below, EventSystem.Raycast(new(195, 195)));
        Assert.Same(masked, EventSystem.Raycast(new(325, 325)));
        Assert.Same(below, EventSystem.Raycast(new(375, 375)));
    }

    [Fact]
    public void An_element_may_destroy_itself_in_the_middle_of_a_press()
    {
        Show(Solid(area, new Listener(events)).As(out var target));

        Host.PressMouse(area.Center);
        // The release that follows must cope with a target that is gone, and it reports neither up
        // nor exit.
        target.DestroyNow();
        Host.ReleaseMouse();

        Assert.Equal(["enter", "down -1"], events);
    }

    private sealed class Dragger : Component, IDragHandler
    {
        /// <summary>
        /// A set, because one drag may call the handler many times.
        /// </summary>
        public HashSet<int> Pointers { get; } = [];

        public void HandleDrag(PointerEvent pointer) => Pointers.Add(pointer.PointerId);
    }

    private sealed class Listener(List<string> events) : Component, IPointerEnterHandler, IPointerExitHandler,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void HandlePointerEnter(PointerEvent pointer) => events.Add("enter");

        public void HandlePointerExit(PointerEvent pointer) => events.Add("exit");

        public void HandlePointerDown(PointerEvent pointer) => events.Add($"down {pointer.PointerId}");

        /// <summary>
        /// Tells whether the pointer still counts as dragging during the release, but only beside a
        /// Dragger; an entry whose list is dragged writes plain "up".
        /// </summary>
        public void HandlePointerUp(PointerEvent pointer) =>
            events.Add(pointer.IsDragging && Get<Dragger>() is not null ? "up dragging" : "up");

        public void HandlePointerClick(PointerEvent pointer) => events.Add("click");
    }
}
