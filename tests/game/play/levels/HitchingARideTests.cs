namespace Apsis.Game.Tests;

/// <summary>
/// The comet drifts across the view from Mars while a newcomer aims, so its lead is told against its marker at the
/// moment of release, and one brake from the edge of its ring sets a lander down.
/// </summary>
public sealed class HitchingARideTests
{
    private const int HitchingARide = 24;

    /// <summary>
    /// Let go 5 or 10 s after taking aim, two degrees either side of the briefing's 6° to the right of the marker, at
    /// about a third of full power; braked against the flight from the comet's first line, a third of a second late,
    /// until the line says it is slow enough.
    /// </summary>
    [Fact]
    public void A_newcomer_slow_to_aim_who_leads_the_marker_as_told_lands_most_tries() => Newcomers.WinMostTries(
        from slowness in new[] { 5.0, 10.0 }
        from lead in new[] { 4, 8 }
        from power in new[] { 30, 40 }
        select ($"{slowness} s, {lead}° ahead, {power}", Fly(slowness, lead, power)));

    /// <returns>Null for a lander set down, else the last line shown.</returns>
    private static string? Fly(double slowness, int lead, int power)
    {
        using var pilot = new Pilot(Campaign.Main, HitchingARide);
        var heard = Fixture.Listen(pilot);
        var (mars, comet) = (Pilot.FindBody(BodyType.Mars), Pilot.FindBody(BodyType.Comet));
        pilot.HoldAim(300, power, seconds: slowness);

        // Clockwise from up, as the aim reads: the comet drifts clockwise round the view, so ahead is the larger angle.
        pilot.Launch((int)MathF.Round(Newcomers.Bearing(mars, comet) + lead), power);
        var probe = pilot.WaitForProbe()!;
        pilot.BrakeBetweenLines(
            probe, comet, call: () => heard.Any(line => line.StartsWith("COMET:", StringComparison.Ordinal)),
            enough: () => heard.Any(line => line.Contains("SLOW ENOUGH")), reaction: 0.3);

        return pilot.WaitUntil(() => !probe.IsAlive, timeout: 30) && pilot.End == GameEnd.Win
            ? null
            : heard.LastOrDefault() ?? "";
    }
}
