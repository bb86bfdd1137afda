namespace Apsis.Content;

/// <summary>One step of the type scale. Tracking is in ems.</summary>
public sealed record TextStyle(
    float Size, FontWeight Weight, Color Color, FontStyle Style = FontStyle.Normal, float Tracking = 0f)
{
    /// <summary>A label in this style that knows the input glyphs.</summary>
    public Label MakeLabel(string text = "") => new()
    {
        Text = text,
        FontSize = Size,
        Weight = Weight,
        Color = Color,
        Style = Style,
        LetterSpacing = Tracking,
        SpriteSheet = Glyphs.Sheet,
    };
}
