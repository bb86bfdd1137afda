namespace Apsis.Orbital;

/// <summary>
/// Names the flight round a moon and back, but plans nothing: leave with <see cref="PatchedConicXfer"/> and trim the
/// pass with <see cref="LunarCourseCorrection"/>.
/// </summary>
public sealed class LunarFreeReturn;
