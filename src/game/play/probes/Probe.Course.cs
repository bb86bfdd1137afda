namespace Apsis.Game;

// A probe whose path runs into solid ground.
public sealed partial class Probe
{
    /// <summary>In radii of a body: how near a probe must come before a strike on it is foretold.</summary>
    public const float StrikeWarningRange = 6f;

    /// <summary>
    /// Simulation seconds ahead of a strike by which it is foretold at the latest, however small the body. A player
    /// reads the line and pushes the stick within about half a second, and a push that then lasts a few tenths moves
    /// the path a body's width aside; six radii of a small body are gone in a few tenths at a fast probe's speed.
    /// </summary>
    public const float StrikeWarningTime = 1.25f;

    /// <summary>The words for the way to push, clockwise from up in steps of 45 degrees.</summary>
    private static readonly string[] PushTerms =
    [
        "Menu/Game/Push/Up", "Menu/Game/Push/UpRight", "Menu/Game/Push/Right", "Menu/Game/Push/DownRight",
        "Menu/Game/Push/Down", "Menu/Game/Push/DownLeft", "Menu/Game/Push/Left", "Menu/Game/Push/UpLeft",
    ];

    /// <summary>
    /// The share of a target's outer ring inside which a path must pass to be told that it is on course: the push
    /// that goes on while the player lets go draws the path further in.
    /// </summary>
    public const float IsOnCourseShare = 0.9f;

    /// <summary>
    /// Tells a probe that carries data when its path runs into a solid body ahead, while it can still steer clear, and
    /// which way to push: a strike ends the probe and takes the data with it, and a push the wrong way can make a
    /// graze a strike. A probe that cannot push is told only that the strike is coming. Said once for each approach to
    /// a body, and once more when a push has cleared it, since in the slow motion of the rings nothing else shows when
    /// the push is enough.
    /// </summary>
    private IEnumerator<Wait> WatchCourseRoutine()
    {
        Body? warned = null;
        while (true)
        {
            yield return Wait.NextFrame;
            var clear = Vector2.Zero;
            var ahead = gameStateManager.gameEnd.Value == GameEnd.None && gameStateManager.CanHoldData(this)
                ? BodyStruckAhead(gameStateManager.CarriesData(this), out clear)
                : null;
            if (ahead is not null && ahead != warned && CanSteer)
            {
                gameStateManager.Announce(
                    string.Format(
                        Localization.Translate($"Menu/Game/News/{FlightNews.StrikeAhead}"),
                        LocalizationHelpers.GetBodyName(ahead.bodyType),
                        Localization.Translate(PushTerms[PushIndex(clear)])),
                    atOnce: true);
            }
            else if (ahead is not null && ahead != warned)
            {
                // Asked to push, a player without an engine or fuel would look for a stick that does nothing.
                gameStateManager.Report(FlightNews.StrikeAheadUnsteerable, ahead, atOnce: true);
            }
            else if (ahead is null && warned is { IsAlive: true } && IsThrusting)
            {
                // The push has done its work: held on, it would only throw the probe off its course beyond.
                gameStateManager.Report(FlightNews.StrikeCleared, warned, atOnce: true);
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

            var offset = Transform.Position - body.Transform.Position;
            var mu = engine.massScale * mass.mass;
            var closest = ClosestApproach(offset, Helpers.GetRelativeVelocity(nbody, body.SceneObject), mu);
            if (closest > body.Radius + Radius && closest < IsOnCourseShare * target.Radius * target.MaxRadius
                && IsWithinSway(body, offset.Length(), mu, engine.massScale))
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether, at this distance from a body, its own pull outweighs the stretch that every heavier body puts on a path
    /// near it, so that the path under its pull alone is the true one: far from a world that circles the Sun, the
    /// Sun bends the probe's path about it as much as the world does.
    /// </summary>
    private bool IsWithinSway(Body body, float distance, float mu, float massScale)
    {
        foreach (var other in gameStateManager.bodies)
        {
            if (other == body || !other.IsAlive || !other.TryGet(out NBody? heavier) || heavier.mass * massScale <= mu)
            {
                continue;
            }

            var apart = Vector3.Distance(body.Transform.Position, other.Transform.Position);
            if (2f * massScale * heavier.mass * distance / (apart * apart * apart) > mu / (distance * distance))
            {
                return false;
            }
        }

        return true;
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
    public bool IsOnCourseToStrike => BodyStruckAhead(carriesData: true, out _) is not null;

    /// <summary>
    /// The solid body near which the probe's path, under that body's pull alone, comes down on its ground; none when
    /// it passes clear, when it heads away, or when the body is a lander's own ground to land on. A probe without data
    /// yet is told only of a body that it scans: it gathers data on the way in, and loses it at the strike, so it
    /// hears of it before it reaches the rings rather than once inside them, which is too late to push clear.
    /// </summary>
    /// <param name="carriesData">Whether the probe already holds data that a strike on any body would take.</param>
    /// <param name="clear">
    /// In the plane of play, the way across the flight that takes the path off the body: toward the side that it
    /// already leans to, so that the least push clears it.
    /// </param>
    private Body? BodyStruckAhead(bool carriesData, out Vector2 clear)
    {
        clear = Vector2.Zero;
        if (IsLocked || Orrex.instance is not { } engine)
        {
            return null;
        }

        foreach (var body in gameStateManager.bodies)
        {
            if (!body.IsAlive || body.IsGasGiant || !body.TryGet(out NBody? mass) || mass.mass <= 0f
                || (type == Type.Lander && IsLandingOn(body)) || !(carriesData || IsScanning(body)))
            {
                continue;
            }

            var offset = Transform.Position - body.Transform.Position;
            var velocity = Helpers.GetRelativeVelocity(nbody, body.SceneObject);
            var distance = offset.Length();
            var range = Math.Max(StrikeWarningRange * body.Radius, body.Radius + velocity.Length() * StrikeWarningTime);
            if (distance > range || Vector3.Dot(offset, velocity) >= 0f)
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
                clear = AwayFromBody(offset.XY, velocity.XY);
                return body;
            }
        }

        return null;
    }

    /// <summary>
    /// The part of the offset from the body that lies across the flight; on a path dead on the body's centre, the
    /// flight's left.
    /// </summary>
    private static Vector2 AwayFromBody(Vector2 offset, Vector2 velocity)
    {
        var along = Vector2.Normalize(velocity);
        var across = offset - Vector2.Dot(offset, along) * along;
        return across.LengthSquared() > 1e-6f ? across : new Vector2(-along.Y, along.X);
    }

    /// <summary>The nearest of the eight ways to push, counted clockwise from up.</summary>
    public static int PushIndex(Vector2 direction)
    {
        var degrees = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        return Helpers.Mod((int)MathF.Round(degrees / 45f), PushTerms.Length);
    }

    private bool IsLandingOn(Body body) => HasTarget(body, ObjectiveType.Land);

    private bool IsScanning(Body body) => HasTarget(body, ObjectiveType.Scan);

    private bool HasTarget(Body body, ObjectiveType objective)
    {
        foreach (var target in gameStateManager.targets)
        {
            if (target.Body == body && target.objective == objective)
            {
                return true;
            }
        }

        return false;
    }
}
