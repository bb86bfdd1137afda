using System.Text.RegularExpressions;

namespace Apsis.Orbital.Tests;

/// <summary>The example of docs/orbital.md.</summary>
public sealed class GuideTests
{
    [Fact]
    public void The_example_meets_the_station()
    {
        using var host = new HeadlessHost();

        var engine = new Orrex();
        var planet = new NBody { mass = 1000 };
        var ship = new NBody { vel = new Vector3(0, 5, 0) };
        var station = new NBody();
        var stationOrbit = new OrbitUniversal { centerNbody = planet, p_inspector = 100, phase = 120 };
        host.Load(
            new SceneObject("Engine", engine),
            new SceneObject("Planet", planet),
            new SceneObject("Ship", ship).At(40, 0),
            new SceneObject("Station", station, stationOrbit));

        engine.EvolveByTimestep(25);
        var (position, velocity) = StateVector.Between(planet, ship);

        Assert.Equal(40, position.magnitude, 0.01);
        Assert.Equal(5, velocity.magnitude, 0.01);

        engine.BodyOnRails(station, planet);

        Assert.True(station.IsFixedOrbit());

        var (from, to) = (new OrbitData(), new OrbitData());
        from.SetOrbit(ship, planet);
        to.SetOrbit(station, planet);
        var transfer = new HohmannXfer(from, to, rendezvous: true);

        engine.AddManeuvers(transfer.GetManeuvers());
        engine.EvolveByTimestep(transfer.GetDeltaT() + 1);
        var miss = StateVector.Between(station, ship);

        Assert.InRange(miss.Position.magnitude, 0, 0.1);
        Assert.InRange(miss.Velocity.magnitude, 0, 0.005);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_guide_shows_the_code_that_is_run_here()
    {
        var blocks = Regex.Matches(Embedded("orbital.md"), "```csharp(.*?)```", RegexOptions.Singleline);
        var example = Squeezed(Embedded("GuideTests.cs"));

        Assert.NotEmpty(blocks);
        Assert.All(blocks, block => Assert.Contains(Squeezed(block.Groups[1].Value), example));

        static string Squeezed(string code) => Regex.Replace(code, @"\s+", "");
    }

    private static string Embedded(string name)
    {
        using var reader = new StreamReader(typeof(GuideTests).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
