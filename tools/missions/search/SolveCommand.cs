/*
 * Improves a mission's stored solution, or a first guess from Routes, and writes it back as JSON.
 * Run settles the win line first, because a missing star route is mirrored from it. Solve then
 * takes candidates that Solver found in the model and accepts the first that Measures passes in
 * the real scene.
 */
namespace Apsis.Missions;

/// <summary>Searches for a mission's lines, confirms them in the real scene and stores them.</summary>
internal sealed class SolveCommand(Assignment assignment, TextWriter output)
{
    private const string StoredFolder = "tools/pilot/solutions/stored";

    /// <param name="onlyStars">Leave the winning line as it is.</param>
    /// <returns>Whether a whole solution was found.</returns>
    public bool Run(bool onlyStars)
    {
        var path = Path.Combine(FindCheckout(), StoredFolder, Path.GetFileName(assignment.Mission.Source));
        var routes = File.Exists(path)
            ? Solution.Parse(path, File.ReadAllText(path))
            : new Solution(Routes.Plain(assignment.System), Stars: null);
        output.WriteLine(assignment.Title);

        // With onlyStars the win line counts as won unchecked, so success depends on the stars
        // alone.
        var (win, isWon) = onlyStars ? (routes.Win, true) : Solve(routes.Win, wantsStars: false);
        var starRoute = routes.Stars ?? (assignment.Mission.Stars.Count > 0 ? Routes.Mirrored(win) : null);
        var (stars, hasStars) = starRoute is null ? (null, true) : Solve(starRoute, wantsStars: true);
        // Only a stored star line leads here, as none is mirrored for a mission without stars.
        if (stars is not null && assignment.Mission.Stars.Count == 0)
        {
            var sites = StarSites.Suggest(assignment.System, win, stars)
                .Select(site => $"[{site.X:0.0}, {site.Y:0.0}]");
            output.WriteLine($"The mission has no stars yet. These lie on the second line: {string.Join(", ", sites)}");
        }

        // Even an unconfirmed attempt replaces the stored file, so the next run starts from it.
        File.WriteAllText(path, new Solution(win, stars).ToJson());
        output.WriteLine($"{(isWon && hasStars ? "Solved" : "Not solved; the best attempt is")} in {path}");
        return isWon && hasStars;
    }

    /// <summary>
    /// Climbs from the tool's own folder, so the working directory doesn't matter, and throws once
    /// there is no parent left.
    /// </summary>
    private static string FindCheckout()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Path.Exists(Path.Combine(folder.FullName, StoredFolder)))
        {
            folder = folder.Parent
                ?? throw new DirectoryNotFoundException($"There is no {StoredFolder} above the tool.");
        }

        return folder.FullName;
    }

    private (Line Line, bool IsConfirmed) Solve(Line route, bool wantsStars)
    {
        var lines = new Solver(assignment, wantsStars, Report).Search(route);
        foreach (var line in lines)
        {
            var faults = Measures.FailedCircumstances(assignment, line, wantsStars);
            Report(faults is [] ? "confirmed in the real scene" : $"fails {string.Join(", ", faults)}");
            if (faults is [])
            {
                return (line, true);
            }
        }

        // Solver puts its best line first, so this is the model's favourite, although the real
        // scene rejected it.
        return (lines[0], false);

        void Report(string progress) => output.WriteLine($"  {(wantsStars ? "stars" : "win")}: {progress}");
    }
}
