namespace Apsis.Content;

/// <summary>Tells the camera where the HUD's corners show something, so that pulling back clears the worlds of them.</summary>
internal sealed class HudCover : Component, IViewCover
{
    /// <summary>Between a world and a panel, in canvas units.</summary>
    private const float Room = Theme.SmallGap;

    /// <summary>What the camera keeps worlds clear of: everything on show beneath these.</summary>
    public RectTransform[] panels = [];

    private PanelAreas areas = null!;

    protected override void HandleCreate() => areas = new PanelAreas(RectTransform, panels, early: true);

    public void GatherCovered(List<Rect> covered)
    {
        var space = RectTransform;
        var (world, local) = (space.WorldRect, space.Rect);
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        // The screen's pixels for each canvas unit.
        var scale = world.Width / local.Width;
        areas.Gather(0f);
        foreach (var area in areas.Areas)
        {
            var grown = area.Inflated(Room);
            covered.Add(new Rect(world.Min + grown.Min * scale, grown.Size * scale));
        }

        // A plate shows only once a world comes near it, and then covers it all the same.
        foreach (var panel in panels)
        {
            foreach (var shield in panel.SceneObject.GetAllInChildren<GlareShield>())
            {
                if (shield.SceneObject.IsActive && shield.Area is { } plate)
                {
                    covered.Add(plate.Inflated(Room * scale));
                }
            }
        }
    }
}
