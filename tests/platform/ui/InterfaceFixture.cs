namespace Apsis.Platform.Tests;

/// <summary>
/// A running host, and builders for elements on an unscaled canvas, placed in pixels from the bottom left.
/// </summary>
public abstract class InterfaceFixture : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose() => Host.Dispose();

    protected static SceneObject Element(Rect area, params ReadOnlySpan<Entity?> parts)
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero };
        rect.SetOffsets(area.Min, area.Max);
        return new SceneObject("Element", rect).With(parts);
    }

    /// <summary>An element that pointers can hit.</summary>
    protected static SceneObject Solid(Rect area, params ReadOnlySpan<Entity?> parts) =>
        Element(area, new Image()).With(parts);

    protected static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) < 0.05f && Vector2.Distance(expected.Max, actual.Max) < 0.05f,
        $"Expected {expected}, found {actual}.");

    protected static RecordingPainter Paint()
    {
        var painter = new RecordingPainter();
        InterfaceFrame.Paint(painter);
        return painter;
    }

    protected void Show(params ReadOnlySpan<Entity?> parts) =>
        Host.Load(new SceneObject("Canvas", new RectTransform(), new Canvas()).With(parts));
}
