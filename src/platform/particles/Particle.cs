namespace Apsis.Platform;

/// <summary>One particle, in the space of its system.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds. At zero the particle is hidden, and it is removed in the next frame.</summary>
    public float RemainingLifetime;

    public float StartLifetime;
    public float Size;
    public Color Color;

    /// <summary>Unique in its system and kept for life, while the particle's index may change.</summary>
    public uint Seed;
}
