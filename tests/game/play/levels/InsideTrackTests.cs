namespace Apsis.Game.Tests;

/// <summary>
/// Mars holds only a slow probe, and the rock that circles it bends any orbit near its track. A newcomer flies it as
/// its briefing says and wins most tries.
/// </summary>
public sealed class InsideTrackTests
{
    private const int InsideTrack = 18;

    /// <summary>
    /// Launched within a second of the rock passing straight below Mars, two degrees either side of the briefing's
    /// 125° at 9 to 11 power; the brake held against the flight from the line that calls for it, and let go at the line
    /// that says the orbit stays, each a fifth to half a second late.
    /// </summary>
    [Fact]
    public void A_newcomer_who_flies_the_briefing_wins_most_tries() => Newcomers.WinMostTries(
        from late in new[] { -1f, 0f, 1f }
        from angle in new[] { 123, 125, 127 }
        from hand in new[] { (Power: 9, Reaction: 0.2), (Power: 11, Reaction: 0.5) }
        select ($"{late:+0;-0} s, {angle}°, {hand.Power}", Fly(late, angle, hand.Power, hand.Reaction)));

    /// <returns>Null for a win, else the last line shown.</returns>
    private static string? Fly(float late, int angle, int power, double reaction)
    {
        using var pilot = new Pilot(Campaign.Main, InsideTrack, new PilotOptions { IsNewcomer = true });
        var (mars, rock) = (Pilot.FindBody(BodyType.Mars), Pilot.FindBody(BodyType.Asteroids));
        var latest = Fixture.LatestNews(pilot);

        // The rock circles anticlockwise: below Mars it is on its way right.
        pilot.HoldAim(angle, power, until: () =>
        {
            var offset = (rock.Transform.Position - mars.Transform.Position).XY;
            return offset.Y < 0f && offset.X >= 0f;
        }, timeout: 120);
        pilot.Launch(angle, power, at: pilot.Now + late);
        var probe = pilot.WaitForProbe()!;

        pilot.BrakeBetweenLines(
            probe, mars, call: () => latest().Contains("BRAKE NOW"), enough: () => latest().Contains("LET GO NOW"),
            reaction);

        return pilot.WaitUntil(() => !probe.IsAlive, timeout: 60) && pilot.End == GameEnd.Win ? null : latest();
    }
}
