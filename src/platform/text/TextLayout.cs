using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>A text broken into lines. Lengths are in ems, so that one shaping serves every font size.</summary>
internal sealed class TextLayout
{
    /// <summary>The cells from Start up to End. The baseline is measured down from the top of the text.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Baseline);

    private static readonly TextShaper shaper = new();

    private readonly List<TextCell> cells = [];
    private readonly List<Line> lines = [];
    private string? text;
    private TextFormat format;
    private float wrapWidth;

    public Span<TextCell> Cells => CollectionsMarshal.AsSpan(cells);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public Vector2 Size { get; private set; }

    /// <summary>The size with no wrapping.</summary>
    public Vector2 NaturalSize { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>False, with nothing done, when the text and format are the ones already shaped.</summary>
    public bool Shape(string newText, in TextFormat newFormat)
    {
        if (newText == text && newFormat == format)
        {
            return false;
        }

        (text, format, wrapWidth) = (newText, newFormat, float.NaN);
        shaper.Shape(text, format, cells);
        Wrap(float.PositiveInfinity);
        NaturalSize = Size;
        return true;
    }

    public void Wrap(float width)
    {
        if (width == wrapWidth)
        {
            return;
        }

        (wrapWidth, Size, SplitsWord) = (width, Vector2.Zero, false);
        lines.Clear();
        for (var start = 0; start < cells.Count || lines.Count == 0;)
        {
            var end = FindLineEnd(start);
            AddLine(start, end);
            start = end;
        }
    }

    private int FindLineEnd(int start)
    {
        // A little slack, so that a text given exactly its own width is not wrapped by rounding.
        const float Slack = 0.002f;
        var (x, lastBreak) = (0f, 0);
        for (var i = start; i < cells.Count; i++)
        {
            ref var cell = ref Cells[i];
            if (cell.character == '\n')
            {
                return i + 1;
            }

            if (i > start && cell.character != ' ' && x + cell.width > wrapWidth + Slack)
            {
                SplitsWord |= lastBreak == 0;
                return lastBreak == 0 ? i : lastBreak;
            }

            var isHyphen = cell.character == '-' && i > start && char.IsLetter(cells[i - 1].character);
            lastBreak = cell.character == ' ' || isHyphen ? i + 1 : lastBreak;
            x += cell.advance;
        }

        return cells.Count;
    }

    private void AddLine(int start, int end)
    {
        var (x, width, height) = (0f, 0f, 0f);
        foreach (ref var cell in Cells[start..end])
        {
            cell.x = x;
            width = cell.character is ' ' or '\n' ? width : x + cell.width;
            height = MathF.Max(height, cell.ink.Font.Size);
            x += cell.advance;
        }

        height = start == end ? 1f : height;
        var face = Typeface.Of(format.Weight);
        var leading = lines.Count == 0 ? 0f : (format.LineSpacing - 1f) * (face.Ascent + face.Descent) * height;
        var baseline = Size.Y + leading + face.Ascent * height;
        lines.Add(new Line(start, end, width, baseline));
        Size = new Vector2(MathF.Max(Size.X, width), baseline + face.Descent * height);
    }
}
