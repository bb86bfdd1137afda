namespace Apsis.Platform;

/// <summary>Everything but the text and the room that decides how a label's characters are shaped.</summary>
internal readonly record struct TextFormat(
    FontWeight Weight, FontStyle Style, float LetterSpacing, float LineSpacing, bool IsRich, SpriteSheet? Sprites);
