namespace Apsis.Game;

// A probe whose path runs into solid ground.
public sealed partial class Probe
{
    /// <summary>In radii of a body: how near a probe must come before a strike on it is foretold.</summary>
    private const float StrikeWarningRange = 6f;

    /// <summary>
    /// The share of a target's outer ring inside which a path must pass to be told that it is on course: the push
    /// that goes on while the player lets go draws the path further in.
    /// </summary>
    public const float IsOnCourseShare = 0.9f;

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

    /// <summary>
    /// Tells a probe under the stick when the burn has put it on a path through the rings of a world that is still to
    /// be scanned: between worlds a push bends the path so fast that a tenth of a second decides between a miss and a
    /// strike, and nothing else on screen says when it is enough. Said once in a burn.
    /// </summary>
    private IEnumerator<Wait> WatchPushRoutine()
    {
        while (true)
        {
            yield return Wait.Until(() => IsThrusting && gameStateManager.gameEnd.Value == GameEnd.None);
            if (TargetOnCourse() is { } target)
            {
                gameStateManager.Report(FlightNews.RingsAhead, target.Body, atOnce: true);
            }
            else
            {
                yield return Wait.NextFrame;
                continue;
            }

            yield return Wait.Until(() => !IsThrusting);
        }
    }

    /// <summary>The world still to scan, and not yet entered, through whose rings the probe's path runs.</summary>
    private Target? TargetOnCourse()
    {
        if (IsLocked || Orrex.instance is not { } engine)
        {
            return null;
        }

        foreach (var target in gameStateManager.targets)
        {
            var body = target.Body;
            if (target.objective != ObjectiveType.Scan || gameStateManager.completedTargets.Contains(target)
                || !body.IsAlive || !body.TryGet(out NBody? mass) || mass.mass <= 0f
                || target.CalculatePerimeter(Transform) != Perimeter.None)
            {
                continue;
            }

            var closest = ClosestApproach(
                Transform.Position - body.Transform.Position, Helpers.GetRelativeVelocity(nbody, body.SceneObject),
                engine.massScale * mass.mass);
            if (closest > body.Radius + Radius && closest < IsOnCourseShare * target.Radius * target.MaxRadius)
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>
    /// How near the path comes to a body under its pull alone, from the energy and the angular momentum about it;
    /// infinite when the probe is not closing on it.
    /// </summary>
    /// <param name="offset">From the body to the probe.</param>
    /// <param name="velocity">Relative to the body.</param>
    /// <param name="mu">The body's gravitational parameter.</param>
    public static float ClosestApproach(Vector3 offset, Vector3 velocity, float mu)
    {
        if (Vector3.Dot(offset, velocity) >= 0f)
        {
            return float.PositiveInfinity;
        }

        var energy = velocity.LengthSquared() / 2f - mu / offset.Length();
        var momentum = Vector3.Cross(offset, velocity).LengthSquared();
        var eccentricity = MathF.Sqrt(Math.Max(0f, 1f + 2f * energy * momentum / (mu * mu)));
        return momentum / (mu * (1f + eccentricity));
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
