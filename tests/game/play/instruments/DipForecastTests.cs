namespace Apsis.Game.Tests;

public sealed class DipForecastTests
{
    /// <summary>
    /// A satellite launched straight up passes Jupiter at its offset to the side. From two radii out, a little before a
    /// dip that would crush the probe is told so, the forecast must name the outcome that the flight then meets,
    /// whichever way it goes: the lines are only as good as that agreement.
    /// </summary>
    [Theory]
    [InlineData(0.5f, CloudDip.Crushes)]
    [InlineData(5f, CloudDip.Crushes)]
    [InlineData(5.75f, CloudDip.Keeps)]
    [InlineData(6f, CloudDip.Keeps)]
    [InlineData(6.3f, CloudDip.TooShallow)]
    [InlineData(7f, CloudDip.None)]
    public void A_dip_ends_as_its_forecast_said(float offset, CloudDip expected)
    {
        using var pilot = Fixture.Play(
            $$"""{ "type": "Jupiter", "position": [{{offset}}, 30], "objective": "Orbit" }""",
            """{ "type": "Satellite", "fuel": 0 }""");
        pilot.Launch(0, 30);
        var probe = pilot.WaitForProbe()!;
        var jupiter = Pilot.FindBody(BodyType.Jupiter);
        Vector3 Offset() => probe.Transform.Position - jupiter.Transform.Position;
        Assert.True(pilot.WaitUntil(() => Offset().Length() < 2f * jupiter.Radius));

        var foreseen = DipForecast.Of(
            Offset(),
            Helpers.GetRelativeVelocity(probe.nbody, jupiter.SceneObject),
            Orrex.instance!.GetScaledVelocity(jupiter.SceneObject),
            Orrex.instance.massScale * jupiter.Require<NBody>().mass,
            jupiter.Radius + probe.Radius,
            jupiter.Radius * CraftScale.OuterRing * Orbiter.RingRoom,
            probe.Require<Aerobrake>().SceneDrag,
            brakes: true);
        Assert.Equal(expected, foreseen);
        Assert.Equal(foreseen, Fly(pilot, probe, jupiter));
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// A dip that would crush the probe is told so above Jupiter's clouds; a push along the flight on reading it, held
    /// until the call to let go, brings the probe through the pass whole.
    /// </summary>
    [Fact]
    public void A_push_along_the_flight_on_the_call_saves_a_probe_from_a_crushing_dip()
    {
        using var pilot = Fixture.Play(
            """{ "type": "Jupiter", "position": [5, 30], "objective": "Orbit" }""",
            """{ "type": "Satellite", "fuel": 2 }""");
        var latest = Fixture.LatestNews(pilot);
        pilot.Launch(0, 30);
        var probe = pilot.WaitForProbe()!;
        var jupiter = Pilot.FindBody(BodyType.Jupiter);
        Vector3 Offset() => probe.Transform.Position - jupiter.Transform.Position;
        Assert.True(pilot.WaitUntil(() => latest() == TooDeep));
        Assert.True(Offset().Length() > jupiter.Radius, "told in the clouds");

        // The stick holds the way that the probe moves relative to Jupiter when the line comes.
        var along = Helpers.GetRelativeVelocity(probe.nbody, jupiter.SceneObject).XY.Normalized;
        pilot.Steer(along);
        Assert.True(pilot.WaitUntil(() => latest() != TooDeep, timeout: 10));
        pilot.LetGo();
        Assert.Contains(latest(), new[] { LetGoKeeps, LetGoClear });

        Assert.True(pilot.WaitUntil(() => !probe.IsAlive || Offset().Length() > Orbiter.DipWarningRange * jupiter.Radius));
        Assert.True(probe.IsAlive, "crushed");
        Assert.Empty(pilot.Host.Problems);
    }

    private const string TooDeep =
        "JUPITER: THIS DIP SINKS DEEP ENOUGH TO CRUSH THE PROBE: PUSH ALONG YOUR FLIGHT, AND HOLD UNTIL TOLD TO LET GO";

    private const string LetGoKeeps = "JUPITER: LET GO NOW, THIS DIP KEEPS THE PROBE IN THE RING";
    private const string LetGoClear = "JUPITER: LET GO NOW, THIS DIP NO LONGER SINKS TOO DEEP";

    /// <summary>
    /// How the pass under way truly ends: crushed, out of the ring, or turning back on a loop whose top is high enough
    /// to lift the probe clear; a loop that turns lower ends at the next dip.
    /// </summary>
    private static CloudDip Fly(Pilot pilot, Probe probe, Body giant)
    {
        var contact = giant.Radius + probe.Radius;
        var farthest = giant.Radius * CraftScale.OuterRing * Orbiter.RingRoom;
        Vector3 Offset() => probe.Transform.Position - giant.Transform.Position;
        var hasDipped = false;
        var top = 0f;
        CloudDip? outcome = null;
        pilot.WaitUntil(() =>
        {
            if (!probe.IsAlive)
            {
                outcome = CloudDip.Crushes;
                return true;
            }

            var distance = Offset().Length();
            hasDipped |= distance < contact;
            if (distance > farthest)
            {
                outcome = hasDipped ? CloudDip.TooShallow : CloudDip.None;
                return true;
            }

            var isClosing = Vector3.Dot(Offset(), Helpers.GetRelativeVelocity(probe.nbody, giant.SceneObject)) < 0f;
            if (hasDipped && distance > contact && isClosing && top == 0f)
            {
                top = distance;
                if (top >= DipForecast.LowestTop * contact)
                {
                    outcome = CloudDip.Keeps;
                    return true;
                }
            }

            return false;
        }, timeout: 120);
        return outcome ?? (probe.IsAlive ? CloudDip.None : CloudDip.Crushes);
    }
}
