namespace Apsis.Framework.Tests;

/// <summary>A headless 1280 by 720 game for each test, and the few builders that interface tests share.</summary>
public abstract class ToolkitTest : IDisposable
{
    protected const TweenBase.Direction Forward = TweenBase.Direction.Forward;
    protected const TweenBase.Direction Reverse = TweenBase.Direction.Reverse;

    protected static readonly Vector2 Middle = new(640f, 360f);

    protected HeadlessHost Host { get; } = new();

    /// <summary>What wired calls have reported, in order.</summary>
    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An element in the middle of its parent that pointers can hit.</summary>
    protected static SceneObject Element(float width, float height, params ReadOnlySpan<Entity?> parts) =>
        new("Element", [new RectTransform { SizeDelta = new Vector2(width, height) }, new Image(), .. parts]);

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        AssertNear(expected.WithZ(0f), actual.WithZ(0f));

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"Expected {expected} but found {actual}.");

    protected static void AssertNear(Color expected, Color actual) =>
        Assert.True((expected - actual).ToVector4().Length() < 5e-3f, $"Expected {expected} but found {actual}.");

    protected Action Report(string call) => () => Calls.Add(call);

    protected void Show(params ReadOnlySpan<Entity?> elements) =>
        Host.Load(new SceneObject("Canvas", [new RectTransform(), new Canvas(), .. elements]));
}
