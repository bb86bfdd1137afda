/*
 * Checks how the usable screen rectangle follows from cutouts, the display's safe area and an
 * override, and how a panel turns it into anchors. The screen is 1280 by 720 with y growing
 * upwards. Each test sets the source first and then reads the helper or the panel.
 */
namespace Apsis.Framework.Tests;

public sealed class SafeAreaTests : ToolkitTest
{
    /// <summary>
    /// Loss is measured by depth, not area: the 60 by 40 corner cutout costs 40 rows, although 60
    /// columns would hold fewer pixels.
    /// </summary>
    public static TheoryData<Rect, Rect> Cutouts => new()
    {
        { new(600, 690, 80, 30), new(0, 0, 1280, 690) },
        { new(0, 680, 60, 40), new(0, 0, 1280, 680) },
        { new(0, 300, 40, 100), new(40, 0, 1240, 720) },
        { new(1240, 300, 40, 100), new(0, 0, 1240, 720) },
        { new(600, 0, 80, 30), new(0, 30, 1280, 690) },
    };

    [Theory]
    [MemberData(nameof(Cutouts))]
    public void A_cutout_costs_the_side_that_loses_least(Rect cutout, Rect expected)
    {
        Host.Display.Cutouts = [cutout];
        Assert.Equal(expected, SafeAreaHelper.GetSafeArea(SafeAreaType.Cutout));
    }

    [Fact]
    public void A_panel_follows_each_change_once_and_then_the_override()
    {
        var panel = Element(0, 0, new SafeArea { conformX = SafeAreaType.None, conformY = SafeAreaType.System });
        Show(panel, new SafeAreaEventAdapter { @event = Report("changed") });
        Host.Display.SafeArea = new Rect(100, 72, 1000, 576);
        Host.Step(5);
        Assert.Equal(["changed"], Calls);
        // 72 / 720 = 0.1 and (72 + 576) / 720 = 0.9; x does not conform, so it keeps 0 to 1.
        AssertNear(new Vector2(0, 0.1f), panel.RectTransform.AnchorMin);
        AssertNear(new Vector2(1, 0.9f), panel.RectTransform.AnchorMax);

        // Applies without a step: 360 / 720 = 0.5 and (720 - 180) / 720 = 0.75.
        SafeAreaHelper.OverrideSafeArea(new Margin(50, 50, top: 180, bottom: 360));
        AssertNear(new Vector2(0, 0.5f), panel.RectTransform.AnchorMin);
        AssertNear(new Vector2(1, 0.75f), panel.RectTransform.AnchorMax);
    }

    [Fact]
    public void A_panel_without_a_rectangle_removes_itself()
    {
        Host.Load(new SceneObject("Rock", new SafeArea().As(out var panel)));
        Assert.False(panel.IsAlive);
        Assert.Equal(["Cannot apply safe area - no Rect found on Rock"], Host.Problems);
    }
}
