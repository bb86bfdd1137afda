/*
 * Checks when and how far sliders step under a held direction, from a settings control or from a
 * gamepad. Both work on the one slider field, which is new for each test and has to be in a loaded
 * scene before input is fed.
 */
namespace Apsis.Game.Tests;

public sealed class SliderControlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Slider slider = new() { MaxValue = 100f };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_settings_slider_repeats_until_it_loses_its_highlight()
    {
        var extended = new SliderExtended { slider = slider, stepSize = 1f, holdIterationTime = 0.2f };
        var hover = new HighlightOnHover();
        host.Load(new SceneObject("Slider", new RectTransform(), slider, hover, extended));
        hover.Set(true, checkState: true);

        // Move is called only once; the slider then repeats by itself. It stands at 1 after 0.4 s
        // and at 3 after 0.8 s, so the first repeat waits longer than the 0.2 s between later
        // ones.
        extended.Move(Direction.Right);
        host.Run(0.4);
        Assert.Equal(1f, slider.Value);

        host.Run(0.4);
        hover.Set(false, checkState: false);
        host.Run(1);
        Assert.Equal(3f, slider.Value);
    }

    [Theory]
    [InlineData(1f, false, 51f)]
    [InlineData(-1f, false, 49f)]
    [InlineData(0.4f, false, 50f)]
    [InlineData(0f, true, 51f)]
    [InlineData(1f, true, 50f)]
    public void A_gamepad_slider_follows_exactly_one_firmly_pushed_control(float stick, bool dPad, float expected)
    {
        slider.Value = 50f;
        host.Load(new SceneObject("Slider", new RectTransform(), slider, new GamepadInputBoundSlider
        {
            slider = slider,
            gamepadControlTypes = [GamepadAxis.LeftStickX, GamepadAxis.DPadX],
        }));
        var gamepad = host.AttachGamepad();

        InputFeed.SetLeftStick(gamepad, new Vector2(stick, 0f));
        InputFeed.SetControl(gamepad, GamepadControl.DPadRight, dPad ? 1f : 0f);
        host.Run(1);

        Assert.Equal(expected, slider.Value);
    }
}
