/*
 * Advances the level by one step and holds the physics behind it. Advance chooses the step, places
 * the bodies at its middle and moves each flying craft, then places them at its end and applies
 * the rules: Work, Touch and CheckBounds for each craft, and lastly the signals and the verdict.
 * The order counts, because moves and rules read the shared bodies, Now and Rate as they stand at
 * that moment.
 */
namespace Apsis.Missions;

internal sealed partial class LevelModel
{
    private const float CraftRadius = CraftScale.Diameter / 2f;

    /// <summary>The share of its distance to the nearest body that a craft may cover in a step.</summary>
    private const float Stride = 0.025f;
    private const float ShortestStep = 0.003f;

    /// <summary>Nothing farther than this from every body, and leaving, is likely to come back.</summary>
    private const float StrayDistance = 30f;

    /// <summary>Fine enough for a hand on the stick, when no longer step is allowed.</summary>
    private const float FrameTime = 1f / 30f;

    /// <summary>One leapfrog step of every craft, and then the rules.</summary>
    private void Advance(Controls controls, float longestStep = FrameTime)
    {
        var step = ChooseStep(longestStep);
        // Move applies gravity at the middle of the step, so the bodies have to stand where they
        // are at that time.
        system.Place(bodies, Now + step / 2f);
        foreach (var craft in crafts)
        {
            if (craft.IsFlying)
            {
                Move(craft, craft == latest ? controls : default, step);
            }
        }

        Now += step;
        system.Place(bodies, Now);
        // Reset after the moves, as Thrust still needs the last step's rate, and before Work, so
        // that full speed returns once no craft is near a target.
        Rate = 1f;
        foreach (var craft in crafts)
        {
            if (craft.IsFlying)
            {
                Work(craft, isBurning: craft == latest && controls.Tilt != Vector2.Zero && craft.Fuel > 0f, step);
                Touch(craft, step);
                CheckBounds(craft);
            }
        }

        SpreadSignals();
        Judge();
    }

    private float ChooseStep(float longest)
    {
        var step = longest;
        foreach (var craft in crafts)
        {
            for (var i = 0; craft.IsFlying && i < bodies.Length; i++)
            {
                // The added 1 keeps the crossing time finite for a craft at rest beside a body. At
                // distance 1 and relative speed 3 the time is 1 / sqrt(10) = 0.32 s, which allows
                // a step of 0.008 s; at distance 0.1 the floor of 0.003 s takes over.
                var speedSquared = Vector3.DistanceSquared(craft.Velocity, bodies[i].Velocity) + 1f;
                var crossing = MathF.Sqrt(Vector3.DistanceSquared(craft.Position, bodies[i].Position) / speedSquared);
                step = Math.Min(step, Math.Max(Stride * crossing, ShortestStep));
            }
        }

        return step;
    }

    private void Move(CraftModel craft, Controls controls, float step)
    {
        var start = craft.Position;
        // Half the drift comes before the change of velocity and half after it, so forces are
        // taken at the midpoint.
        craft.Position += craft.Velocity * (step / 2f);
        var thrust = Thrust(craft, controls.Tilt, step);
        var push = controls.IsShining ? Push(craft, step) : Vector3.Zero;
        craft.Velocity += (Gravity(craft.Position) + thrust + push) * step;
        craft.Position += craft.Velocity * (step / 2f);
        craft.Track?.Add(new TrackPoint(Now + step, craft.Position, IsBurning: thrust + push != Vector3.Zero));
        CollectStars(craft, start);
    }

    private Vector3 Gravity(Vector3 position)
    {
        var pull = Vector3.Zero;
        foreach (ref readonly var body in bodies.AsSpan())
        {
            var offset = body.Position - position;
            var squared = offset.LengthSquared();
            // The offset already holds one power of the distance, so dividing by its cube leaves
            // Mu / r²: a Mu of 8 at distance 2 pulls with 2.
            pull += offset * (body.Mu / (squared * MathF.Sqrt(squared)));
        }

        return pull;
    }

    private Vector3 Thrust(CraftModel craft, Vector2 tilt, float step)
    {
        if (tilt == Vector2.Zero)
        {
            return Vector3.Zero;
        }

        var throttle = tilt.Length();
        if (craft.Type == Probe.Type.Telescope)
        {
            var turnRate = Math.Clamp(
                Vector2.SignedAngle(craft.Heading, tilt), -CraftScale.TurnRate, CraftScale.TurnRate);
            // Dividing by Rate undoes the slow motion for turning: at a rate of 0.5 the heading
            // turns twice as far in each simulated second.
            craft.Heading = craft.Heading.WithZ(0f).Rotated(turnRate * throttle * step / Rate).XY;
        }

        var burned = Math.Min(craft.Fuel, throttle * step);
        craft.Fuel -= burned;
        FuelBurned += burned;
        var backward = craft.Type == Probe.Type.Lander ? Vector2.Angle(tilt, craft.Velocity.XY) / 180f : 0f;
        // While fuel lasts, burned / step equals the throttle, so thrust grows with its square:
        // half throttle gives a quarter. The step that empties the tank gives proportionally less.
        // A lander pushing straight against its flight gets 1 + 1² = 2 times the thrust, and one
        // pushing sideways 1.25 times.
        return tilt.WithZ(0f) * (CraftScale.Thrust * (1f + backward * backward) * burned / step);
    }

    private Vector3 Push(CraftModel craft, float step)
    {
        var beam = craft.Position - Home.Position;
        if (beam.Length() > CraftScale.LaserLength || FirstInSight(Home.Position, beam.XY, beam.Length()) >= 0)
        {
            return Vector3.Zero;
        }

        score += step;
        return beam.Normalized;
    }

    /// <summary>The nearest body that lies along a line of sight, as seen from above; -1 if there is none.</summary>
    private int FirstInSight(Vector3 origin, Vector2 direction, float range)
    {
        var first = -1;
        direction = direction.Normalized;
        for (var i = 0; i < bodies.Length; i++)
        {
            var offset = (bodies[i].Position - origin).XY;
            // A body centred on the origin has 0 here and cannot block a line that starts from it.
            // Each hit shortens the range, so a later body must be nearer to replace it.
            var along = Vector2.Dot(offset, direction);
            if (along > 0f && along < range && (offset - along * direction).Length() < bodies[i].Radius)
            {
                (first, range) = (i, along);
            }
        }

        return first;
    }

    private void CollectStars(CraftModel craft, Vector3 from)
    {
        for (var i = 0; i < StarMisses.Length; i++)
        {
            var (star, path) = (system.Mission.Stars[i], craft.Position - from);
            // Finds the point of the step's path nearest to the star, so that a fast craft cannot
            // jump over it between two positions. The tiny term avoids 0 / 0 when the craft has
            // not moved.
            var share = Scalar.Clamp01(Vector3.Dot(star - from, path) / (path.LengthSquared() + 1e-9f));
            var distance = Vector3.Distance(star, from + share * path);
            const float reach = CraftScale.StarReach + CraftRadius;
            // StarMisses is shared by the craft, so a star goes to the first one to come within
            // reach. The test must precede the update below, which would otherwise hide that first
            // approach.
            craft.Stars |= distance < reach && StarMisses[i] >= reach ? 1 << i : 0;
            StarMisses[i] = Math.Min(StarMisses[i], distance);
        }
    }

    private void CheckBounds(CraftModel craft)
    {
        if (craft.Position.Length() > Constants.OutOfBoundsDistance)
        {
            craft.State = CraftState.Lost;
        }
        else if (craft.IsFlying && !system.UsesLaser && !Level.requireTransmission && IsLeaving(craft))
        {
            craft.State = CraftState.Strayed;
        }
    }

    private bool IsLeaving(CraftModel craft)
    {
        // Energy for each unit of mass: a speed of 2 gives 2, and a body with a Mu of 30 at
        // distance 40 takes off 0.75. What remains must be above 0, and a single body that is
        // close or being approached is enough to answer no.
        var energy = craft.Velocity.LengthSquared() / 2f;
        foreach (ref readonly var body in bodies.AsSpan())
        {
            var offset = craft.Position - body.Position;
            if (offset.LengthSquared() < StrayDistance * StrayDistance || Vector3.Dot(offset, craft.Velocity) < 0f)
            {
                return false;
            }

            energy -= body.Mu / offset.Length();
        }

        return energy > 0f;
    }
}
