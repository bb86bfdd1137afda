/*
 * Applies the rules near bodies to a craft that has just moved: Work runs its instruments on the
 * targets in range, and Touch decides what contact does to it. Work must come first in a step,
 * since it sets the Focus by which Touch tells a landing or a dive from a crash. Work also keeps
 * the Sweep of an orbit and sets Rate, the slow motion. Once a rule changes State from Flying,
 * later steps pass the craft over.
 */
namespace Apsis.Missions;

internal sealed partial class LevelModel
{
    /// <summary>The fastest safe touchdown, and the fastest approach, for each unit of a body's radius.</summary>
    private const float LandingSpeed = 6f;
    private const float ApproachSpeed = 7.5f;

    private const int TelescopeMultiplier = 5;

    private void Work(CraftModel craft, bool isBurning, float step)
    {
        craft.Focus = -1;
        var (nearest, isOrbiting) = (float.MaxValue, false);
        // On its rocket the craft sees no targets, so Focus stays -1, and touching even a solid
        // Land target then counts as a crash.
        foreach (var target in Now < craft.DeploysAt ? [] : system.Targets)
        {
            var (objective, body) = (system.Bodies[target].objective, bodies[target]);
            var distance = Vector3.Distance(craft.Position, body.Position);
            if (distance >= CraftScale.OuterRing * body.Radius
                || !craft.CanWorkOn(objective, system.IsGasGiant(target)))
            {
                continue;
            }

            (craft.Focus, nearest) = distance < nearest ? (target, distance) : (craft.Focus, nearest);
            switch (objective)
            {
                case ObjectiveType.Scan:
                    Scan(craft, target, distance / body.Radius, step);
                    break;
                // Burning, or dipping below the surface, matches no case, so isOrbiting is not set
                // and the sweep falls back to 0 below: the full turn has to be coasted without a
                // break.
                case ObjectiveType.Orbit when !isBurning && distance > body.Radius:
                    isOrbiting = true;
                    Orbit(craft, target, step);
                    break;
                // Caps the approach at 7.5 radii a second, still above the 6 allowed at touchdown,
                // so the player has to brake for the rest.
                case ObjectiveType.Land when !system.IsGasGiant(target):
                    craft.Velocity = craft.Velocity.ClampLength(ApproachSpeed * body.Radius);
                    break;
                case ObjectiveType.Land when distance <= body.Radius:
                    Record(craft, target, step);
                    break;
            }
        }

        craft.Sweep = isOrbiting ? craft.Sweep : 0f;
        if (craft.IsBusy)
        {
            SlowDown(craft, nearest);
        }
    }

    private static void Record(CraftModel craft, int target, float points)
    {
        craft.Score += points;
        craft.Completed |= 1 << target;
    }

    /// <summary>A craft with a single beam is taken to have one target in range at a time.</summary>
    private void Scan(CraftModel craft, int target, float radii, float step)
    {
        // A telescope earns 5 points a second while the target is the first body in its line of
        // sight, and none otherwise; for other craft the ring decides.
        var multiplier = craft.Type == Probe.Type.Telescope
            ? FirstInSight(craft.Position, craft.Heading, float.MaxValue) == target ? TelescopeMultiplier : 0
            : Scanner.GetMultiplier(RingAt(radii));
        if (multiplier > 0)
        {
            Record(craft, target, multiplier * step);
        }
    }

    private static Perimeter RingAt(float radii) => radii switch
    {
        <= 1f => Perimeter.Contact,
        < CraftScale.InnerRing => Perimeter.InnerRadius,
        < CraftScale.MiddleRing => Perimeter.MiddleRadius,
        _ => Perimeter.OuterRadius,
    };

    private void Orbit(CraftModel craft, int target, float step)
    {
        var (offset, velocity) = (craft.Position - bodies[target].Position, craft.Velocity - bodies[target].Velocity);
        var momentum = Vector3.Cross(offset, velocity);
        // Angular speed is |r x v| / r²: at distance 2 with a sideways speed of 1 it is 2 / 4 =
        // 0.5 radians a second, so a turn takes about 12.6 s. A length has no sign, so either
        // direction counts.
        craft.Sweep += momentum.Length() / offset.LengthSquared() * step;
        if (craft.Sweep >= MathF.Tau)
        {
            // This is the length of the eccentricity vector, 0 for a circle. With a single target,
            // 0.2 scores 0.8, and 1 or more scores nothing. With several targets no points are
            // given, but the target is still marked as completed.
            var eccentricity = (Vector3.Cross(velocity, momentum) / bodies[target].Mu - offset.Normalized).Length();
            Record(craft, target, system.Targets.Length == 1 ? Scalar.Clamp01(1f - eccentricity) : 0f);
            craft.State = CraftState.Settled;
        }
    }

    /// <summary>The slow motion near a target, which is what gives a player time to steer.</summary>
    private void SlowDown(CraftModel craft, float distance)
    {
        var radius = bodies[craft.Focus].Radius;
        var rate = 0.4f * radius * CraftScale.OuterRing / Math.Max(craft.Velocity.Length(), 1f);
        var hasAllRings = system.Bodies[craft.Focus].objective == ObjectiveType.Scan;
        // The faster the craft, the slower time runs. A rate of 0.5 stays 0.5 in the outer ring,
        // becomes 0.425 in the middle ring of a Scan target, and on contact 0.35, which is cut to
        // 0.2.
        Rate = RingAt(distance / radius) switch
        {
            Perimeter.Contact => Math.Clamp(0.7f * rate, 0.02f, 0.2f),
            Perimeter.InnerRadius when hasAllRings => Math.Clamp(0.7f * rate, 0.028f, 0.4f),
            Perimeter.MiddleRadius when hasAllRings => Math.Clamp(0.85f * rate, 0.034f, 0.6f),
            _ => Math.Clamp(rate, 0.04f, 0.8f),
        };
    }

    private void Touch(CraftModel craft, float step)
    {
        for (var i = 0; i < bodies.Length && craft.IsFlying; i++)
        {
            // Runs from 0, where craft and body just meet, to 1 at the body's centre.
            var depth = 1f - Vector3.Distance(craft.Position, bodies[i].Position) / (bodies[i].Radius + CraftRadius);
            if (depth <= 0f)
            {
                continue;
            }

            var isLanding = craft.Focus == i && system.Bodies[i].objective == ObjectiveType.Land;
            if (system.IsGasGiant(i))
            {
                Plough(craft, i, depth, isLanding, step);
            }
            else if (isLanding && (craft.Velocity - bodies[i].Velocity).Length() <= LandingSpeed * bodies[i].Radius)
            {
                Record(craft, i, 0f);
                craft.State = CraftState.Settled;
            }
            else
            {
                craft.State = CraftState.Lost;
            }
        }
    }

    private void Plough(CraftModel craft, int giant, float depth, bool isDiving, float step)
    {
        var airspeed = craft.Velocity - bodies[giant].Velocity;
        craft.Velocity -= airspeed * (airspeed.Length() * depth * CraftScale.Drag * step);
        craft.Velocity *= CollisionHandler.BrakingFactor(step, depth);
        if (depth >= CollisionHandler.CrushDepth)
        {
            // Sinking succeeds only in a dive at a Land target, and then only if the score is
            // worth a medal, or the craft has sent and there are still signals.
            var isTakenIn = isDiving && (system.MedalFor(score) > Medal.None || (craft.HasSent && signals.Count > 0));
            craft.State = isTakenIn ? CraftState.Sunk : CraftState.Lost;
        }
    }
}
