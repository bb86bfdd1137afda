namespace Apsis.Missions;

/// <summary>Where a probe was at some time, and whether its engine was firing.</summary>
internal readonly record struct TrackPoint(float Time, Vector3 Position, bool IsBurning);
