namespace Apsis.Content;

/// <summary>What probes and rockets are both built on.</summary>
internal static class Hull
{
    /// <summary>The part of a craft that touches things, carries its model and turns.</summary>
    public static SceneObject Build(out Collider collider, out NBodyCollision contacts) => new SceneObject("Hull",
        collider = new Collider { IsSwept = true },
        new Rigidbody { IsKinematic = true },
        contacts = new NBodyCollision
        {
            collisionType = NBodyCollision.CollisionType.NOTIFY,
            ignoreLayers = LayerMask.Of(Layers.Craft),
        })
    { Layer = Layers.Craft }.Scaled(CraftScale.Diameter);

    /// <summary>A flame that streams backward, with its sound. It is hidden until it is given some throttle.</summary>
    public static Thruster Engine(SceneObject plume, AudioClip sound, float volume)
    {
        var roar = plume.Add(new AudioSource
        {
            Clip = sound,
            Volume = volume,
            Loop = true,
            PlayOnEnable = true,
            HoldsWhilePaused = true,
        });
        return plume.Inactive().Add(new Thruster { thruster = plume.GetInChildren<Flame>()!, audioSource = roar });
    }
}
