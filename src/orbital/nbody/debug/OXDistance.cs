/*
 * Measures the separation of two bodies in physics, scene and SI units and logs it as one message.
 * HandleStart hands the report to the engine as a start callback, because positions are read from
 * the engine, and HandleFrame repeats it on a key press.
 */
namespace Apsis.Orbital;

/// <summary>Logs the distance between two bodies once the engine is set up, and whenever D is pressed.</summary>
public sealed class OXDistance : Component
{
    public required NBody body1;
    public required NBody body2;

    /// <summary>In physics units.</summary>
    public double GetDistance() => StateVector.Between(body1, body2).Position.magnitude;

    public string LogDistance()
    {
        var engine = Orrex.Required;
        var (p1, p2) = (engine.GetPositionDoubleV3(body1), engine.GetPositionDoubleV3(body2));
        var entered = Vector3.Distance(engine.GetScenePosition(body1), engine.GetScenePosition(body2));
        // The ratio below compares distances from the origin: lengths 10 and 20 give 0.5.
        var metres = GravityScaler.ScaleOXPositionToSI(p1 - p2).magnitude;
        return $"distance = {GetDistance():0.000}\n OX units  {entered}\n World Units p1={p1} p2={p2}\n" +
            $" In meters={metres} ratio (1/2)={p1.magnitude / p2.magnitude}";
    }

    protected override void HandleStart() => Orrex.Required.AddOXStartCallback(OXCallback);

    protected override void HandleFrame()
    {
        if (Input.WasPressed(Key.D))
        {
            OXCallback();
        }
    }

    private void OXCallback() => Log.Info(LogDistance());
}
