namespace Apsis.Content;

/// <summary>A level, with the scenery that goes with it.</summary>
/// <param name="Source">The name of the file that it came from.</param>
/// <param name="Level">What the game's rules see of it.</param>
/// <param name="Stars">Where its pickups rest.</param>
public sealed record Mission(string Source, LevelDefinition Level, IReadOnlyList<Vector3> Stars)
{
    /// <summary>
    /// The most stars that a mission may hold. Each costs a little in every frame, and more once there are thousands:
    /// 3,000 take four frames' time and 10,000 thirty (<c>benchmarks -- budgets crowd</c>).
    /// </summary>
    public const int MostStars = 500;

    /// <summary>The most probes that a mission may hold. A thousand make every frame a tenth to a half longer.</summary>
    public const int MostProbes = 100;

    /// <exception cref="InvalidDataException">Names the file and the field that is wrong.</exception>
    public static Mission Parse(string fileName, string json) => new MissionReader(fileName).Read(json);
}
