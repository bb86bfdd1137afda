namespace Apsis.Platform;

/// <summary>Particles emitted all at once, some seconds into each cycle of their system.</summary>
public readonly record struct Burst(int Count, float Time = 0f);
