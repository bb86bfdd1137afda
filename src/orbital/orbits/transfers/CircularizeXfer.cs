namespace Apsis.Orbital;

/// <summary>One burn, now, that makes a body's orbit circular at its present radius.</summary>
public sealed class CircularizeXfer : OrbitTransfer
{
    /// <summary>The least sine of the angle between position and velocity that still makes a plane.</summary>
    private const double RadialShare = 1e-9;

    public CircularizeXfer(OrbitData fromOrbit) : base(fromOrbit)
    {
        name = "Circularize";
        if (centerBody is null)
        {
            return;
        }

        var state = StateVector.Between(centerBody, fromOrbit.nbody);
        var mu = Orrex.Required.GetMass(centerBody);
        var spin = state.AngularMomentum.magnitude;

        // A body that falls straight at its centre, or stands on it, has no plane to circle in.
        if (!(spin > RadialShare * state.Position.magnitude * state.Velocity.magnitude) || !(mu > 0))
        {
            Log.Warning(
                $"{fromOrbit.nbody?.Name} has no orbit to make circular about {centerBody.Name}. Will not proceed.");
            return;
        }

        var forward = Vector3d.Cross(state.AngularMomentum / spin, state.Position / state.Position.magnitude);
        AddBurn(Maneuver.Mtype.vector, 0, state, forward * Math.Sqrt(mu / state.Position.magnitude));
    }
}
