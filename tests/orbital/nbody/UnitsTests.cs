/*
 * Checks that entered values, physics values and world time agree in the different unit systems. A
 * test starts an engine with the units and scales of its case, through helpers inherited from
 * EngineTest, and reads back physics state, scaled values or formatted time. The conversions
 * imported from GravityScaler take no engine, so they rely on shared scales, and the engine must
 * be started before they are called.
 */
using static Apsis.Orbital.GravityScaler;

namespace Apsis.Orbital.Tests;

public sealed class UnitsTests : EngineTest
{
    /// <summary>A low Earth orbit in two systems, and the Earth's own, each under arbitrary scales.</summary>
    [Theory]
    [InlineData(Units.SI, 5.9722e24f, 6_778_000f, 7668.6f, 5553.5, 1e-5f, 1e-3f)]
    [InlineData(Units.ORBITAL, 5.9722f, 6778f, 27607f, 5553.5, 0.01f, 4f)]
    [InlineData(Units.SOLAR, 1_988_470f, 1f, 29.785f, 31_558_150, 50f, 6f)]
    public void Real_orbits_take_their_real_time(
        Units units, float mass, float radius, float speed, double periodSeconds, float lengthScale, float timeScale)
    {
        // Starting on +x with circular speed along +y, the satellite must stand on +y and move
        // along -x after a quarter period.
        var satellite = Body("Satellite", 0, new(radius, 0, 0), new(0, speed, 0));
        var engine = new Orrex { units = units, lengthScale = lengthScale, timeScale = timeScale };
        Start(engine, Body("Centre", mass), satellite);

        Advance(WorldSecsToPhysTime(periodSeconds / 4));

        AssertNear(Vector3d.UnitY, Engine.GetScenePosition(satellite) / radius, 1e-3);
        AssertNear(-Vector3d.UnitX, Engine.GetScaledVelocity(satellite) / speed, 1e-3);
        // In SI, circumference over speed is the period in seconds, so the ratio below is 1 only
        // if the length, velocity and time scales fit together.
        var circumference = Math.Tau * ScaleOXPositionToSI(PositionOf(satellite)).magnitude;
        Assert.Equal(1, circumference / ScaleOXVelocityToSI(VelocityOf(satellite)).magnitude / periodSeconds, 1e-3);
    }

    /// <summary>The Earth's distance and speed about the Sun, or a slow orbit in kilometres.</summary>
    [Theory]
    [InlineData(Units.SOLAR, 1, 29.78f, 100, 0.21094953 * 100, true)]
    [InlineData(Units.SOLAR, 1, 29.78f, 100, 0.21094953 * 100, false)]
    [InlineData(Units.ORBITAL, 6778, 27607, 2, 2, false)]
    public void A_body_starts_at_its_entered_state_whether_or_not_it_lies_in_a_scene(
        Units units, float distance, float speed, float lengthScale, double velocityScale, bool inScene)
    {
        var body = Body("Body", 1, new(distance, 0, 0), new(0, speed, 0));
        var engine = new Orrex { units = units, lengthScale = lengthScale };
        if (inScene)
        {
            Start(engine, body);
        }
        else
        {
            StartOutsideScene(engine, body);
        }

        // In the kilometre case 6778 * 2 gives 13556 and 27607 * 2 gives 55214. The solar speed
        // takes a unit factor as well: 29.78 * 21.094953 is about 628.2.
        AssertNear(new Vector3d(distance * lengthScale, 0, 0), PositionOf(body), 1e-3);
        Assert.Equal(speed * velocityScale, VelocityOf(body).y, 1e-3);
    }

    /// <summary>
    /// 90,061.5 s is 86,400 + 3600 + 60 + 1.5, so the four fields read 01 and the fraction is
    /// dropped; a negative time falls back to plain seconds. 31,557,600 s is 365 days and 6 hours,
    /// and the two fields after the year read 01, not 00.
    /// </summary>
    [Theory]
    [InlineData(Units.DIMENSIONLESS, 12.34, "0012.3")]
    [InlineData(Units.SI, -5, "-0005.0")]
    [InlineData(Units.ORBITAL, 90_061.5, "01:01:01:01")]
    [InlineData(Units.ORBITAL, -3600, "-3600.0")]
    [InlineData(Units.SOLAR, 31_557_600, "1:01:01:06:00")]
    [InlineData(Units.SOLAR, double.NaN, "NaN")]
    public void World_time_is_written_in_the_manner_of_its_units(Units units, double seconds, string text)
    {
        Start(new Orrex { units = units });

        Assert.Equal(text, GetWorldTimeFormatted(WorldSecsToPhysTime(seconds), units));
    }

    [Fact]
    public void Orbital_time_counts_from_the_start_date()
    {
        // At timeScale 2 an hour takes two physics units, so 24 units lead from midnight to noon.
        Start(new Orrex { units = Units.ORBITAL, startTimeYear = 2000, timeScale = 2 });

        // Noon of that day is the epoch J2000.
        Assert.Equal(2451545.0, Engine.GetTimeAsJulianDate(24), 1e-9);
    }
}
