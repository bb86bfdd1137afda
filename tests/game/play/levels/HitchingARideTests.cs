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
    public void A_newcomer_slow_to_aim_who_leads_the_marker_as_told_lands_most_tries()
    {
        List<string> losses = [];
        var tries = 0;
        foreach (var slowness in new[] { 5.0, 10.0 })
        {
            foreach (var lead in new[] { 4, 8 })
            {
                foreach (var power in new[] { 30, 40 })
                {
                    tries++;
                    if (Fly(slowness, lead, power) is { } loss)
                    {
                        losses.Add($"{slowness} s, {lead}° ahead, {power}: {loss}");
                    }
                }
            }
        }

        Assert.True(losses.Count <= tries / 4, $"{losses.Count} of {tries} lost:\n{string.Join('\n', losses)}");
    }

    /// <returns>Null for a lander set down, else the last line shown.</returns>
    private static string? Fly(double slowness, int lead, int power)
    {
        using var pilot = new Pilot(Campaign.Main, HitchingARide);
        var heard = Fixture.Listen(pilot);
        var (mars, comet) = (Pilot.FindBody(BodyType.Mars), Pilot.FindBody(BodyType.Comet));
        pilot.Aim(300, power);
        var letGoAt = Time.RealNow + slowness;
        pilot.WaitUntil(() =>
        {
            pilot.Pull(300, power);
            return Time.RealNow >= letGoAt;
        }, timeout: 60);

        // Clockwise from up, as the aim reads: the comet drifts clockwise round the view, so ahead is the larger angle.
        var marker = (comet.Transform.Position - mars.Transform.Position).XY;
        pilot.Launch((int)MathF.Round(MathF.Atan2(marker.X, marker.Y) * Scalar.Rad2Deg + lead), power);
        var probe = pilot.WaitForProbe()!;
        pilot.WaitUntil(() => !probe.IsAlive || heard.Any(line => line.StartsWith("COMET:", StringComparison.Ordinal)));
        pilot.Host.Run(0.3);
        pilot.WaitUntil(() =>
        {
            if (!probe.IsAlive || probe.Fuel <= 0f || heard.Any(line => line.Contains("SLOW ENOUGH")))
            {
                return true;
            }

            pilot.Steer(-pilot.VelocityPast(comet).Normalized);
            return false;
        }, timeout: 30);
        pilot.Host.Run(0.3);
        pilot.LetGo();

        return pilot.WaitUntil(() => !probe.IsAlive, timeout: 30) && pilot.End == GameEnd.Win
            ? null
            : heard.LastOrDefault() ?? "";
    }
}
