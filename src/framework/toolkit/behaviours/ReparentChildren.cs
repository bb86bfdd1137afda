namespace Apsis.Framework;

/// <summary>Lets go of its children on request, keeping their world poses.</summary>
public sealed class ReparentChildren : Component
{
    /// <summary>The children become its siblings; without it they go to the top of the scene.</summary>
    public Transform? instanceParent;

    public void Reparent()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).Parent = instanceParent.OrNull?.Parent;
        }
    }
}
