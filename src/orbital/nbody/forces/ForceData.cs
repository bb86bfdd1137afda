namespace Apsis.Orbital;

/// <summary>What a force law needs to know about the body on this object.</summary>
public abstract class ForceData : Component
{
    public enum ForceType
    {
        NONE,
        J2,
    }

    public virtual ForceType forceType => ForceType.NONE;
}
