namespace Apsis.Orbital;

/// <summary>Marks an asteroid that has no number, and so no row in <see cref="AsteroidData"/>.</summary>
public sealed class AsteroidUnnumbered : Component;
