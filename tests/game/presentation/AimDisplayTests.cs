/*
 * Checks how an aim is drawn: the text and placement of the readout, and the length of the arrow.
 * The readout tests call `Configure` on one display loaded into a headless host, while the arrow
 * test builds its own small hierarchy and needs no scene.
 */
namespace Apsis.Game.Tests;

public sealed class AimDisplayTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AimDisplay display = new() { label = new Label() };

    public AimDisplayTests() => host.Load(new SceneObject("Readout", new RectTransform(), display.label, display));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(350, "<alpha=#FF>-<alpha=#FF>10°<alpha=#00>-<alpha=#FF>\n75%")]
    [InlineData(180, "<alpha=#00>-<alpha=#FF>180°<alpha=#00>-<alpha=#FF>\n75%")]
    public void Angles_to_the_left_read_as_negative(int angle, string expected)
    {
        display.Configure(angle, 75);

        Assert.Equal(expected, display.label.Text);
    }

    [Fact]
    public void The_readout_does_not_flicker_between_sides_at_a_border()
    {
        // The calls share one display, and their order matters: 95 keeps the pivot that 85 set,
        // and 96 is the first angle here to switch it.
        Assert.Equal(new Vector2(0.5f), PivotAt(5));
        Assert.Equal(new Vector2(1f, 0f), PivotAt(85));
        Assert.Equal(new Vector2(1f, 0f), PivotAt(95));
        Assert.Equal(new Vector2(1f, 1f), PivotAt(96));
        Assert.Equal(new Vector2(0f, 0f), PivotAt(300));
    }

    [Theory]
    [InlineData(30, 0.3f, 30f)]
    [InlineData(150, 1f, 150f)]
    public void The_arrow_tip_lies_as_far_along_the_aim_as_the_power_says(int power, float fill, float reach)
    {
        var rect = new RectTransform { Pivot = new Vector2(0.5f, 0f) };
        var arrow = new AimArrow { sprite = new Image() };
        SceneObject.Create("Arrow", new RectTransform(), arrow, new SceneObject("Sprite", rect, arrow.sprite));

        arrow.Configure(angle: 90, power, alpha: 1f);

        Assert.Equal(fill, arrow.sprite.FillAmount, 1e-4f);
        // The tip is the local point 100 up, and angle 90 turns it to the right. At power 150 the
        // fill stops at 1, yet the tip lies at 150, so the arrow itself must have grown.
        Assert.Equal(0f, Vector3.Distance(Vector3.Right * reach, rect.TransformPoint(Vector3.Up * 100f)), 1e-3f);
    }

    private Vector2 PivotAt(int angle)
    {
        display.Configure(angle, 50);
        return display.RectTransform.Pivot;
    }
}
