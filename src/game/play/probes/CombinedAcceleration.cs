namespace Apsis.Game;

/// <summary>
/// Lets a body feel several extra accelerations, such as an engine and drag. The integrators ask only the first source
/// on an object, so this one is attached before the others.
/// </summary>
public sealed class CombinedAcceleration(params OXExternalAcceleration[] sources) : Component, OXExternalAcceleration
{
    public Vector3d acceleration(double time, GravityState state, ref double massKg)
    {
        var sum = Vector3d.Zero;
        foreach (var source in sources)
        {
            sum += source.acceleration(time, state, ref massKg);
        }

        return sum;
    }
}
