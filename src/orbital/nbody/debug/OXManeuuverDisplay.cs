namespace Apsis.Orbital;

/// <summary>Marks an object as a display of maneuvers. A <see cref="ManeuverRenderer"/> does the drawing.</summary>
public sealed class OXManeuuverDisplay : Component;
