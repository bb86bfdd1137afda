namespace Apsis.Missions;

/// <summary>Suggests where stars would tempt a player away from the plain line and onto a bolder one.</summary>
internal static class StarSites
{
    /// <summary>Stars keep this far from each other and from home, in scene units.</summary>
    private const float Spacing = 5f;

    /// <summary>They keep this far from any ground, and this near to the plane of play.</summary>
    private const float Headroom = 0.5f;

    /// <summary>Two points of the bold line, if possible beside different bodies.</summary>
    public static Vector3[] Suggest(SystemModel system, Line plain, Line bold)
    {
        var usual = TrackOf(system, plain).Select(point => point.Position).ToArray();
        var sites = TrackOf(system, bold)
            .Select(point => Survey(point, usual, system))
            .OrderByDescending(site => site.Appeal)
            .ToArray();
        var first = sites[0];
        var second = sites
            .Where(site => Vector3.Distance(site.Position, first.Position) > Spacing)
            .DefaultIfEmpty(sites[^1])
            .MaxBy(site => site.Appeal + (site.Landmark == first.Landmark || site.Landmark == system.Home ? 0f : 1.5f));
        return [first.Position, second.Position];
    }

    private static IEnumerable<TrackPoint> TrackOf(SystemModel system, Line line) =>
        LevelModel.Trace(system, line).Crafts.SelectMany(craft => craft.Track!).Where((_, index) => index % 3 == 0);

    /// <summary>A good site is well off the usual way, yet near enough to a body to be noticed.</summary>
    private static Site Survey(TrackPoint point, Vector3[] usual, SystemModel system)
    {
        var heights = system.At(point.Time)
            .Select(body => Vector3.Distance(body.Position, point.Position) - body.Radius)
            .ToList();
        var (height, detour) = (heights.Min(), usual.Min(position => Vector3.Distance(position, point.Position)));
        var isUnfit = height < Headroom || heights[system.Home] < Spacing || Math.Abs(point.Position.Z) > Headroom;
        return new Site(
            point.Position, heights.IndexOf(height), isUnfit ? -100f : Math.Min(detour, 3f) - 0.12f * height);
    }

    private readonly record struct Site(Vector3 Position, int Landmark, float Appeal);
}
