namespace Apsis.Game.Tests;

public sealed class CampusTests
{
    [Fact]
    public void The_overview_shows_every_place_well_inside_the_picture()
    {
        using var host = new HeadlessHost();
        var camera = new Camera { FieldOfView = Campus.Overview.FieldOfView };
        host.Load(new SceneObject("Camera", camera).At(Campus.Overview.Position).Turned(Campus.Overview.Rotation));

        Assert.All(Enum.GetValues<CampusPlace>(), place =>
        {
            var seen = camera.WorldToViewportPoint(Campus.AnchorOf(place));
            Assert.InRange(seen.X, 0.1f, 0.9f);
            Assert.InRange(seen.Y, 0.1f, 0.85f);
        });
    }

    /// <summary>A caster that moves has the whole shadow map drawn again in every frame.</summary>
    [Fact]
    public void Nothing_that_moves_on_the_campus_casts_a_shadow()
    {
        using var host = new HeadlessHost();
        var camera = new Camera();
        host.Load(new Campus(Rocket.Type.B).Root, new SceneObject("Camera", camera));
        var list = new DrawList();
        list.Collect(camera);
        var before = list.ShadowCasters.ToArray();

        host.Run(3);
        list.Collect(camera);

        Assert.NotEmpty(before);
        Assert.Equal(before, list.ShadowCasters.ToArray());
    }
}
