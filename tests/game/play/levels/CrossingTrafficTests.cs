namespace Apsis.Game.Tests;

/// <summary>
/// The cluster climbs several degrees a second past Mars, so its lead is told against its marker at the moment of
/// release: the same lead wins however long a newcomer takes to aim.
/// </summary>
public sealed class CrossingTrafficTests
{
    private const int CrossingTraffic = 21;

    /// <summary>
    /// Let go 5 or 10 s after taking aim, a degree either side of the briefing's 9° above the marker, at two thirds of
    /// full power give or take five.
    /// </summary>
    [Fact]
    public void A_newcomer_slow_to_aim_who_leads_the_marker_as_told_wins_most_tries() => Newcomers.WinMostTries(
        from slowness in new[] { 5.0, 10.0 }
        from lead in new[] { 8, 10 }
        from power in new[] { 63, 72 }
        select ($"{slowness} s, {lead}° ahead, {power}", Fly(slowness, lead, power)));

    /// <returns>Null for a win, else how the flight ended.</returns>
    private static string? Fly(double slowness, int lead, int power)
    {
        using var pilot = new Pilot(Campaign.Main, CrossingTraffic);
        var (mars, cluster) = (Pilot.FindBody(BodyType.Mars), Pilot.FindBody(BodyType.Asteroids));
        pilot.HoldAim(120, power, seconds: slowness);

        // Clockwise from up, as the aim reads; the cluster is to the right, so above it is the smaller angle.
        pilot.Launch((int)MathF.Round(Newcomers.Bearing(mars, cluster) - lead), power);
        return pilot.Finish(timeout: 30) is var end and not GameEnd.Win ? $"{end}" : null;
    }
}
