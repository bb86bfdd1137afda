/*
 * Looks for each orbit display by its colour at a known point of the plane of play, then for the
 * graph by the number of its pixels, and last for the figures printed after a key press.
 */
using static Apsis.Desktop.Tests.OrbitDisplayScene;

namespace Apsis.Desktop.Tests;

public sealed class OrbitDisplayWindowTests
{
    /// <summary>Points of the plane of play that each display has to cover.</summary>
    private static readonly (string Name, Color Color, float X, float Y)[] Expected =
    [
        ("the moon's circle", Circle, 0f, -150f),
        ("the comet's periapsis", Hyperbola, 180f, 0f),
        ("the predicted ellipse", Prediction, 0f, -60f),
        ("the periapsis marker", Marker, 42.5f, 0f),
        ("the apoapsis marker", Marker, -122.5f, 0f),
        ("the segment", Segment, -25f, 0f),
        ("the burn that cancels the ship's climb", Arrow, 0f, 50f),
    ];

    [Fact]
    public void Every_display_is_drawn_where_its_orbit_is()
    {
        using var game = new GameProcess(typeof(OrbitDisplayScene));
        game.Focus();

        foreach (var (name, color, x, y) in Expected)
        {
            // The drawing is polled for, since the first frames may come after the focus; the name
            // says which display was missing.
            game.WaitUntil(() => game.Shows(color, new Vector2(x, y), CameraDistance), name);
        }

        game.WaitUntil(() => game.CountPixels(Chart) > 300, "the graph");

        game.Press("d");
        // Both waits search the whole output, so the two lines may come in either order.
        game.WaitUntil(() => game.Output.Contains("distance = 25.000"), "the distance");
        game.WaitUntil(() => game.Output.Contains("p  60.00 vs 25.00"), "the comparison");
    }
}
