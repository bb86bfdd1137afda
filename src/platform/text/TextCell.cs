namespace Apsis.Platform;

/// <summary>One character or inline sprite of a text. Lengths are in ems of the label's font size.</summary>
internal struct TextCell
{
    public char character;
    public ushort glyph;
    public Sprite? sprite;
    public TextInk ink;

    /// <summary>Of the glyph alone.</summary>
    public float width;

    /// <summary>To the next cell, with kerning and letter spacing.</summary>
    public float advance;

    /// <summary>From the start of its line.</summary>
    public float x;
}

/// <summary>What the tags in force say about a cell. Where they set no colour or alpha, the label's holds.</summary>
internal readonly record struct TextInk(Font Font, Color? Color, float Alpha, Color Mark, bool IsUnderlined);
