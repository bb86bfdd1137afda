namespace Apsis.Autopilot;

/// <summary>Follows the probe with the laser for a while.</summary>
/// <param name="Seconds">For how long.</param>
/// <param name="At">Simulation seconds since the level began.</param>
public sealed record LaserStep(float Seconds, float At = 0f) : Step
{
    /// <summary>The beam trails the mouse by a frame or two, so the mouse is kept this many seconds ahead.</summary>
    private const float Lead = 0.04f;

    internal override void Fly(Flight flight)
    {
        var cockpit = flight.Cockpit;
        for (var start = flight.Mistime(At); flight.Craft is not null && cockpit.Now < start;)
        {
            cockpit.Shine(null);
        }

        for (var end = flight.Mistime(cockpit.Now + Seconds); flight.Craft is { } craft && cockpit.Now < end;)
        {
            var ahead = craft.Position + craft.Velocity * Lead - cockpit.Home.Position;
            cockpit.Shine(Vector2.SignedAngle(ahead.XY, Vector2.Up));
        }

        cockpit.Shine(null);
    }
}
