namespace Apsis.Content;

/// <summary>A level, with the scenery that goes with it.</summary>
/// <param name="Source">The name of the file that it came from.</param>
/// <param name="Level">What the game's rules see of it.</param>
/// <param name="Stars">Where its pickups rest.</param>
public sealed record Mission(string Source, LevelDefinition Level, IReadOnlyList<Vector3> Stars)
{
    /// <exception cref="InvalidDataException">Names the file and the field that is wrong.</exception>
    public static Mission Parse(string fileName, string json) => new MissionReader(fileName).Read(json);
}
