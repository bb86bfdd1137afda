namespace Apsis.Platform;

/// <summary>Shows a texture, such as what a camera sees.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture to show, in fractions from its bottom left.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <inheritdoc cref="Image.Round"/>
    public float CornerRadius { get; set; }

    internal override void Paint(IPainter painter, in Matrix3x2 toScreen, float alpha)
    {
        if (Texture is not null && Shown(alpha) is { A: > 0f } color)
        {
            painter.Transform = toScreen;
            painter.DrawTexture(Texture, RectTransform.Rect, UvRect, CornerRadius, color);
        }
    }
}
