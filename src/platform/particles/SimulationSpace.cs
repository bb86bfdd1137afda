namespace Apsis.Platform;

/// <summary>The frame that a system's particles live in.</summary>
public enum SimulationSpace
{
    /// <summary>They stay behind when the emitter moves; sizes and speeds are in world units.</summary>
    World,

    /// <summary>They move, turn and scale with the emitter.</summary>
    Local,
}
