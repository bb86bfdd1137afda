/*
 * Turns a string into the cells that TextLayout later breaks into lines, with widths in ems. Shape
 * walks the text once: a recognised tag changes the ink state, and other characters go through Add
 * and AddGlyph, which stamp each cell with the ink in force. That state lives in fields, and
 * TextLayout keeps one static shaper for its instances, so Shape has to reset it before reading
 * and can serve just one text at a time.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>
/// Turns text into cells, reading the tags b, i, u, color, alpha, mark, size (a percentage) and sprite. A tag need
/// not be closed, and anything that is not a known tag is ordinary text.
/// </summary>
internal sealed class TextShaper
{
    /// <summary>
    /// Longer than the longest known name, "sprite name", which has 11 characters.
    /// </summary>
    private const int LongestTagName = 16;

    /// <summary>The height of an inline sprite, in ems.</summary>
    public const float SpriteHeight = 1.4f;

    private readonly Stack<(Color? Color, float Alpha)> colors = new();
    private readonly Stack<float> sizes = new();
    private readonly Stack<Color> marks = new();
    /// <summary>
    /// The caller's own list, cleared and filled in place.
    /// </summary>
    private List<TextCell> cells = [];
    private TextFormat format;
    private FontStyle style;
    private (Color? Color, float Alpha) color;

    public void Shape(ReadOnlySpan<char> text, in TextFormat format, List<TextCell> cells)
    {
        (this.format, this.cells, style, color) = (format, cells, format.Style, (null, 1f));
        cells.Clear();
        colors.Clear();
        sizes.Clear();
        marks.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            // The slice drops both brackets. A rejected tag adds only its '<' here, and the loop
            // then reads the rest as text.
            if (format.IsRich && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var end
                && TryApply(text.Slice(i + 1, end - 1)))
            {
                // Lands on the '>', which the loop's own step then passes.
                i += end;
            }
            else if (text[i] != '\r')
            {
                // Carriage returns get no cell, so "\r\n" breaks a line once.
                Add(text[i]);
            }
        }
    }

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = text switch
        {
            "red" => Color.Hex(0xFF7A6E),
            "yellow" => Color.Hex(0xF2D479),
            _ => Color.Clear,
        };
        // Clear marks a name not in the list above, which leaves the answer to the general parser.
        return color != Color.Clear || Color.TryParse(text, out color);
    }

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        var split = tag.IndexOf('=');
        var written = split < 0 ? tag : tag[..split];
        if (written.Length > LongestTagName)
        {
            // Bounds the stack allocation below, as a stray '<' may find its '>' far on.
            return false;
        }

        // Texts are often put into capitals with their tags in them.
        Span<char> name = stackalloc char[written.Length];
        written.ToLowerInvariant(name);
        return split < 0 ? TrySwitch(name) : TrySet(name, tag[(split + 1)..].Trim('"'));
    }

    private bool TrySwitch(ReadOnlySpan<char> tag)
    {
        var flag = tag.TrimStart('/') switch
        {
            "b" => FontStyle.Bold,
            "i" => FontStyle.Italic,
            "u" => FontStyle.Underline,
            _ => FontStyle.Normal,
        };
        switch (tag)
        {
            case "/color":
                // Restores the alpha too, undoing an alpha tag set inside. With nothing left to
                // pop, the label's colour holds again.
                color = colors.TryPop(out var outer) ? outer : (null, 1f);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            case "/mark":
                marks.TryPop(out _);
                return true;
            default:
                // Styles are not counted, so one closing tag ends nested ones, but the label's own
                // style is put back: a bold label stays bold after "</b>".
                style = (tag is ['/', ..] ? style & ~flag : style | flag) | format.Style;
                return flag != FontStyle.Normal;
        }
    }

    private bool TrySet(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        switch (name)
        {
            case "color" when TryParseColor(value, out var chosen):
                colors.Push(color);
                color = (chosen.WithAlpha(1f), chosen.A);
                return true;
            case "alpha" when value is ['#', .. var hex]
                && byte.TryParse(hex, NumberStyles.HexNumber, null, out var alpha):
                color.Alpha = alpha / 255f;
                return true;
            case "mark" when TryParseColor(value, out var band):
                marks.Push(band);
                return true;
            case "size" when value is [.. var number, '%']
                && float.TryParse(number, CultureInfo.InvariantCulture, out var percent):
                sizes.Push(percent / 100f);
                return true;
            case "sprite name":
                AddSprite(value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Not HasFlag, which allocates until the runtime has got round to optimising its caller.</summary>
    private bool Is(FontStyle flag) => (style & flag) != 0;

    private TextInk CurrentInk()
    {
        // Two steps up, capped: Regular becomes SemiBold, while Medium and SemiBold become Bold.
        var weight = Is(FontStyle.Bold)
            ? (FontWeight)Math.Min((int)format.Weight + 2, (int)FontWeight.Bold)
            : format.Weight;
        // Only the innermost size counts: 50% inside 50% is still 0.5.
        var font = new Font(Typeface.Of(weight), sizes.TryPeek(out var size) ? size : 1f, Is(FontStyle.Italic));
        marks.TryPeek(out var mark);
        return new TextInk(font, color.Color, color.Alpha, mark, Is(FontStyle.Underline));
    }

    private void Add(char character)
    {
        if (Is(FontStyle.UpperCase) && character == 'ß')
        {
            // ToUpperInvariant leaves 'ß' alone, so it becomes two cells, both 'S'.
            AddGlyph(character = 'S');
        }

        AddGlyph(Is(FontStyle.UpperCase) ? char.ToUpperInvariant(character) : character);
    }

    private void AddGlyph(char character)
    {
        var ink = CurrentInk();
        var (face, size, _) = ink.Font;
        // A line break borrows the space's glyph, but its cell keeps '\n' for TextLayout to find.
        var glyph = face.Glyph(char.IsWhiteSpace(character) ? ' ' : character, Is(FontStyle.TabularDigits));
        if (CollectionsMarshal.AsSpan(cells) is [.., { sprite: null }] earlier && earlier[^1].ink.Font == ink.Font)
        {
            // Changes the stored cell through the span. Sprites and font changes break kerning.
            earlier[^1].advance += face.Kerning(earlier[^1].glyph, glyph) * size;
        }

        // Excludes letter spacing, so trailing spacing cannot make a line wrap.
        var width = face.Advance(glyph) * size;
        var advance = width + format.LetterSpacing * size;
        cells.Add(new TextCell { character = character, glyph = glyph, ink = ink, width = width, advance = advance });
    }

    /// <summary>A sprite that the sheet lacks shows as its name.</summary>
    private void AddSprite(ReadOnlySpan<char> name)
    {
        if (format.Sprites is null || !format.Sprites.TryGet(name, out var sprite))
        {
            foreach (var character in name)
            {
                Add(character);
            }

            return;
        }

        var ink = CurrentInk();
        // Keeps the sprite's proportions: 64 by 32 at size 1 is 2.8 ems wide.
        var width = SpriteHeight * ink.Font.Size * sprite.Size.X / sprite.Size.Y;
        cells.Add(new TextCell { character = '\uFFFC', sprite = sprite, ink = ink, width = width, advance = width });
    }
}
