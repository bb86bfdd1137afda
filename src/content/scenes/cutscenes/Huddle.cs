namespace Apsis.Content;

/// <summary>How the crew stand around the director.</summary>
internal static class Huddle
{
    /// <summary>From her place, one for each of <see cref="Outfit.Crew"/>.</summary>
    public static readonly Vector3[] Places =
        [new(-2.6f, 0f, 0.4f), new(1.5f, 0f, 0.5f), new(-1.3f, 0f, 1.1f), new(2.9f, 0f, 1.3f)];
}
