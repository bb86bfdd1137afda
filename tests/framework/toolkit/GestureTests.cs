/*
 * Tests how InputHandler turns pointer events into presses, clicks, drags, pinches and scrolls.
 * The constructor subscribes to the handler's events and records them in Calls, so most tests
 * compare the whole sequence and also catch events that are extra or out of order. The handler
 * covers the whole 1280 by 720 screen, and time is stopped to show that gestures do not depend on
 * it.
 */
namespace Apsis.Framework.Tests;

public sealed class GestureTests : ToolkitTest
{
    private static readonly Vector2 Aside = new(900f, 360f);

    private readonly InputHandler handler = new();

    public GestureTests()
    {
        handler.Pressed += (_, sender) => Calls.Add($"press {sender}");
        handler.Released += (_, _) => Calls.Add("release");
        handler.Clicked += (_, _) => Calls.Add("click");
        handler.Dragged += (_, _, _) => Calls.Add("drag");
        handler.Pinched += (_, _, _) => Calls.Add("pinch");
        Show(Element(1280, 720, handler));
        Time.Scale = 0f;
    }

    [Fact]
    public void A_release_is_a_click_unless_it_ends_a_drag()
    {
        Host.Tap(Middle);
        Host.Drag(Middle, Aside, frames: 2);
        // Two frames give two drags, and the release that ends them adds no "click".
        Assert.Equal(["press Touch", "release", "click", "press Mouse", "drag", "drag", "release"], Calls);
    }

    [Fact]
    public void Points_are_reported_in_the_viewport()
    {
        handler.Dragged += (position, last, _) => Calls.Add($"{last.X}>{position.X}");
        handler.Scrolled += (position, delta) => Calls.Add($"{position.Y}:{delta}");
        // Pixels are divided by the screen size: 640 / 1280 = 0.5 and 960 / 1280 = 0.75.
        Host.Drag(Middle, new Vector2(960, 360), frames: 1);
        InputFeed.Scroll(new Vector2(0, -2));
        Host.Step();
        Assert.Contains($"{0.5f}>{0.75f}", Calls);
        Assert.Contains($"{0.5f}:{-2f}", Calls);
    }

    [Theory]
    [InlineData(300f, "pinch")]
    [InlineData(20f, "drag")]
    public void Two_fingers_pinch_only_when_apart(float gap, string expected)
    {
        // This finger is never lifted, so only the swiping one adds a "release".
        InputFeed.BeginTouch(1, Middle - new Vector2(gap, 0));
        Host.Swipe(Middle, Aside, frames: 1);
        Assert.Equal(["press Touch", "press Touch", expected, "release"], Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missed_release_does_not_turn_later_drags_into_pinches(bool byDisabling)
    {
        // Pointer 7 goes down and never up. Each row then interrupts it in just one way, by
        // disabling the handler or by losing focus; if it still counted, the swipe would be a
        // second finger.
        handler.HandlePointerDown(new PointerEvent { PointerId = 7 });
        (handler.Enabled, handler.Enabled) = (!byDisabling, true);
        InputFeed.SetFocus(byDisabling);
        InputFeed.SetFocus(true);
        Host.Swipe(Middle, Aside, frames: 1);
        Assert.Equal(["press Touch", "press Touch", "drag", "release"], Calls);
    }

    [Fact]
    public void A_drag_without_a_press_is_ignored()
    {
        handler.HandleDrag(new PointerEvent { PointerId = 7, Position = Middle });
        Assert.Empty(Calls);
        Assert.Equal(0, handler.Count);
    }
}
