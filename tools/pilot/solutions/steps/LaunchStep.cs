namespace Apsis.Autopilot;

/// <summary>Launches the next probe, which the following steps then fly.</summary>
/// <param name="Angle">Degrees clockwise from up.</param>
/// <param name="Power">From 1 to 100.</param>
/// <param name="At">Simulation seconds since the level began; 0 where the moment does not matter.</param>
public sealed record LaunchStep(int Angle = 0, int Power = 50, float At = 0f) : Step
{
    internal override void Fly(Flight flight) => flight.Launch(Angle, Power, At);
}
