namespace Apsis.Platform;

/// <summary>A function of time, drawn as cubic spans through keys in time order and level beyond its ends.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A point of the curve, with the slopes on which the curve arrives and leaves.</summary>
    public readonly record struct Key(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

    public static Curve Linear { get; } = Line(0f, 0f, 1f, 1f);
    public static Curve EaseInOut { get; } = Through((0f, 0f), (1f, 1f));
    public static Curve EaseIn { get; } = new(new Key(0f, 0f), new Key(1f, 1f, InSlope: 3f));
    public static Curve EaseOut { get; } = new(new Key(0f, 0f, OutSlope: 3f), new Key(1f, 1f));

    /// <summary>Eases out past 1 by about a tenth and settles back.</summary>
    public static Curve Overshoot { get; } = new(new Key(0f, 0f, OutSlope: 4.7f), new Key(1f, 1f));

    public static Curve Constant(float value) => new(new Key(0f, value));

    public static Curve Line(float startTime, float startValue, float endTime, float endValue) =>
        Polyline((startTime, startValue), (endTime, endValue));

    /// <summary>Eases from each point to the next.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new(Array.ConvertAll(points, point => new Key(point.Time, point.Value)));

    /// <summary>Runs straight from each point to the next.</summary>
    public static Curve Polyline(params (float Time, float Value)[] points)
    {
        float SlopeAfter(int i) => i >= 0 && i + 1 < points.Length && points[i + 1].Time > points[i].Time
            ? (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time)
            : 0f;

        return new(
            [.. points.Select((point, i) => new Key(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))]);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Hermite(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].Value;
    }

    private static float Hermite(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t)
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
