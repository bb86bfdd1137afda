namespace Apsis.Orbital;

/// <summary>An internal mass with its position and velocity.</summary>
internal readonly record struct PointMass(double M, Vector3d R, Vector3d V);
