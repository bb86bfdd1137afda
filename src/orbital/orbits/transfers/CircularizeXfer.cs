namespace Apsis.Orbital;

/// <summary>One burn, now, that makes a body's orbit circular at its present radius.</summary>
public sealed class CircularizeXfer : OrbitTransfer
{
    public CircularizeXfer(OrbitData fromOrbit) : base(fromOrbit)
    {
        name = "Circularize";
        var state = StateVector.Between(centerBody, fromOrbit.nbody);
        var forward = Vector3d.Cross(state.AngularMomentum.normalized, state.Position.normalized);
        var speed = Math.Sqrt(Orrex.Required.GetMass(centerBody) / state.Position.magnitude);
        AddBurn(Maneuver.Mtype.vector, 0, state, forward * speed);
    }
}
