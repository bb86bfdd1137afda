namespace Apsis.Orbital;

/// <summary>A component that adds an acceleration, such as thrust or drag, to the body on its object.</summary>
public interface OXExternalAcceleration
{
    /// <summary>
    /// The extra acceleration in physics units. It is asked for the world and for prediction copies alike, so fuel
    /// and the like may change only when <paramref name="state"/> is <see cref="Orrex.worldState"/>.
    /// </summary>
    /// <param name="time">The physics time of the evaluation.</param>
    /// <param name="state">The state that is being advanced.</param>
    /// <param name="massKg">A source that knows its vehicle's mass writes it here.</param>
    Vector3d acceleration(double time, GravityState state, ref double massKg);
}
