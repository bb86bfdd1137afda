/*
 * Makes count instances of item where this object stands, one a frame from a routine begun at
 * start, and marks each one's name so that a replicator on the copy declines to run.
 */
namespace Apsis.Game;

/// <summary>Scatters randomly turned copies of a template at its position, one a frame.</summary>
public sealed class Replicator : Component
{
    private const string CopyMark = "(copy)";

    public required Template item;
    public int count = 10;

    protected override void HandleStart()
    {
        if (Name.Contains(CopyMark))
        {
            Log.Warning($"replicator detected on cloned object {Name}, aborting to prevent runaway");
        }
        else
        {
            Run(ReplicateRoutine());
        }
    }

    private IEnumerator<Wait> ReplicateRoutine()
    {
        for (var i = 0; i < count; i++)
        {
            var copy = item.Instantiate(Transform.Position, Rng.Rotation);
            // Marked before activation, so that the check at start finds it.
            copy.Name += $" {CopyMark}";
            copy.SetActive(true);
            yield return Wait.NextFrame;
        }
    }
}
