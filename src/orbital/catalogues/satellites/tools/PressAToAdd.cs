using SGP4;

namespace Apsis.Orbital;

/// <summary>A adds a satellite in a low orbit; T logs the latest one's present orbit as an element set.</summary>
public sealed class PressAToAdd : Component
{
    private const string Line1 = "1 26818U 01023A   20001.00000000  .00000000  00000-0  00000-0 0 0000";
    private const string Line2 = "2 26818 051.6458 039.6291  0003151 151.6731 151.6560 16.57337017900000";

    /// <summary>Has an <see cref="NBody"/> and an <see cref="OrbitUniversal"/>.</summary>
    public required Template template;

    public required NBody earth;
    public NBody? ship;

    protected override void HandleFrame()
    {
        if (Input.WasPressed(Key.A))
        {
            AddSatellite();
        }

        if (Input.WasPressed(Key.T) && ship.IsAlive)
        {
            var now = Orrex.Required.GetOXTime();
            var (line1, line2) = SGP4SatData.LinesFor(StateVector.Between(earth, ship), now, earth);
            Log.Info($"{line1}\n{line2}");
        }
    }

    private void AddSatellite()
    {
        var satellite = template.Instantiate();
        ship = satellite.Require<NBody>();

        var orbit = satellite.Require<OrbitUniversal>();
        (orbit.inputMode, orbit.centerNbody) = (OrbitUniversal.InputMode.TWO_LINE_ELEMENT_SET, earth);
        (orbit.tleLine1, orbit.tleLine2) = (Line1, Line2);
        orbit.Init();
        Orrex.Required.AddBody(satellite);
    }
}
