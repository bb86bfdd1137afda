namespace Apsis.Framework;

/// <summary>Lifts its object out of the scene at start, so that it survives every load.</summary>
public sealed class ReparentForPosterity : Component
{
    protected override void HandleStart() => SceneObject.KeepAcrossLoads();
}
