/*
 * Builds a star whose pickup collider and chime sit on the root, with the model as a child, so
 * that scaling the model to 0.7 leaves the reach at 0.75.
 */
namespace Apsis.Content;

/// <summary>A pickup.</summary>
internal static class StarTemplate
{
    public static SceneObject Build(LevelRig rig) => new("Star",
        new Collider { Radius = CraftScale.StarReach, StopsRays = false }.As(out var collider),
        new AudioSource { Clip = Sounds.Pickup }.As(out var chime),
        new Collectable
        {
            simulationHelper = rig.Simulation,
            collider = collider,
            audioSource = chime,
            speedMultiplier = 1.25f,
            scaleMultiplier = 0.94f,
        },
        CraftArt.Star().Scaled(0.7f));
}
