namespace Apsis.Game;

// A probe whose path runs into solid ground.
public sealed partial class Probe
{
    /// <summary>In radii of a body: how near a probe must come before a strike on it is foretold.</summary>
    private const float StrikeWarningRange = 6f;

    /// <summary>
    /// Tells a probe that carries data when its path runs into a solid body ahead, while it can still steer clear: a
    /// strike ends the probe and takes the data with it. Said once for each approach to a body.
    /// </summary>
    private IEnumerator<Wait> WatchCourseRoutine()
    {
        Body? warned = null;
        while (true)
        {
            yield return Wait.NextFrame;
            var ahead = gameStateManager.gameEnd.Value == GameEnd.None && gameStateManager.CarriesData(this)
                ? BodyStruckAhead()
                : null;
            if (ahead is not null && ahead != warned)
            {
                gameStateManager.Report(FlightNews.StrikeAhead, ahead, atOnce: true);
            }

            warned = ahead;
        }
    }

    /// <summary>Whether its path runs into solid ground ahead, as a probe that carries data is warned.</summary>
    public bool IsOnCourseToStrike => BodyStruckAhead() is not null;

    /// <summary>
    /// The solid body near which the probe's path, under that body's pull alone, comes down on its ground; none when
    /// it passes clear, when it heads away, or when the body is a lander's own ground to land on.
    /// </summary>
    private Body? BodyStruckAhead()
    {
        if (IsLocked || Orrex.instance is not { } engine)
        {
            return null;
        }

        foreach (var body in gameStateManager.bodies)
        {
            if (!body.IsAlive || body.IsGasGiant || !body.TryGet(out NBody? mass) || mass.mass <= 0f
                || (type == Type.Lander && IsLandingOn(body)))
            {
                continue;
            }

            var offset = Transform.Position - body.Transform.Position;
            var velocity = Helpers.GetRelativeVelocity(nbody, body.SceneObject);
            var distance = offset.Length();
            if (distance > StrikeWarningRange * body.Radius || Vector3.Dot(offset, velocity) >= 0f)
            {
                continue;
            }

            // The closest point of the path, from its energy and its angular momentum about the body.
            var mu = engine.massScale * mass.mass;
            var energy = velocity.LengthSquared() / 2f - mu / distance;
            var momentum = Vector3.Cross(offset, velocity).LengthSquared();
            var eccentricity = MathF.Sqrt(Math.Max(0f, 1f + 2f * energy * momentum / (mu * mu)));
            if (momentum / (mu * (1f + eccentricity)) < body.Radius + Radius)
            {
                return body;
            }
        }

        return null;
    }

    private bool IsLandingOn(Body body)
    {
        foreach (var target in gameStateManager.targets)
        {
            if (target.Body == body && target.objective == ObjectiveType.Land)
            {
                return true;
            }
        }

        return false;
    }
}
