namespace Apsis.Platform;

/// <summary>Vector art: layers drawn in order on a grid whose origin is at the top left.</summary>
public sealed class Sprite(string name, Vector2 size, params SpriteLayer[] layers)
{
    public string Name { get; } = name;

    /// <summary>Of the grid.</summary>
    public Vector2 Size { get; } = size;

    public IReadOnlyList<SpriteLayer> Layers => layers;

    /// <summary>A few letters set in the middle, as on a key.</summary>
    public string Caption { get; init; } = "";

    /// <summary>In grid units.</summary>
    public float CaptionSize { get; init; } = 10f;

    /// <summary>The colour at a point given in fractions from the bottom left; clear where nothing is drawn.</summary>
    public Color Sample(Vector2 uv)
    {
        var point = new Vector2(uv.X, 1f - uv.Y) * Size;
        return layers.LastOrDefault(layer => layer.Covers(point))?.Color ?? Color.Clear;
    }

    /// <summary>The largest rectangle of the sprite's shape in the middle of an area.</summary>
    public Rect FitInto(Rect area) =>
        Rect.Around(area.Center, Size * MathF.Min(area.Width / Size.X, area.Height / Size.Y));

    /// <summary>Stretches the grid over an area. A line width is in the area's units.</summary>
    public void Paint(IPainter painter, in Matrix3x2 toScreen, Rect area, Color color, float? lineWidth = null)
    {
        var scale = area.Size / Size;
        painter.Transform = new Matrix3x2(scale.X, 0f, 0f, -scale.Y, area.X, area.YMax) * toScreen;
        foreach (var layer in layers)
        {
            var width = layer.StrokeWidth > 0f ? lineWidth / scale.X ?? layer.StrokeWidth : 0f;
            painter.DrawPath(layer.Path, width, layer.Color * color);
        }

        if (Caption.Length > 0)
        {
            painter.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(area.Center) * toScreen;
            PaintCaption(painter, color);
        }
    }

    public override string ToString() => Name;

    private void PaintCaption(IPainter painter, Color color)
    {
        var face = Typeface.Of(FontWeight.SemiBold);
        Span<ushort> glyphs = stackalloc ushort[Caption.Length];
        Span<float> offsets = stackalloc float[Caption.Length];
        var width = 0f;
        for (var i = 0; i < Caption.Length; i++)
        {
            (glyphs[i], offsets[i]) = (face.Glyph(Caption[i]), width);
            width += face.Advance(glyphs[i]) * CaptionSize;
        }

        var origin = -new Vector2(width / 2f, face.Midline * CaptionSize);
        painter.DrawGlyphs(new Font(face, CaptionSize), glyphs, offsets, origin, color);
    }
}
