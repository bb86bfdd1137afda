namespace Apsis.Platform;

/// <summary>Shorthand for the running host's display. Positions are in pixels from the bottom left.</summary>
public static class Screen
{
    public static IDisplay Display => Host.Current.Display;

    public static int Width => Display.Size.Width;

    public static int Height => Display.Size.Height;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => Display.SafeArea;

    public static float Dpi => Display.Dpi;
}
