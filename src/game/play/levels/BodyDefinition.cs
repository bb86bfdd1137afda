namespace Apsis.Game;

/// <summary>One celestial body of a level.</summary>
public sealed class BodyDefinition
{
    public BodyType bodyType;
    public Vector3 position;
    public MovementType movementType;

    /// <summary>Zero unless the movement is linear.</summary>
    public Vector3 velocity;

    /// <summary>The centre of an orbiting body; it must come earlier in the level's list.</summary>
    public BodyType orbitTarget;

    public ObjectiveType objective;
    public bool isHome;

    public BodyDefinition()
    {
    }

    public BodyDefinition(BodyDefinition other)
    {
        bodyType = other.bodyType;
        position = other.position;
        movementType = other.movementType;
        velocity = other.velocity;
        orbitTarget = other.orbitTarget;
        objective = other.objective;
        isHome = other.isHome;
    }

    public enum MovementType
    {
        None,
        Linear,

        /// <summary>
        /// A counter-clockwise circle that starts due right of its centre; the position sets its size.
        /// </summary>
        Orbital,
    }
}
