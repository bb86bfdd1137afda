/*
 * Pins down two legacy components: a slingshot that eases its aim and records shots, and a scroll
 * view that snaps to grid cells. The slingshot is called directly and carries its state from call
 * to call, while the view needs a host and a laid-out canvas to receive a drag.
 */
namespace Apsis.Game.Tests;

public sealed class LegacyComponentTests
{
    [Fact]
    public void The_slingshot_smooths_its_aim_and_keeps_the_newest_shots()
    {
        var slingshot = new LegacySlingshot();
        var below = new Vector2(0f, -200f);
        // Each update covers half the way left to a power of 100: 0, 50, 75.
        slingshot.UpdateAiming(below, Vector2.Zero, radius: 100f);
        Assert.Equal((0, 50), (slingshot.aimAngle, slingshot.aimPower));
        slingshot.UpdateAiming(below, Vector2.Zero, radius: 100f);
        Assert.Equal(75, slingshot.aimPower);

        // A pull to the right aims left, at 270 degrees: halfway there by the short way round is 315.
        slingshot.UpdateAiming(new Vector2(200f, 0f), Vector2.Zero, radius: 100f);
        Assert.Equal(315, slingshot.aimAngle);

        for (var power = 0; power <= 5; power++)
        {
            (slingshot.shotState, slingshot.aimPower) = (LegacySlingshot.ShotState.Aiming, power);
            // Releasing leaves the state Idle, so each pass sets Aiming again. The history holds
            // four shots, oldest first.
            slingshot.TryUntouch();
        }

        Assert.Equal([2, 3, 4, 5], slingshot.shotHistory.Select(shot => shot.power));
        Assert.Equal(LegacySlingshot.ShotState.Idle, slingshot.shotState);
    }

    [Fact]
    public void A_fitted_view_settles_on_the_nearest_cell_after_a_drag()
    {
        using var host = new HeadlessHost();
        host.Display.Size = new Resolution(1920, 1080);
        var grid = new GridLayoutGroup();
        var content = Kit.Element("Content", grid).With([.. Enumerable.Range(0, 5).Select(_ => Kit.Element("Cell"))]);
        var view = new ScrollView { Content = content.RectTransform, Horizontal = true, Inertia = false };
        var snap = new LegacyScrollSnap { driveValuesWithGrid = true, grid = grid };
        var list = Kit.Element("List", Kit.HitArea(), view, new FitContentToScrollView(), snap, content);
        host.Load(Kit.ScreenCanvas("Canvas", sortOrder: 0, list.Sized(300f, 200f)));
        Assert.Equal(new Vector2(1500f, 200f), content.RectTransform.Size);

        // Cells are 300 wide, so 560 is about 1.87 cells and the nearest is index 2, at 2 / 4 =
        // 0.5 of the scroll range. Inertia is off, so the settling is the snap's work.
        host.Drag(Screen.Size / 2f, Screen.Size / 2f - new Vector2(560f, 0f), frames: 30);
        host.Run(3);
        Assert.Equal(2, snap.Index);
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, tolerance: 0.001f);

        // An index past the end is clamped to the last cell, 4, and the view jumps there without
        // another frame.
        snap.Index = 9;
        Assert.Equal((4, 1f), (snap.Index, view.HorizontalNormalizedPosition));
    }
}
