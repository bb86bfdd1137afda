namespace Apsis.Missions;

/// <summary>
/// Plays stored solutions in the real scene, with rocket A: each line once as a returning player, and the winning line
/// of a lesson once more as a first visit, with the intro and the coach.
/// </summary>
internal sealed class VerifyCommand(TextWriter output, Func<Mission, Solution?> solutionOf)
{
    private static readonly PilotOptions FirstVisit = new() { IsNewcomer = true };

    /// <returns>Whether every mission was won with Gold, if it has medals, and with all its stars.</returns>
    public bool Run(IReadOnlyList<Assignment> assignments)
    {
        output.WriteLine(Row("   mission", "result", "medal", "stars", "flight", "first visit", "model wins"));
        var results = assignments.Select(Verify).ToArray();
        var verified = results.Count(result => result.IsVerified);
        var golds = results.Count(result => result.Medal == Medal.Gold);
        output.WriteLine($"{verified} of {results.Length} missions verified, {golds} gold");
        return verified == results.Length;
    }

    private static string Row(
        string title, string result, string medal, string stars, string time, string firstVisit, string modelWins) =>
        $"{title,-28}{result,-18}{medal,-8}{stars,-6}{time,8}{firstVisit,13}{modelWins,12}";

    private (bool IsVerified, Medal Medal) Verify(Assignment assignment)
    {
        if (solutionOf(assignment.Mission) is not { } solution)
        {
            output.WriteLine(Row(assignment.Title, "NO SOLUTION", "", "", "", "", "").TrimEnd());
            return (false, Medal.None);
        }

        var win = assignment.Play(solution.Win);
        var bold = solution.Stars is null ? win : assignment.Play(solution.Stars);
        Outcome? firstVisit = assignment.IsLesson ? assignment.Play(solution.Win, FirstVisit) : null;
        var fault = !win.IsWin ? "NOT WON"
            : !assignment.IsBest(win) ? "NO GOLD"
            : !assignment.HasAllStars(bold) ? "NO STARS"
            : firstVisit is { IsWin: false } ? "FIRST VISIT LOST"
            : null;
        var stars = assignment.Mission.Stars.Count;
        var launchedAt = solution.Win.Steps is [LaunchStep first, ..] ? first.At : 0f;
        output.WriteLine(Row(
            assignment.Title,
            fault ?? "won",
            assignment.System.HasMedals ? $"{win.Medal}" : "-",
            stars > 0 ? $"{(bold.IsWin ? bold.Stars : 0)}/{stars}" : "-",
            $"{Math.Max(0f, win.Time - launchedAt):0.0} s",
            firstVisit is { } visit ? (visit.IsWin ? "won" : "lost") : "-",
            $"{Measures.EstimateTolerance(assignment, solution.Win):0%}"));
        return (fault is null, win.IsWin ? win.Medal : Medal.None);
    }
}
