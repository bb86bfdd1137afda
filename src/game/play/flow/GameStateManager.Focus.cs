/*
 * Sets the camera's target and height and the simulation's rate, through one of three branches at
 * each call of DirectAttention. The transmission and encounter branches take locks on the camera
 * and the rate. The release branch gives them up, so DirectAttention has to be called with null
 * once an encounter is over.
 */
namespace Apsis.Game;

// The camera and the simulation rate follow whatever matters most: a transmission, else the closest encounter.
public sealed partial class GameStateManager
{
    /// <summary>Camera height for each unit of the target's radius.</summary>
    public const float TrackingHeightModifier = 20f;

    /// <summary>The slowest that the simulation runs in an outer ring.</summary>
    public const float MinimumSimulationRate = 0.04f;

    private const float FastestTransmissionRate = 2.5f;
    private const float TransmissionRateGain = 0.5f;

    private void DirectAttention(Encounter? closest)
    {
        if (activeTransmission.OrNull is { } transmission)
        {
            FollowTransmission(transmission);
        }
        else if (closest is var (probe, target, perimeter))
        {
            UpdateFocus(probe, target, perimeter);
        }
        else
        {
            ReleaseFocus();
        }
    }

    private void FollowTransmission(Transmission transmission)
    {
        // The framing is chosen once, when tracking starts, and never brings the camera lower than
        // it already is.
        if (!gameCamera.IsTracking(transmission.Transform))
        {
            var wayHome = Vector3.Distance(transmission.Transform.Position, home.Transform.Position);
            var height = gameCamera.GetTrackingHeight(Math.Min(transmission.radius * 0.5f, wayHome));
            gameCamera.Unlock();
            gameCamera.Track(transmission.Transform, Math.Max(height, gameCamera.Height), locked: true);
        }

        var rate = simulationHelper.simulationRate.Value;
        if (rate < FastestTransmissionRate)
        {
            // A rate below 1 jumps straight to 1; from there it climbs by 0.5 per second of
            // Time.Delta, so 2.5 is reached after 3 seconds. A rate already at 2.5 or more is left
            // alone.
            var raised = Math.Min(rate + Time.Delta * TransmissionRateGain, FastestTransmissionRate);
            simulationHelper.Reset(rate < 1f ? 1f : raised, locked: true);
        }
    }

    /// <summary>Closes in and slows down, the more the nearer the body and the faster the probe.</summary>
    private void UpdateFocus(Probe probe, Target target, Perimeter perimeter)
    {
        if (!gameCamera.IsTracking(probe.Transform) && gameCamera.isLocked.Value)
        {
            Log.Warning($"Warning: camera is currently locked to {gameCamera.Target}, "
                        + $"removing lock to refocus on {probe.Transform}");
            gameCamera.Unlock();
        }

        var baseHeight = Math.Clamp(target.Radius * TrackingHeightModifier, 5f, 80f);
        // Speeds under 1 count as 1, which also rules out a division by zero. With radius 1,
        // MaxRadius 5 and speed 4 this gives 0.5: the outer ring runs at 0.5, the middle at 0.425,
        // the inner at 0.35, and contact is capped at 0.2. The arms below test the closest
        // perimeter first, so their order matters.
        var baseRate = 0.4f * target.Radius * target.MaxRadius / Math.Max(probe.nbody.Velocity.Length(), 1f);
        (float Height, float Rate)? focus = perimeter switch
        {
            >= Perimeter.Contact => (baseHeight * 0.75f, Math.Clamp(baseRate * 0.7f, 0.02f, 0.2f)),
            >= Perimeter.InnerRadius => (baseHeight, Math.Clamp(baseRate * 0.7f, 0.028f, 0.4f)),
            >= Perimeter.MiddleRadius =>
                (Math.Clamp(baseHeight * 1.25f, 7.5f, 100f), Math.Clamp(baseRate * 0.85f, 0.034f, 0.6f)),
            Perimeter.OuterRadius =>
                (Math.Clamp(baseHeight * 1.5f, 10f, 120f), Math.Clamp(baseRate, MinimumSimulationRate, 0.8f)),
            _ => null,
        };
        // Without a matching perimeter, height and rate stay as they were last set.
        if (focus is not var (height, rate))
        {
            Log.Error("should not be calling UpdateFocus with Perimeter.None");
            return;
        }

        gameCamera.Track(probe.Transform, height, locked: true);
        simulationHelper.Reset(rate, locked: true);
    }

    /// <summary>Leaves a lock on a celestial body alone: that one is the intro's.</summary>
    private void ReleaseFocus()
    {
        // The null case covers both a camera with no target and a target that has no Body.
        if (gameCamera.isLocked.Value && gameCamera.Target?.Get<Body>() is null or { bodyType: BodyType.Probe })
        {
            gameCamera.Unlock();
        }

        ReleaseSimulationRate();
    }

    /// <summary>
    /// A rate that is not locked is kept, whatever its value; only a locked one returns to 1.
    /// </summary>
    private void ReleaseSimulationRate()
    {
        if (simulationHelper.isLocked.Value)
        {
            simulationHelper.Reset(1f, locked: false);
        }
    }
}
