namespace Apsis.Orbital;

/// <summary>Adds a copy of a body to the running simulation at each press of A.</summary>
public sealed class SatelliteKeyAdd : Component
{
    public required Template shipToAdd;

    protected override void HandleFrame()
    {
        if (Input.WasPressed(Key.A))
        {
            Orrex.Required.AddBody(shipToAdd.Instantiate());
        }
    }
}
