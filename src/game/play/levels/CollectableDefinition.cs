/*
 * Holds one position, which the copy constructor carries over into a separate definition.
 */
namespace Apsis.Game;

/// <summary>Where a pickup rests.</summary>
public sealed class CollectableDefinition
{
    public Vector3 position;

    public CollectableDefinition()
    {
    }

    public CollectableDefinition(CollectableDefinition other) => position = other.position;
}
