namespace Apsis.Content;

public static partial class Kit
{
    public static SceneObject Icon(Sprite? sprite, float size = Theme.IconSize) =>
        Shape(sprite?.Name ?? "Icon", new Image { Sprite = sprite, LineWidth = IconLineWidth(size) })
            .Colored(Theme.Text).Sized(size);

    /// <summary>A sprite in its own colours and proportions.</summary>
    public static SceneObject Picture(Sprite sprite, float height) =>
        Shape(sprite.Name, new Image { Sprite = sprite }).Sized(height * sprite.Size.X / sprite.Size.Y, height);

    public static SceneObject Box(Color color, float cornerRadius = 0f) =>
        Shape("Box", new Image { Color = color, CornerRadius = cornerRadius });

    public static SceneObject Border(float cornerRadius, float width = Theme.Hairline) =>
        Shape("Border", new Image { Color = Theme.Line, CornerRadius = cornerRadius, BorderWidth = width });

    public static SceneObject Disc(float size, Color color) => Box(color, Image.Round).Sized(size);

    public static SceneObject Ring(float size, Color color, float width = Theme.Hairline) =>
        Border(Image.Round, width).Colored(color).Sized(size);

    /// <summary>A ring drawn clockwise from the top as far as its image's fill amount, which starts at 0.</summary>
    public static SceneObject Gauge(float size, Color color, float width = 4f) =>
        Ring(size, color, width).Set<Image>(image => (image.Fill, image.FillAmount) = (ImageFill.Radial, 0f));

    /// <summary>A soft light, or a shade that keeps text legible over the sky.</summary>
    public static SceneObject Haze(Color color, Fade fade = Fade.Outward) =>
        Shape("Haze", new Image { Color = color, Fade = fade });

    /// <summary>A hairline across a column.</summary>
    public static SceneObject Rule() => Box(Theme.Line).Tall(Theme.Hairline).Widening();

    /// <summary>The short accent stroke under a heading.</summary>
    public static SceneObject Flourish() => Box(Theme.Accent).Sized(56f, Theme.Hairline);

    /// <summary>Lines thicken more slowly than icons grow, so that large and small ones look equally fine.</summary>
    private static float IconLineWidth(float size) => 2.6f * MathF.Pow(size / Theme.IconSize, 0.45f);

    private static SceneObject Shape(string name, Image image)
    {
        image.RaycastTarget = false;
        return Element(name, image);
    }
}
