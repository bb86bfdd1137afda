namespace Apsis.Content;

/// <summary>A pickup.</summary>
internal static class StarTemplate
{
    /// <summary>The radius within which it is collected, which is more generous than it looks.</summary>
    public const float Reach = 0.75f;

    public static SceneObject Build(LevelRig rig) => new("Star",
        new Collider { Radius = Reach, StopsRays = false }.As(out var collider),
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
