namespace Apsis.Content;

/// <summary>Streams the line on its object away from the sun, in the plane of play.</summary>
public sealed class CometTail : Component
{
    private const int Points = 16;

    /// <summary>In diameters of the comet.</summary>
    public required Vector2 size;

    /// <summary>How far the tip curls aside, as a share of the length.</summary>
    public float curl;

    protected override void HandleLateFrame()
    {
        var (line, diameter) = (Require<LineRenderer>(), Transform.WorldScale.X);
        var away = (Light.Sun?.DirectionAt(Transform.Position) ?? Vector3.Right).XY.Normalized.WithZ(0f);
        var aside = Vector3.Cross(Vector3.Forward, away);

        line.Width = size.X * diameter;
        line.PositionCount = Points;
        for (var i = 0; i < Points; i++)
        {
            var along = i / (Points - 1f);
            var offset = (away + aside * curl * along) * along * size.Y - away * 0.8f;
            line.SetPosition(i, Transform.Position + offset * diameter);
        }
    }
}
