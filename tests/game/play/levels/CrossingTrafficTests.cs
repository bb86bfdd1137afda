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
    public void A_newcomer_slow_to_aim_who_leads_the_marker_as_told_wins_most_tries()
    {
        List<string> losses = [];
        var tries = 0;
        foreach (var slowness in new[] { 5.0, 10.0 })
        {
            foreach (var lead in new[] { 8, 10 })
            {
                foreach (var power in new[] { 63, 72 })
                {
                    tries++;
                    if (Fly(slowness, lead, power) is var end and not GameEnd.Win)
                    {
                        losses.Add($"{slowness} s, {lead}° ahead, {power}: {end}");
                    }
                }
            }
        }

        Assert.True(losses.Count <= tries / 4, $"{losses.Count} of {tries} lost:\n{string.Join('\n', losses)}");
    }

    private static GameEnd Fly(double slowness, int lead, int power)
    {
        using var pilot = new Pilot(Campaign.Main, CrossingTraffic);
        var (mars, cluster) = (Pilot.FindBody(BodyType.Mars), Pilot.FindBody(BodyType.Asteroids));
        pilot.Aim(120, power);
        var letGoAt = Time.RealNow + slowness;
        pilot.WaitUntil(() =>
        {
            pilot.Pull(120, power);
            return Time.RealNow >= letGoAt;
        }, timeout: 60);

        // Clockwise from up, as the aim reads; the cluster is to the right, so above it is the smaller angle.
        var marker = (cluster.Transform.Position - mars.Transform.Position).XY;
        var bearing = MathF.Atan2(marker.X, marker.Y) * Scalar.Rad2Deg;
        pilot.Launch((int)MathF.Round(bearing - lead), power);
        return pilot.Finish(timeout: 30);
    }
}
