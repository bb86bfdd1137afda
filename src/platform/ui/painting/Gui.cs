namespace Apsis.Platform;

/// <summary>
/// Draws over everything for one frame, from a <c>HandleGui</c> hook. Areas are pixels from the top left.
/// </summary>
public static class Gui
{
    private static readonly List<(Texture Texture, Rect Area, Rect Uv, Color Color)> textures = [];

    static Gui() => Statics.OnReset(Clear);

    /// <summary>Multiplies what is drawn; white at the start of each frame.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <param name="area">On the screen.</param>
    /// <param name="texture">The image.</param>
    /// <param name="uv">The part of it to show, in fractions from its bottom left.</param>
    public static void DrawTexture(Rect area, Texture texture, Rect uv) =>
        textures.Add((texture, area with { Y = Screen.Height - area.YMax }, uv, Color));

    internal static void Clear()
    {
        textures.Clear();
        Color = Color.White;
    }

    internal static void Paint(IPainter painter)
    {
        painter.Transform = Matrix3x2.Identity;
        foreach (var (texture, area, uv, color) in textures)
        {
            painter.DrawTexture(texture, area, uv, 0f, color);
        }
    }
}
