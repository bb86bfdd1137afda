using System.Diagnostics.CodeAnalysis;

namespace Apsis.Platform;

/// <summary>Text with inline tags, set in an element's rectangle. Text that does not fit sticks out.</summary>
public partial class Label : Graphic
{
    private readonly TextLayout layout = new();
    private float fontSize = 28f;
    private float? maxFontSize;
    private float fittedSize;
    private (Vector2 Room, float Min, float Max, bool Wrap)? fittedFor;

    public Label() => RaycastTarget = false;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The height of an em in local units. While auto-sizing it reads as the size that fits.</summary>
    public float FontSize
    {
        get => AutoSize && SceneObject is not null ? Arrange() : fontSize;
        set => fontSize = value;
    }

    /// <summary>Shrinks the text from its largest size until it fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    /// <summary>Unless it is set, the font size at which the label was first auto-sized.</summary>
    public float MaxFontSize
    {
        get => maxFontSize ??= fontSize;
        set => maxFontSize = value;
    }

    /// <summary>The smallest share of the largest size that auto-sizing goes down to.</summary>
    public float MinFontScale { get; set; } = 0.65f;

    public FontWeight Weight { get; set; } = FontWeight.Regular;

    public FontStyle Style { get; set; }

    /// <summary>In ems.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>A multiple of the typeface's own line height.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    public Anchor Alignment { get; set; } = Anchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>Whether tags are read; otherwise they are shown as they are.</summary>
    public bool RichText { get; set; } = true;

    public SpriteSheet? SpriteSheet { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The width of the text unwrapped and at full size.</summary>
    public float PreferredWidth => Shaped().NaturalSize.X * FullSize;

    /// <summary>The height of the text at full size and the present width.</summary>
    public float PreferredHeight => Measure(FullSize).Y;

    /// <summary>The area that the text takes, in local units.</summary>
    public Rect TextRect
    {
        get
        {
            var size = Measure(Arrange());
            return new Rect(RectTransform.Rect.Min + (RectTransform.Size - size) * Alignment.Point, size);
        }
    }

    /// <inheritdoc cref="TextRect"/>
    public Bounds TextBounds => new(TextRect.Center.WithZ(0f), TextRect.Size.WithZ(0f));

    /// <summary>False when the text sticks out, or a word has had to be split.</summary>
    public bool Fits => FitsAt(Arrange());

    /// <summary>Of characters and inline sprites, without the tags.</summary>
    public int CharacterCount => Shaped().Cells.Length;

    /// <summary>What the player reads: the tags are gone, and each inline sprite is a U+FFFC.</summary>
    public string ShownText => string.Concat(Shaped().Cells.ToArray().Select(static cell => cell.character));

    public int LineCount
    {
        get
        {
            Arrange();
            return layout.Lines.Length;
        }
    }

    private float FullSize => AutoSize ? MaxFontSize : fontSize;

    /// <summary>Lays the text out now. Everything that reads the layout does so too.</summary>
    public void Refresh() => Arrange();

    private TextLayout Shaped()
    {
        if (layout.Shape(Text, new TextFormat(Weight, Style, LetterSpacing, LineSpacing, RichText, SpriteSheet)))
        {
            fittedFor = null;
        }

        return layout;
    }

    private Vector2 Measure(float size)
    {
        Shaped().Wrap(Wrap ? RectTransform.Size.X / size : float.PositiveInfinity);
        return layout.Size * size;
    }

    private bool FitsAt(float size)
    {
        var excess = (Measure(size) - RectTransform.Size) / size;
        return excess is { X: < 0.01f, Y: < 0.01f } && !layout.SplitsWord;
    }

    /// <summary>Breaks the lines for the size at which they are shown, and returns that size.</summary>
    private float Arrange()
    {
        Shaped();
        var size = AutoSize ? FittedSize() : fontSize;
        Measure(size);
        return size;
    }

    private float FittedSize()
    {
        var (fitting, tooLarge) = (MaxFontSize * MinFontScale, MaxFontSize);
        var conditions = (RectTransform.Size, fitting, tooLarge, Wrap);
        if (fittedFor == conditions)
        {
            return fittedSize;
        }

        fittedFor = conditions;
        if (FitsAt(MaxFontSize))
        {
            return fittedSize = MaxFontSize;
        }

        for (var i = 0; i < 8; i++)
        {
            var middle = (fitting + tooLarge) / 2f;
            (fitting, tooLarge) = FitsAt(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        return fittedSize = fitting;
    }
}
