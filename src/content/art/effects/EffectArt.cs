/*
 * Holds the palette, materials, curves and gradient helpers from which the effect factories of
 * this class are put together. They are static and shared, so changing a colour or curve here
 * alters each effect that uses it.
 */
namespace Apsis.Content;

/// <summary>Flames, trails, blasts and beams. Sizes are those of a level, where home's radius is 1.</summary>
public static partial class EffectArt
{
    private static readonly Color Signal = Color.Hex(0x66CDAA);
    private static readonly Color Starlight = Color.Hex(0xEDEDED);
    private static readonly Color WhiteHeat = Color.Hex(0xFFF3D6);
    private static readonly Color Fire = Color.Hex(0xFF9438);
    private static readonly Color Ember = Color.Hex(0xE0602C);

    private static readonly Material SoftLine = Material.Line(Blend.Additive, softness: 1f);
    private static readonly Material Dots = Material.Particles(Blend.Alpha, hardness: 1f);
    private static readonly Material Smoke = SpriteMaterial("puff", Blend.Alpha);
    private static readonly Material Billows = SpriteMaterial("puff", Blend.Additive);
    private static readonly Material Shockwave = SpriteMaterial("shockwave", Blend.Additive);
    private static readonly Material Glint = SpriteMaterial("glint", Blend.Additive);

    /// <summary>
    /// Grows from 15% to full size, steeply at first because of the outgoing slope.
    /// </summary>
    private static readonly Curve Swell = new(new Curve.Key(0f, 0.15f, OutSlope: 2.5f), new Curve.Key(1f, 1f));
    private static readonly Curve Taper = Curve.Line(0f, 1f, 1f, 0f);

    /// <summary>
    /// Must stay below the colours it reads: static initialisers run in textual order, and above
    /// them it would take default colours.
    /// </summary>
    private static readonly Gradient Cooling =
        new((0f, WhiteHeat), (0.25f, Fire.WithAlpha(0.8f)), (0.6f, Ember.WithAlpha(0.3f)), (1f, Ember.WithAlpha(0f)));

    private static Gradient FadeOut(Color color) => Gradient.Between(color, color.WithAlpha(0f));

    /// <summary>
    /// Alpha is scaled from the colour's own: 0.5 gives 0 at birth, 0.5 at 12% of life, 0.2 halfway
    /// and 0 at the end.
    /// </summary>
    private static Gradient FadeInAndOut(Color color) => new(
        (0f, color.WithAlpha(0f)), (0.12f, color), (0.5f, color.WithAlpha(color.A * 0.4f)), (1f, color.WithAlpha(0f)));

    private static Material SpriteMaterial(string fragment, Blend blend) =>
        new(Shader.Particle with { Fragment = fragment }) { Blend = blend, Faces = Faces.Both };
}
