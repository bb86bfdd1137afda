namespace Apsis.Orbital;

public sealed partial class GravityState
{
    /// <summary>The record of one body, in physics units.</summary>
    public struct NbodyState
    {
        /// <summary>The internal mass, which includes the gravitational constant.</summary>
        public double m;

        public Vector3d r;

        /// <summary>Stored negated while time runs backwards, unless the body is on rails.</summary>
        public Vector3d v;

        /// <summary>The square of the radius within which particles are absorbed.</summary>
        public double size2;

        public double timeCreated;
        public ForceData? forceData;
        public bool massless;

        /// <summary>Something else than kicks and drifts moves the body; it still attracts.</summary>
        public bool isFixed;

        /// <summary>The body is fixed as one of the three that <see cref="AZTripleIntegrator"/> moves.</summary>
        public bool isRegularized;

        /// <summary>An inactive body neither moves nor attracts.</summary>
        public bool isActive;

        /// <summary>Whether the stepping integrators move the body.</summary>
        public readonly bool IsFree => isActive && !isFixed;

        public readonly bool IsOnRails => isFixed && !isRegularized;

        public readonly bool InteractsWith(in NbodyState other) =>
            isActive && other.isActive && !(massless && other.massless);
    }
}
