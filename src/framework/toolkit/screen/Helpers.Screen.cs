namespace Apsis.Framework;

public static partial class Helpers
{
    /// <summary>The screen's width in inches.</summary>
    public static float DeviceWidth => Screen.Width / Screen.Dpi;

    /// <summary>The screen's height in inches.</summary>
    public static float DeviceHeight => Screen.Height / Screen.Dpi;

    public static float ScreenAspect => (float)Screen.Width / Screen.Height;

    /// <summary>The whole screen, in pixels.</summary>
    public static Rect ScreenRect => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Turns a size in inches into fractions of the screen's width and height.</summary>
    public static Vector2 DeviceToViewport(Vector2 value) => value / new Vector2(DeviceWidth, DeviceHeight);

    /// <summary>Turns fractions of the screen's width and height into a size in inches.</summary>
    public static Vector2 ViewportToDevice(Vector2 value) => value * new Vector2(DeviceWidth, DeviceHeight);

    /// <summary>Lengthens a distance on portrait screens, so that what fits in landscape still fits.</summary>
    public static float ScaleForAspect(float value) => value * (1f / MathF.Min(ScreenAspect, 1f));

    /// <summary>The margin, in pixels, that shrinks the screen to the given scale.</summary>
    public static Margin GetScaledScreenMargin(float scale, MarginType marginType = MarginType.Uniform)
    {
        var vertical = (Screen.Height - Screen.Height * scale) * 0.5f;
        var horizontal = marginType switch
        {
            MarginType.Uniform => vertical,
            MarginType.Proportional => (Screen.Width - Screen.Width * scale) * 0.5f,
            _ => throw new IndexOutOfRangeException($"Unknown margin type {marginType}."),
        };
        return new Margin(horizontal, horizontal, vertical, vertical);
    }
}
