namespace Apsis.Autopilot;

/// <summary>A celestial body at one moment.</summary>
/// <param name="Position">Scene units.</param>
/// <param name="Velocity">Scene units a simulation second.</param>
/// <param name="Radius">Scene units.</param>
/// <param name="Mu">Its gravitational parameter.</param>
/// <param name="IsGasGiant">Its clouds brake a probe that dips into them.</param>
public readonly record struct BodyView(Vector3 Position, Vector3 Velocity, float Radius, float Mu, bool IsGasGiant = false);
