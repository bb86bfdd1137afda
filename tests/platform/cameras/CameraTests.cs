/*
 * Checks how a camera maps between world and screen, what it sees and which camera is the main
 * one. The constructor sizes the headless display to 2:1 and spawns the camera at z = -10, looking
 * along +z, so that expected pixels can be worked out by hand. Dispose ends the host after each
 * test.
 */
namespace Apsis.Platform.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new() { FieldOfView = 90f, FarClip = 100f };

    public CameraTests()
    {
        host.Display.Size = new Resolution(2000, 1000);
        SceneObject.Create("Camera", camera).At(0f, 0f, -10f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 90 degrees the half height in view equals the depth, and the 2:1 display doubles it
    /// sideways. For (-20, -10, 10) the depth is 20, so x = 1000 - 1000 * 20 / 40 = 500. Behind the
    /// camera the depth is negative and the sides swap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1000f, 500f, 10f)]
    [InlineData(20f, 10f, 0f, 2000f, 1000f, 10f)]
    [InlineData(-20f, -10f, 10f, 500f, 250f, 20f)]
    [InlineData(10f, 0f, -20f, 500f, 500f, -10f)]
    public void Points_are_projected_from_the_bottom_left(
        float x, float y, float z, float left, float up, float depth) =>
        AssertNear(new Vector3(left, up, depth), camera.WorldToScreenPoint(new Vector3(x, y, z)));

    [Fact]
    public void A_turned_camera_finds_its_way_back_from_the_screen_and_aims_rays_there()
    {
        var place = new Vector3(7f, -2f, 3f);
        camera.Transform.EulerAngles = new Vector3(10f, 25f, 40f);

        var point = camera.WorldToScreenPoint(place);
        var ray = camera.ScreenPointToRay(point.XY);

        AssertNear(place, camera.ScreenToWorldPoint(point));
        AssertNear(place, ray.At(Vector3.Distance(ray.Origin, place)));
    }

    /// <summary>
    /// The box reaches 1 from its centre, and its far corners at depth 11 see 22 to each side: a
    /// centre at 22.9 leaves a corner at 21.9, one at 23.1 does not.
    /// </summary>
    [Theory]
    [InlineData(22.9f, 0f, 0f, true)]
    [InlineData(23.1f, 0f, 0f, false)]
    [InlineData(0f, -11.9f, 0f, true)]
    [InlineData(0f, -12.1f, 0f, false)]
    [InlineData(0f, 0f, -11f, false)]
    [InlineData(0f, 0f, 92f, false)]
    public void A_box_is_seen_while_any_corner_is_in_view(float x, float y, float z, bool isSeen) =>
        Assert.Equal(isSeen, camera.Sees(new Bounds(new Vector3(x, y, z), new Vector3(2f))));

    [Fact]
    public void A_camera_with_a_target_texture_takes_its_shape_and_is_never_the_main_one()
    {
        var inset = SceneObject.Create("Inset").Add(new Camera { TargetTexture = new RenderTexture(64, 128) });

        Assert.Equal(0.5f, inset.Aspect);
        Assert.Same(camera, Camera.Main);
        camera.Enabled = false;
        Assert.Null(Camera.Main);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"Expected {expected} but got {actual}.");
}
