/*
 * Finds a colour by scanning for the first stop beyond the position and blending into it from the
 * stop before.
 */
namespace Apsis.Platform;

/// <summary>Colours blended along 0 to 1, from at least one stop in rising order.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops)
{
    public static Gradient White { get; } = Solid(Color.White);

    public ReadOnlySpan<(float At, Color Color)> Stops => stops;

    public static Gradient Solid(Color color) => new((0f, color));

    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float at)
    {
        // Before the first stop, InverseLerp clamps to 0 and yields its colour; a single stop
        // skips the loop.
        for (var i = 1; i < stops.Length; i++)
        {
            if (at < stops[i].At)
            {
                var (from, to) = (stops[i - 1], stops[i]);
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.At, to.At, at));
            }
        }

        return stops[^1].Color;
    }
}
