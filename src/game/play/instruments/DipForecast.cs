namespace Apsis.Game;

/// <summary>
/// Foresees a pass through a gas giant's clouds by flying it ahead under the giant's pull and the two brakes that the
/// clouds put on a probe: the drag inside the integration, which grows with depth and the square of the airspeed, and
/// the share of its velocity that a contact takes on every step. Other bodies are left out: over the seconds of a dip
/// their pull moves the probe far less than the clouds do.
/// </summary>
public static class DipForecast
{
    /// <summary>Simulation seconds of a step inside the clouds, about the length of a physics step in slow motion.</summary>
    private const float CloudStep = 0.005f;

    /// <summary>The share of its distance from the giant that the probe may move in a step above the clouds.</summary>
    private const float ApproachShare = 0.02f;

    /// <summary>
    /// In distances of first contact: the lowest top of a loop that leaves room to lift the probe clear of the clouds
    /// with a burn along its flight there. Below it the loop is over before the burn has done its work, and the next
    /// dip, deeper than this one, crushes it.
    /// </summary>
    public const float LowestTop = 1.5f;

    /// <summary>Enough for the longest approach from a ring's edge and a dip that circles the giant.</summary>
    private const int MostSteps = 20000;

    /// <param name="offset">From the giant to the probe, in scene units.</param>
    /// <param name="velocity">Relative to the giant, in scene units a simulation second.</param>
    /// <param name="giantVelocity">
    /// The giant's own, which the contact's brake takes in with the probe's: it scales the probe's velocity in the
    /// scene, not the one relative to the giant.
    /// </param>
    /// <param name="mu">The giant's gravitational parameter.</param>
    /// <param name="contact">The distance at which the probe touches the clouds: the two radii.</param>
    /// <param name="farthest">How far out an orbit may reach and still be said to stay in the ring.</param>
    /// <param name="drag">The drag's acceleration per squared airspeed at full depth, in scene units.</param>
    /// <param name="brakes">Whether a contact takes its share of the velocity.</param>
    public static CloudDip Of(
        Vector3 offset, Vector3 velocity, Vector3 giantVelocity, float mu, float contact, float farthest, float drag,
        bool brakes) => Of(offset, velocity, giantVelocity, mu, contact, farthest, drag, brakes, out _);

    /// <inheritdoc cref="Of(Vector3, Vector3, Vector3, float, float, float, float, bool)"/>
    /// <param name="crushIn">
    /// Simulation seconds until coasting on crushes the probe in the clouds; infinite for a dip that does not, or whose
    /// crush comes only on a later one.
    /// </param>
    public static CloudDip Of(
        Vector3 offset, Vector3 velocity, Vector3 giantVelocity, float mu, float contact, float farthest, float drag,
        bool brakes, out float crushIn)
    {
        crushIn = float.PositiveInfinity;
        var distance = offset.Length();
        var isInClouds = distance < contact;
        if (!isInClouds && (Vector3.Dot(offset, velocity) >= 0f || Probe.ClosestApproach(offset, velocity, mu) >= contact))
        {
            return CloudDip.None;
        }

        var crush = contact * (1f - CollisionHandler.CrushDepth);
        var time = 0f;
        for (var step = 0; step < MostSteps; step++)
        {
            var h = isInClouds
                ? CloudStep
                : Math.Max(CloudStep, ApproachShare * distance / Math.Max(velocity.Length(), 1e-3f));
            time += h;
            velocity += Pull(offset, distance, mu) * (h / 2f);
            offset += velocity * h;
            distance = offset.Length();
            velocity += Pull(offset, distance, mu) * (h / 2f);
            var depth = 1f - Math.Clamp(distance / contact, 0f, 1f);
            velocity -= velocity * (drag * depth * velocity.Length() * h);
            if (distance < contact)
            {
                isInClouds = true;
                if (brakes)
                {
                    var share = CollisionHandler.BrakingFactor(h, depth);
                    velocity = (velocity + giantVelocity) * share - giantVelocity;
                }

                if (distance <= crush)
                {
                    crushIn = time;
                    return CloudDip.Crushes;
                }
            }
            else if (isInClouds && Vector3.Dot(offset, velocity) > 0f)
            {
                return Outcome(velocity.LengthSquared() / 2f - mu / distance, offset, velocity, mu, contact, farthest);
            }
        }

        return CloudDip.Keeps;
    }

    /// <summary>
    /// Whether a probe in the clouds sinks to the depth that crushes it within some simulation seconds, flown ahead as
    /// <see cref="Of"/> flies a dip; false if it climbs out first or is still above that depth by then.
    /// </summary>
    /// <param name="offset">From the giant to the probe, in scene units.</param>
    /// <param name="velocity">Relative to the giant, in scene units a simulation second.</param>
    /// <param name="giantVelocity">The giant's own, which the contact's brake takes in with the probe's.</param>
    /// <param name="mu">The giant's gravitational parameter.</param>
    /// <param name="contact">The distance at which the probe touches the clouds: the two radii.</param>
    /// <param name="drag">The drag's acceleration per squared airspeed at full depth, in scene units.</param>
    /// <param name="brakes">Whether a contact takes its share of the velocity.</param>
    /// <param name="within">Simulation seconds.</param>
    public static bool CrushesWithin(
        Vector3 offset, Vector3 velocity, Vector3 giantVelocity, float mu, float contact, float drag, bool brakes,
        float within)
    {
        var crush = contact * (1f - CollisionHandler.CrushDepth);
        var distance = offset.Length();
        for (var time = 0f; time < within && distance < contact; time += CloudStep)
        {
            velocity += Pull(offset, distance, mu) * (CloudStep / 2f);
            offset += velocity * CloudStep;
            distance = offset.Length();
            velocity += Pull(offset, distance, mu) * (CloudStep / 2f);
            var depth = 1f - Math.Clamp(distance / contact, 0f, 1f);
            velocity -= velocity * (drag * depth * velocity.Length() * CloudStep);
            if (brakes)
            {
                velocity = (velocity + giantVelocity) * CollisionHandler.BrakingFactor(CloudStep, depth) - giantVelocity;
            }

            if (distance <= crush)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the orbit on which the probe climbs out of the clouds turns back inside the ring, and high enough above
    /// them.
    /// </summary>
    private static CloudDip Outcome(
        float energy, Vector3 offset, Vector3 velocity, float mu, float contact, float farthest)
    {
        if (energy >= 0f)
        {
            return CloudDip.TooShallow;
        }

        var momentum = Vector3.Cross(offset, velocity).LengthSquared();
        var eccentricity = MathF.Sqrt(Math.Max(0f, 1f + 2f * energy * momentum / (mu * mu)));
        var apoapsis = -mu / (2f * energy) * (1f + eccentricity);
        return apoapsis >= farthest ? CloudDip.TooShallow
            : apoapsis < LowestTop * contact ? CloudDip.Crushes
            : CloudDip.Keeps;
    }

    private static Vector3 Pull(Vector3 offset, float distance, float mu) =>
        offset * (-mu / (distance * distance * distance));
}
