namespace Apsis.Autopilot;

/// <summary>
/// Probes set down by hand where no launch puts them exactly, for checks that start from there. None of this is a
/// player's move.
/// </summary>
public static class Placements
{
    extension(Pilot pilot)
    {
        /// <summary>
        /// Sets a probe two of Saturn's ring radii to its right, moving up at the speed of a circle round it. In Two
        /// Sentries that path swings out through Jupiter's ring a minute and a half later.
        /// </summary>
        public void PlaceBeyondSaturnsRing(Probe probe)
        {
            var saturn = pilot.Level.targets.First(target => target.Body.bodyType == BodyType.Saturn);
            var (radius, mass) = (2f * saturn.Radius * saturn.MaxRadius, saturn.Body.Require<NBody>().mass);
            Orrex.instance!.UpdatePositionAndVelocity(
                probe.nbody, saturn.Body.Transform.Position + new Vector3(radius, 0f, 0f),
                MathF.Sqrt(BodyScale.Gravity * mass / radius) * Vector3.Up);
        }
    }
}
