namespace Apsis.Monkey;

/// <summary>The monkey's chance, kept apart from the game's own.</summary>
internal sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    public Vector2 Direction => Vector3.Up.Rotated(Between(0f, 360f)).XY;

    /// <summary>Anywhere in the window, or a little outside it, where a drag may go.</summary>
    public Vector2 Point => new Vector2(Between(-0.03f, 1.03f), Between(-0.03f, 1.03f)) * Screen.Size;

    public bool OneIn(int count) => random.Next(count) == 0;

    public int Below(int limit) => random.Next(limit);

    public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>As likely in the first tenfold of the range as in the last.</summary>
    public float Spread(float least, float most) => least * MathF.Pow(most / least, random.NextSingle());

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public T Pick<T>() where T : struct, Enum => Pick<T>(Enum.GetValues<T>());

    public T Pick<T>(IReadOnlyList<T> choices, Func<T, float> weight)
    {
        var roll = Between(0f, choices.Sum(weight));
        return choices.FirstOrDefault(choice => (roll -= weight(choice)) < 0f, choices[^1]);
    }
}
