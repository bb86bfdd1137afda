namespace Apsis.Content;

/// <summary>The finish of a part of a model.</summary>
/// <param name="Gloss">0 for matt, 1 for polished.</param>
/// <param name="Glow">From 1 up the part shines by itself, whatever the light.</param>
public readonly record struct Paint(Color Color, float Gloss = 0f, float Glow = 0f)
{
    public static implicit operator Paint(Color color) => new(color);

    public static Paint Hex(uint rgb, float gloss = 0f, float glow = 0f) => new(Color.Hex(rgb), gloss, glow);
}
