/*
 * Paints a texture across its element's whole rectangle, whatever the texture's own proportions.
 */
namespace Apsis.Platform;

/// <summary>Shows a texture, such as what a camera sees.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <inheritdoc cref="Image.Round"/>
    public float CornerRadius { get; set; }

    internal override void Paint(IPainter painter, in Matrix3x2 toScreen, float alpha)
    {
        // The alphas of Color, Tint and the enclosing groups are multiplied, so a zero in any one
        // skips the drawing.
        if (Texture is not null && Shown(alpha) is { A: > 0f } color)
        {
            painter.Transform = toScreen;
            painter.DrawTexture(Texture, RectTransform.Rect, new Rect(Vector2.Zero, Vector2.One), CornerRadius, color);
        }
    }
}
