namespace Apsis.Game.Tests;

/// <summary>
/// Mars lies beyond the lander's radio, so its data goes home only on the way back. A newcomer flies it as its
/// briefing says, by eye and with taps of the stick, and wins.
/// </summary>
public sealed class ThereAndBackTests
{
    private const int ThereAndBack = 17;

    /// <summary>How many radii from Mars its rings fill the view, so that the player sees where the path goes.</summary>
    private const float InSight = 14f;

    private const string ReachAhead = "THIS PATH COMES BACK WITHIN THE RADIO'S REACH OF HOME";
    private const string InReach = "HOME IS WITHIN THIS RADIO'S REACH";
    private const string StrikeAhead = "MARS: ON COURSE TO STRIKE IT";

    /// <summary>
    /// Aimed up to three degrees either side of the briefing's 76°, at 40 or 50 power, and steered with taps of a
    /// tenth to half a second: into the middle ring as Mars comes near, then towards home's marker, and away from Mars
    /// while a line warns of a strike, until the line says that is enough.
    /// </summary>
    [Theory]
    [InlineData(73, 50, 0.3f)]
    [InlineData(74, 40, 0.1f)]
    [InlineData(75, 50, 0.5f)]
    [InlineData(76, 40, 0.2f)]
    [InlineData(76, 50, 0.4f)]
    [InlineData(77, 50, 0.1f)]
    [InlineData(78, 40, 0.3f)]
    [InlineData(79, 50, 0.2f)]
    public void A_newcomer_who_flies_the_briefing_with_taps_of_the_stick_wins(int angle, int power, float tap)
    {
        using var pilot = new Pilot(Campaign.Main, ThereAndBack, new PilotOptions { IsNewcomer = true });
        var (mars, home) = (Pilot.FindBody(BodyType.Mars), pilot.Level.home);
        pilot.Launch(angle, power);
        var probe = pilot.WaitForProbe()!;
        var latest = Fixture.LatestNews(pilot);

        SteerIntoTheRings(pilot, probe, mars, tap);
        Assert.True(probe.IsAlive && probe.CanTransmit, "the pass gathered too little to send");

        // Taps for home while the latest line says that home is beyond reach, coasts once it says the path is enough.
        var taps = 0;
        pilot.WaitUntil(() =>
        {
            if (latest().StartsWith(InReach, StringComparison.Ordinal) || !probe.IsAlive || taps == 40)
            {
                return true;
            }

            if (latest().StartsWith(StrikeAhead, StringComparison.Ordinal))
            {
                pilot.Burn(AwayFrom(pilot, mars), tap);
                taps++;
            }
            else if (!latest().StartsWith(ReachAhead, StringComparison.Ordinal))
            {
                pilot.Burn((home.Transform.Position - probe.Transform.Position).XY.Normalized, tap);
                taps++;
            }

            pilot.Wait(0.4f);
            return false;
        }, timeout: 60);

        Assert.True(
            latest().StartsWith(InReach, StringComparison.Ordinal), $"not within reach after {taps} taps: {latest()}");
        pilot.Transmit();
        Assert.Equal(GameEnd.Win, pilot.Finish());
    }

    /// <summary>Across the flight, to the side away from the body.</summary>
    private static Vector2 AwayFrom(Pilot pilot, Body body)
    {
        var (offset, velocity) = (pilot.OffsetFrom(body), pilot.VelocityPast(body));
        var side = new Vector2(-velocity.Y, velocity.X).Normalized;
        return Vector2.Dot(side, offset) > 0f ? side : -side;
    }

    /// <summary>
    /// Taps the stick towards Mars while the path would pass outside its middle ring, and away from it while it runs
    /// inside the inner one, as the eye sees them, until the probe is in the rings and their data has been gathered.
    /// </summary>
    private static void SteerIntoTheRings(Pilot pilot, Probe probe, Body mars, float tap) => pilot.WaitUntil(() =>
    {
        if (!probe.IsAlive || probe is { Score: > 0f, IsBusy: false })
        {
            return true;
        }

        var (offset, velocity) = (pilot.OffsetFrom(mars), pilot.VelocityPast(mars));
        var distance = offset.Length() / mars.Radius;
        if (Vector2.Dot(offset, velocity) < 0f && distance is > CraftScale.OuterRing and < InSight)
        {
            var closest = ClosestApproach(offset, velocity, mars) / mars.Radius;
            if (closest is > CraftScale.MiddleRing or < CraftScale.InnerRing)
            {
                var away = AwayFrom(pilot, mars);
                pilot.Burn(closest < CraftScale.InnerRing ? away : -away, tap);
                pilot.Wait(0.5f);
            }
        }

        return false;
    });

    /// <summary>Of a path under the body's pull alone, from its energy and angular momentum.</summary>
    private static float ClosestApproach(Vector2 offset, Vector2 velocity, Body body)
    {
        var mu = Orrex.instance!.massScale * body.Require<NBody>().mass;
        var energy = velocity.LengthSquared() / 2f - mu / offset.Length();
        var momentum = offset.X * velocity.Y - offset.Y * velocity.X;
        var eccentricity = MathF.Sqrt(MathF.Max(0f, 1f + 2f * energy * momentum * momentum / (mu * mu)));
        return momentum * momentum / (mu * (1f + eccentricity));
    }
}
