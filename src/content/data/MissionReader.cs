/*
 * Turns the JSON of one mission into a Mission in two stages. DataFiles.Parse first fills the
 * private entry records, whose parameters are the fields of the file, and the Read methods then
 * check those values, fill in defaults and build the game's definitions. Every check goes through
 * Require, which throws on the first failure with the file and field named, so a mission is
 * returned whole or not at all. Bodies are read in file order, because each is checked against
 * those before it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Content;

/// <summary>Reads one mission file, and refuses whatever the game could not play.</summary>
internal sealed class MissionReader(string fileName)
{
    /// <summary>
    /// Given to a probe with an engine when its entry leaves out the fuel.
    /// </summary>
    private const float UsualFuel = 10f;

    public Mission Read(string json)
    {
        var entry = DataFiles.Parse<MissionEntry>(fileName, json);
        // A missing id is read as Guid.Empty. Together the two checks demand an id of a playable
        // mission and forbid it to any other.
        Require(!entry.Playable || entry.Id != Guid.Empty, "id", "is missing");
        Require(entry.Playable || entry.Id == Guid.Empty, "id", "is only for playable missions");

        // A list left out gets a default: one endless probe, or Earth as home. An empty list is
        // not the same and is refused, for want of a probe or of a home.
        var level = new LevelDefinition
        {
            id = entry.Id,
            isPlayable = entry.Playable,
            Name = entry.Name,
            Notes = entry.Notes,
            probes = ReadProbes(entry.Probes ?? [new ProbeEntry(Probe.Type.Probe, Infinite: true)]),
            bodies = ReadBodies(entry.Bodies ?? [new BodyEntry(BodyType.Earth, Home: true)]),
            requireTransmission = entry.RequireTransmission,
            overrideAimType = entry.Aim,
        };
        return new Mission(fileName, level, ReadStars(entry.Stars ?? []));
    }

    private List<Vector3> ReadStars(float[][] entries)
    {
        RequireAtMost(entries.Length, Mission.MostStars, "stars");
        // The spread runs the query here, so a bad star throws during Read and not when the list
        // is first used.
        return [.. entries.Select((star, i) => RequireWithinReach(ReadVector(star, $"stars[{i}]"), $"stars[{i}]"))];
    }

    private List<ProbeDefinition> ReadProbes(ProbeEntry[] entries)
    {
        Require(entries.Length > 0, "probes", "is empty");
        RequireAtMost(entries.Length, Mission.MostProbes, "probes");
        return [.. entries.Select((entry, i) => ReadProbe(entry, $"probes[{i}]"))];
    }

    private ProbeDefinition ReadProbe(ProbeEntry entry, string field)
    {
        // A telescope has no engine: without a fuel field it gets 0, and with 5 it is refused. A
        // lander without the field gets 10.
        var hasEngine = entry.Type != Probe.Type.Telescope;
        var fuel = entry.Fuel ?? (hasEngine ? UsualFuel : 0f);
        Require(entry.Type != Probe.Type.None && Enum.IsDefined(entry.Type), $"{field}.type", "names no kind of probe");
        Require(fuel >= 0f, $"{field}.fuel", "is negative");
        Require(hasEngine || fuel == 0f, $"{field}.fuel", "must be 0 for a telescope");
        return new ProbeDefinition(entry.Type, entry.Infinite, fuel);
    }

    private List<BodyDefinition> ReadBodies(BodyEntry[] entries)
    {
        List<BodyDefinition> bodies = [];
        foreach (var entry in entries)
        {
            // Before the body is added, Count is its own index and the list holds only those
            // before it. An orbit can therefore name only an earlier body, which rules out circles
            // of orbits.
            bodies.Add(ReadBody(entry, $"bodies[{bodies.Count}]", earlier: bodies));
        }

        Require(bodies.Count(body => body.isHome) == 1, "bodies", "must have exactly one home");
        return bodies;
    }

    private BodyDefinition ReadBody(BodyEntry entry, string field, List<BodyDefinition> earlier)
    {
        Require(BodyScale.IsCelestial(entry.Type), $"{field}.type", "names no celestial body");
        // IsDefined refuses a value without a name of its own, such as several objectives
        // combined.
        Require(Enum.IsDefined(entry.Objective), $"{field}.objective", "must be a single objective");
        Require(entry.Orbits is null || entry.Velocity is null, $"{field}.velocity", "is not for an orbiting body");
        // Types are compared as they are spawned, so two different types that spawn as the same
        // one also clash.
        Require(
            !earlier.Exists(body => BodyScale.SpawnedAs(body.bodyType) == BodyScale.SpawnedAs(entry.Type)),
            $"{field}.type",
            "is that of an earlier body, and orbits and replays tell bodies apart by type");

        // A body without a position is placed at the origin.
        var position = RequireWithinReach(ReadVector(entry.Position, $"{field}.position"), $"{field}.position");
        if (entry.Orbits is not null)
        {
            CheckOrbit(position, earlier.Find(body => body.bodyType == entry.Orbits), field);
        }

        CheckRoom(entry.Type, position, earlier, field);

        return new BodyDefinition
        {
            bodyType = entry.Type,
            position = position,
            movementType = entry switch
            {
                { Orbits: not null } => BodyDefinition.MovementType.Orbital,
                { Velocity: not null } => BodyDefinition.MovementType.Linear,
                _ => BodyDefinition.MovementType.None,
            },
            velocity = ReadVector(entry.Velocity, $"{field}.velocity"),
            orbitTarget = entry.Orbits ?? BodyType.Undefined,
            objective = entry.Objective,
            isHome = entry.Home,
        };
    }

    /// <summary>
    /// The order matters: the later checks use the centre, and the last takes the X offset as the
    /// orbit's radius, which holds only once Y and Z are known to be 0.
    /// </summary>
    private void CheckOrbit(Vector3 position, BodyDefinition? center, string field)
    {
        Require(center is not null, $"{field}.orbits", "must name a body that comes earlier in the list");
        Require(center.bodyType != BodyType.Asteroid, $"{field}.orbits", "cannot name a lone asteroid");
        Require(
            position - center.position is { X: > 0f, Y: 0f, Z: 0f },
            $"{field}.position",
            "must be due right of the orbit's centre, which is where every orbit starts");
        // The body's own position may be well within reach while its orbit is not. With the centre
        // at x = -8 and the body at x = 2, the radius is 10 and the far side lies 18 from the
        // origin.
        Require(
            center.position.Length() + (position - center.position).X <= Constants.OutOfBoundsDistance,
            $"{field}.position",
            $"puts the far side of the orbit beyond the level's reach, {Constants.OutOfBoundsDistance} from the origin");
    }

    /// <summary>Bodies that touch at the start collide at once.</summary>
    private void CheckRoom(BodyType type, Vector3 position, List<BodyDefinition> earlier, string field)
    {
        var radius = BodyScale.Of(type).Radius;
        var index = earlier.FindIndex(body =>
            Vector3.Distance(body.position, position) < radius + BodyScale.Of(body.bodyType).Radius);
        // The message is put together even when nothing overlaps and the index is -1.
        // ElementAtOrDefault then gives null, where an indexer would throw.
        Require(index < 0, $"{field}.position", $"overlaps bodies[{index}], the {earlier.ElementAtOrDefault(index)?.bodyType}");
    }

    private Vector3 RequireWithinReach(Vector3 position, string field)
    {
        Require(
            position.Length() <= Constants.OutOfBoundsDistance,
            field,
            $"is beyond the level's reach, {Constants.OutOfBoundsDistance} from the origin, where probes are lost");
        return position;
    }

    private void RequireAtMost(int count, int most, string field) =>
        Require(count <= most, field, $"holds {count}, more than the {most} that the game can play smoothly");

    /// <summary>
    /// Two numbers lie in the plane z = 0, and null means zero. Any other length, an empty list
    /// included, is refused.
    /// </summary>
    private Vector3 ReadVector(float[]? numbers, string field) => numbers switch
    {
        null => Vector3.Zero,
        [var x, var y] => new Vector3(x, y, 0f),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw DataFiles.Fault(fileName, field, "must have two or three numbers"),
    };

    /// <summary>
    /// The attribute tells the compiler that a false condition does not return, so CheckOrbit can
    /// use its centre after the null check.
    /// </summary>
    private void Require([DoesNotReturnIf(false)] bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw DataFiles.Fault(fileName, field, problem);
        }
    }

    /// <summary>
    /// The parameter names are the file's field names in camel case, so renaming one changes the
    /// format. Each has a default, so a field may be left out.
    /// </summary>
    private sealed record MissionEntry(
        Guid Id = default,
        bool Playable = true,
        string? Name = null,
        string? Notes = null,
        ProbeEntry[]? Probes = null,
        BodyEntry[]? Bodies = null,
        float[][]? Stars = null,
        bool RequireTransmission = false,
        Slingshot.AimType Aim = Slingshot.AimType.None);

    /// <summary>
    /// Type has no default, so the parser refuses an entry without it. Fuel is nullable to tell a
    /// missing value from a written 0.
    /// </summary>
    private sealed record ProbeEntry(Probe.Type Type, float? Fuel = null, bool Infinite = false);

    /// <summary>
    /// Orbits and Velocity stay null when absent, and that choice decides how the body moves.
    /// </summary>
    private sealed record BodyEntry(
        BodyType Type,
        float[]? Position = null,
        float[]? Velocity = null,
        BodyType? Orbits = null,
        ObjectiveType Objective = ObjectiveType.None,
        bool Home = false);
}
