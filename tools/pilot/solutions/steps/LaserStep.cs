namespace Apsis.Autopilot;

/// <summary>Follows the probe with the laser for a while.</summary>
/// <param name="Seconds">For how long.</param>
/// <param name="At">Simulation seconds since the level began.</param>
public sealed record LaserStep(float Seconds, float At = 0f) : Step
{
    internal override void Fly(Flight flight)
    {
        var cockpit = flight.Cockpit;
        for (var start = flight.Mistime(At); flight.Craft is not null && cockpit.Now < start;)
        {
            cockpit.Shine(null);
        }

        for (var end = flight.Mistime(cockpit.Now + Seconds); flight.Craft is { } craft && cockpit.Now < end;)
        {
            cockpit.Shine(Vector2.SignedAngle((craft.Position - cockpit.Home.Position).XY, Vector2.Up));
        }

        cockpit.Shine(null);
    }
}
