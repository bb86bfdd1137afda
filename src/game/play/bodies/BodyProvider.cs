namespace Apsis.Game;

/// <summary>A source of bodies.</summary>
public abstract class BodyProvider : Component
{
    public abstract IEnumerable<Body> Bodies { get; }

    public abstract bool HasBodies { get; }
}
