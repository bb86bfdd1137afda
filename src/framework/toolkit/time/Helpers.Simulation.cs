using Apsis.Orbital;

namespace Apsis.Framework;

// These need the level's engine; outside a level there is none.
public static partial class Helpers
{
    /// <summary>Simulation seconds to a second of scaled frame time, a pending change included.</summary>
    public static float SimulationRate => Orrex.Required.GetTimeZoom();

    /// <summary>The simulation's clock, in seconds.</summary>
    public static float SimulationTime => Orrex.Required.GetPhysicalTime();
}
