/*
 * Runs the components that choose the rendering and window sizes in a headless host, and reads the
 * outcome from its display.
 */
namespace Apsis.Game.Tests;

public sealed class DisplayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A step divides both sides by the square root of two: 1920 by 1080 becomes 1358 by 764 within
    /// 3 seconds. After 20 seconds the size rests at a quarter, 480 by 270. At 30 frames per
    /// second, or with the setting off, nothing shrinks.
    /// </summary>
    [Theory]
    [InlineData(15, true, 3, 1358, 764)]
    [InlineData(15, true, 20, 480, 270)]
    [InlineData(15, false, 20, 1920, 1080)]
    [InlineData(30, true, 20, 1920, 1080)]
    public void A_slow_game_is_drawn_smaller_a_step_every_two_seconds(
        int framesPerSecond, bool isAdaptive, double seconds, int width, int height)
    {
        State.SetSetting(ToggleSetting.AdaptivePerformance, isAdaptive);
        host.FrameTime = 1f / framesPerSecond;
        host.Load(new SceneObject("Scaler", new ScaleResolution()));

        host.Run(seconds);

        Assert.Equal(new Resolution(width, height), host.Display.RenderingSize ?? host.Display.SystemSize);
    }

    [Fact]
    public void A_scale_chosen_in_one_scene_is_taken_up_by_the_next()
    {
        host.Display.RenderingSize = new Resolution(960, 540);
        host.Load(new SceneObject("Scaler", new ScaleResolution().As(out var scaler)));

        // One step down from 960 by 540 gives 679 by 382. A scaler that ignored the size already
        // set would arrive at 1358 by 764.
        scaler.IncreaseScaleFactor();

        Assert.Equal(new Resolution(679, 382), host.Display.RenderingSize);
    }

    /// <summary>
    /// On the first launch a monitor of 1024 by 768 gets a window of three quarters, 768 by 576. A
    /// later launch, or a monitor 1280 wide, leaves it at 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData(0, 1024, 768, 576)]
    [InlineData(1, 1024, 1280, 720)]
    [InlineData(0, 1280, 1280, 720)]
    public void Only_a_first_window_that_is_too_large_is_shrunk(int launches, int monitorWidth, int width, int height)
    {
        State.GameLaunchCount = launches;
        host.Display.SystemSize = new Resolution(monitorWidth, 768);

        host.Load(new SceneObject("Window", new ConfigureResolution()));

        Assert.Equal(new Resolution(width, height), host.Display.Size);
    }
}
