namespace Apsis.Platform;

public partial class Label
{
    /// <summary>How many characters the edge of a reveal is spread over.</summary>
    internal const float RevealEdge = 3f;

    /// <summary>The most glyphs handed to the painter at once.</summary>
    private const int LongestRun = 128;

    /// <summary>The thickness of the underline and the caret, in ems.</summary>
    private const float RuleWidth = 0.06f;

    /// <summary>How many characters have begun to show. The others keep their room.</summary>
    internal float Revealed { get; set; } = float.PositiveInfinity;

    /// <summary>Multiplies the alpha while a typewriter takes the text away.</summary>
    internal float Presence { get; set; } = 1f;

    /// <summary>
    /// A colour towards which the bands of marked text are lit, by as much as its alpha: transparent leaves them as
    /// marked.
    /// </summary>
    internal Color MarkGlow { get; set; }

    /// <summary>The character before which an input field's caret stands.</summary>
    internal int? Caret { get; set; }

    internal override Rect PaintedArea => TextRect;

    internal override void Paint(IPainter painter, in Matrix3x2 toScreen, float alpha)
    {
        alpha *= Presence;
        if (Shown(alpha).A <= 0f)
        {
            return;
        }

        var (size, area) = (Arrange(), TextRect);
        painter.Transform = toScreen;
        foreach (var line in layout.Lines)
        {
            var indent = (area.Width - line.Width * size) * Alignment.Point.X;
            var pen = new Pen(painter, toScreen, new Vector2(area.X + indent, area.YMax - line.Baseline * size), size);
            PaintMarks(pen, line, Shown(alpha).A);
            for (var start = line.Start; start < line.End;)
            {
                start = PaintRun(pen, start, line.End, alpha);
            }

            PaintCaret(pen, line, alpha);
        }
    }

    private float Visibility(int index) => Scalar.Clamp01((Revealed - index) / RevealEdge);

    /// <summary>A band reaches only as far as the characters revealed so far, so it grows as a line is typed.</summary>
    private void PaintMarks(in Pen pen, TextLayout.Line line, float alpha)
    {
        var cells = layout.Cells;
        var shownEnd = Revealed >= line.End ? line.End : Math.Max(line.Start, (int)MathF.Ceiling(Revealed));
        for (int start = line.Start, end; start < shownEnd; start = end)
        {
            var (mark, (face, size, _)) = (cells[start].ink.Mark, cells[start].ink.Font);
            end = start + 1;
            while (end < shownEnd && cells[end].ink.Mark == mark)
            {
                end++;
            }

            if (mark.A > 0f)
            {
                var right = MathF.Min(cells[end - 1].x + cells[end - 1].width, line.Width);
                var band = Rect.FromCorners(new(cells[start].x, -face.Descent * size), new(right, face.Ascent * size));
                var lit = Color.Lerp(mark, MarkGlow.WithAlpha(mark.A), MarkGlow.A);
                pen.Box(band, lit.WithAlpha(lit.A * alpha));
            }
        }
    }

    /// <summary>Paints one sprite, or as many glyphs as look alike, and returns where it stopped.</summary>
    private int PaintRun(in Pen pen, int start, int limit, float alpha)
    {
        var cells = layout.Cells;
        var ink = cells[start].ink;
        var color = (ink.Color ?? Color).WithAlpha(Color.A * ink.Alpha * alpha * Visibility(start)) * Tint;
        var end = start + 1;
        limit = cells[start].sprite is null ? Math.Min(limit, start + LongestRun) : end;
        while (end < limit && cells[end].sprite is null && cells[end].ink == ink
            && Visibility(end) == Visibility(start))
        {
            end++;
        }

        if (color.A > 0f)
        {
            pen.Draw(cells[start..end], color);
        }

        return end;
    }

    private void PaintCaret(in Pen pen, TextLayout.Line line, float alpha)
    {
        if (Caret is { } index && index >= line.Start && index <= line.End)
        {
            var x = index > line.Start ? layout.Cells[index - 1].x + layout.Cells[index - 1].advance : 0f;
            pen.Box(new Rect(x, -0.2f, RuleWidth, 1.1f), Shown(alpha));
        }
    }

    /// <summary>Draws in ems from the start of one baseline.</summary>
    private readonly struct Pen(IPainter painter, Matrix3x2 toScreen, Vector2 origin, float size)
    {
        public void Box(Rect area, Color color) => painter.DrawBox(ToLocal(area), 0f, 0f, color);

        public void Draw(ReadOnlySpan<TextCell> run, Color color)
        {
            var (first, font) = (run[0], run[0].ink.Font);
            if (first.sprite is { } sprite)
            {
                var center = new Vector2(first.x + first.width / 2f, font.Face.Midline * font.Size);
                var area = Rect.Around(center, new Vector2(first.width, TextShaper.SpriteHeight * font.Size));
                sprite.Paint(painter, toScreen, ToLocal(area), color);
                painter.Transform = toScreen;
                return;
            }

            Span<ushort> glyphs = stackalloc ushort[run.Length];
            Span<float> offsets = stackalloc float[run.Length];
            for (var i = 0; i < run.Length; i++)
            {
                (glyphs[i], offsets[i]) = (run[i].glyph, (run[i].x - first.x) * size);
            }

            painter.DrawGlyphs(
                font with { Size = font.Size * size },
                glyphs,
                offsets,
                origin + new Vector2(first.x * size, 0f),
                color);
            if (first.ink.IsUnderlined)
            {
                Box(
                    new Rect(first.x, -0.2f * font.Size, run[^1].x + run[^1].width - first.x, RuleWidth * font.Size),
                    color);
            }
        }

        private Rect ToLocal(Rect area) => new(origin + area.Min * size, area.Size * size);
    }
}
