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
    public void A_newcomer_who_flies_the_briefing_wins_most_tries()
    {
        List<string> losses = [];
        var tries = 0;
        foreach (var late in new[] { -1f, 0f, 1f })
        {
            foreach (var angle in new[] { 123, 125, 127 })
            {
                foreach (var power in new[] { 9, 11 })
                {
                    var reaction = 0.2 + 0.3 * (tries++ % 2);
                    if (Fly(late, angle, power, reaction) is { } loss)
                    {
                        losses.Add($"{late:+0;-0} s, {angle}°, {power}: {loss}");
                    }
                }
            }
        }

        Assert.True(losses.Count <= tries / 4, $"{losses.Count} of {tries} lost:\n{string.Join('\n', losses)}");
    }

    /// <returns>Null for a win, else the last line shown.</returns>
    private static string? Fly(float late, int angle, int power, double reaction)
    {
        using var pilot = new Pilot(Campaign.Main, InsideTrack, new PilotOptions { IsNewcomer = true });
        var (mars, rock) = (Pilot.FindBody(BodyType.Mars), Pilot.FindBody(BodyType.Asteroids));
        var latest = "";
        HashSet<TextPopup> read = [];
        pilot.Host.Stepped += () =>
        {
            foreach (var popup in World.FindAll<TextPopup>())
            {
                if (popup.type == OverlayEffectManager.TextType.Alert && read.Add(popup))
                {
                    latest = popup.Text.Replace('\u00A0', ' ');
                }
            }
        };

        // The rock circles anticlockwise: below Mars it is on its way right.
        pilot.Aim(angle, power);
        pilot.WaitUntil(() =>
        {
            pilot.Pull(angle, power);
            var offset = (rock.Transform.Position - mars.Transform.Position).XY;
            return offset.Y < 0f && offset.X >= 0f;
        }, timeout: 120);
        pilot.Launch(angle, power, at: pilot.Now + late);
        var probe = pilot.WaitForProbe()!;

        pilot.WaitUntil(() => !probe.IsAlive || latest.Contains("BRAKE NOW"));
        pilot.Host.Run(reaction);
        pilot.WaitUntil(() =>
        {
            if (!probe.IsAlive || probe.Fuel <= 0f || latest.Contains("LET GO NOW"))
            {
                return true;
            }

            pilot.Steer(-pilot.VelocityPast(mars).Normalized);
            return false;
        }, timeout: 30);
        pilot.Host.Run(reaction);
        pilot.LetGo();

        return pilot.WaitUntil(() => !probe.IsAlive, timeout: 60) && pilot.End == GameEnd.Win ? null : latest;
    }
}
