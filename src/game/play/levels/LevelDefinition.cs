using System.Text;
using static Apsis.Framework.Constants.UnicodeCharacters;

namespace Apsis.Game;

/// <summary>One level: the probes to launch, the bodies to fly among and what must be done there.</summary>
public sealed class LevelDefinition
{
    /// <summary>The named bodies, from the Sun outward.</summary>
    public static readonly IReadOnlyList<BodyType> solarSystemBodies =
    [
        BodyType.Sun, BodyType.Mercury, BodyType.Venus, BodyType.Earth, BodyType.Moon, BodyType.Mars,
        BodyType.Jupiter, BodyType.Saturn, BodyType.Uranus, BodyType.Neptune, BodyType.Pluto, BodyType.Comet,
    ];

    /// <summary>False for a development level, which has no id and does not count as progress.</summary>
    public bool isPlayable = true;

    public Guid id;

    /// <summary>In launch order.</summary>
    public List<ProbeDefinition> probes = [];

    /// <summary>In spawn order.</summary>
    public List<BodyDefinition> bodies = [];

    /// <summary>Results count only once a transmission has carried them home.</summary>
    public bool requireTransmission;

    public Slingshot.AimType overrideAimType;

    private string? name;

    public LevelDefinition()
    {
    }

    /// <summary>A deep copy of everything that is played; the authoring texts stay behind.</summary>
    public LevelDefinition(LevelDefinition other)
    {
        isPlayable = other.isPlayable;
        id = other.id;
        probes = other.probes.ConvertAll(probe => new ProbeDefinition(probe));
        bodies = other.bodies.ConvertAll(body => new BodyDefinition(body));
        requireTransmission = other.requireTransmission;
        overrideAimType = other.overrideAimType;
    }

    /// <summary>The authoring name, always on one line.</summary>
    public string? Name
    {
        get => name?.Replace('\n', NonBreakingSpace).Replace('\r', NonBreakingSpace);
        set => name = value;
    }

    /// <summary>The author's notes; the game never reads them.</summary>
    public string? Notes { get; init; }

    public ScoreType ScoreType =>
        bodies.FindAll(body => body.objective != ObjectiveType.None) is [{ objective: ObjectiveType.Orbit }]
            ? ScoreType.Percent
            : ScoreType.Data;

    /// <summary>A one-line summary for authoring tools, such as "SCAN.Moon˰ TRANSMIT".</summary>
    public string Description
    {
        get
        {
            var text = new StringBuilder(isPlayable ? "" : "[DEBUG] ");
            foreach (var type in solarSystemBodies)
            {
                if (bodies.Find(body => body.bodyType == type) is { } body && Caption(body) is { } caption)
                {
                    text.Append($"{caption}{MovementMark(body)}{HeightMark(body)} ");
                }
            }

            return text.Append(requireTransmission ? "TRANSMIT" : "").ToString();
        }
    }

    private static string? Caption(BodyDefinition body) => body.objective switch
    {
        ObjectiveType.Land or ObjectiveType.Orbit or ObjectiveType.Scan =>
            $"{body.objective.ToString().ToUpperInvariant()}.{body.bodyType}",
        _ => body.isHome ? null : body.bodyType.ToString().ToLowerInvariant(),
    };

    private static char? MovementMark(BodyDefinition body)
    {
        return body.movementType switch
        {
            BodyDefinition.MovementType.Orbital => SubscriptZero,
            not BodyDefinition.MovementType.Linear => null,
            _ when Heads(Vector2.Down) => SubscriptDown,
            _ when Heads(Vector2.Up) => SubscriptUp,
            _ when Heads(Vector2.Left) => SubscriptLeft,
            _ when Heads(Vector2.Right) => SubscriptRight,
            _ => SubscriptOne,
        };

        bool Heads(Vector2 direction) => Vector2.Angle(body.velocity.XY.Normalized, direction) <= 45f;
    }

    private static char? HeightMark(BodyDefinition body) => body.position.Z switch
    {
        < 0f => SuperscriptPlus,
        > 0f => SuperscriptMinus,
        _ => null,
    };
}
