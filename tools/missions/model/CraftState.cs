namespace Apsis.Missions;

/// <summary>What has become of a <see cref="CraftModel"/>.</summary>
internal enum CraftState
{
    Flying,

    /// <summary>Leaving for good. It keeps its data, but is no longer followed.</summary>
    Strayed,

    /// <summary>Landed, or in its final orbit.</summary>
    Settled,

    /// <summary>Taken in by a gas giant.</summary>
    Sunk,

    Lost,
}
