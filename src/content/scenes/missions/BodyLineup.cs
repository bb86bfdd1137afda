/*
 * Builds a body for each type in Order once, and lays the row out anew whenever the menu's index
 * changes. The menu gets the bodies' swings by type, so no type may stand in Order twice. Arrange
 * picks those that the level names, finds one scale for them all and centres their slots on zero.
 */
namespace Apsis.Content;

/// <summary>
/// The selected mission's bodies in a row, from the Sun outward. The menu swings them in and out along their orbits;
/// this shares the width out among those that are there.
/// </summary>
internal sealed class BodyLineup
{
    /// <summary>Scene units, like all lengths here.</summary>
    private const float Width = 14.8f;

    private const float LargestBody = 3.8f;
    private const float NarrowestSlot = 2f;
    private const float Spacing = 0.75f;

    private static readonly BodyType[] Order =
    [
        BodyType.Sun, BodyType.Mercury, BodyType.Venus, BodyType.Earth, BodyType.Moon, BodyType.Mars, BodyType.Asteroid,
        BodyType.Asteroids, BodyType.Jupiter, BodyType.Saturn, BodyType.Uranus, BodyType.Neptune, BodyType.Pluto,
        BodyType.Comet,
    ];

    private readonly MenuStateManager menu;
    private readonly List<LineupBody> bodies;

    public BodyLineup(MenuStateManager menu)
    {
        this.menu = menu;
        // Sides alternate by place in Order, not in the row shown: the Sun and Venus both rise
        // from below, even as neighbours.
        bodies = [.. Order.Select((type, place) => LineupBody.Build(type, risesFromBelow: place % 2 == 0))];
        menu.bodies = bodies.ToDictionary(body => body.Type, body => body.Swing);
        menu.index.OnValueChanged += _ => Arrange();
        Root = new SceneObject("Bodies", [.. bodies.Select(body => body.SceneObject)]);
        Captions = StageCamera.Overlay("Captions", [.. bodies.Select(body => body.Caption)]);
    }

    public SceneObject Root { get; }

    /// <summary>For the canvas.</summary>
    public SceneObject Captions { get; }

    private void Arrange()
    {
        if (menu.levelDataset.GetLevel(menu.LevelId) is not { } level)
        {
            return;
        }

        var cast = bodies.FindAll(body => level.bodies.Exists(definition => definition.bodyType == body.Type));
        // The floor of 1.15 limits how far small bodies are enlarged, to about 3.3 times.
        var scale = LargestBody / MathF.Max(cast.Max(body => body.Height), 1.15f);
        // Slot reads scale, so each pass sums the slots anew; spacing and the narrowest slot do
        // not shrink with it.
        while (cast.Sum(Slot) > Width && scale > 0.5f)
        {
            scale *= 0.97f;
        }

        // Closes up a row still too wide, or spreads a short one by a quarter at most: slots of 4,
        // 2 and 4 become 5, 2.5 and 5, centred at -3.75, 0 and 3.75.
        var squeeze = MathF.Min(Width / cast.Sum(Slot), 1.25f);
        var edge = -cast.Sum(Slot) * squeeze / 2f;
        foreach (var body in cast)
        {
            var slot = Slot(body) * squeeze;
            body.Describe(level.bodies.FindAll(definition => definition.bodyType == body.Type));
            body.MoveTo(edge + slot / 2f, scale, slot);
            edge += slot;
        }

        float Slot(LineupBody body) => MathF.Max(body.Breadth * scale + Spacing, NarrowestSlot);
    }
}
