namespace Apsis.Framework;

public static partial class Helpers
{
    /// <summary>The toss of a fair coin.</summary>
    public static bool RandomChoice() => Rng.Value < 0.5f;

    /// <summary>An angle from 0 to 360 degrees.</summary>
    public static float RandomAngle() => Rng.Value * 360f;

    /// <summary>Any declared value but the excluded ones; zero when none is left.</summary>
    public static T RandomEnumValue<T>(params T[] except) where T : struct, Enum
    {
        List<T> candidates = [.. Enum.GetValues<T>()];
        foreach (var excluded in except)
        {
            candidates.Remove(excluded);
        }

        return candidates.GetRandom();
    }
}
