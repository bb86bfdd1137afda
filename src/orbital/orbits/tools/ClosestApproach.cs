/*
 * Compares the distance between the two bodies at each physics step with that of the step before,
 * and reports the first increase within range to the listeners, the console and the log. The watch
 * then rests until SetTriggered(false).
 */
namespace Apsis.Orbital;

/// <summary>Tells its listeners, once, when two bodies have passed their closest approach within a distance.</summary>
public sealed class ClosestApproach : Component
{
    public required NBody body1;
    public required NBody body2;

    /// <summary>Objects that carry an <see cref="IClosestApproach"/>.</summary>
    public SceneObject[] listeners = [];

    /// <summary>In the unit system's length unit.</summary>
    public float approachDistance = 100;

    /// <summary>
    /// NaN makes the comparison false, so the first step after arming only records a distance.
    /// </summary>
    private float lastDistance = float.NaN;
    private bool triggered;

    /// <summary>False arms the watch again.</summary>
    public void SetTriggered(bool value) => (triggered, lastDistance) = (value, float.NaN);

    protected override void HandleStart()
    {
        foreach (var listener in listeners.Where(listener => listener.Get<IClosestApproach>() is null))
        {
            Log.Error($"Listener {listener.Name} missing IClosestApproach - will be ignored");
        }
    }

    protected override void HandlePhysicsStep()
    {
        if (triggered || body1.engineRef is null || body2.engineRef is null)
        {
            return;
        }

        var distance = (float)StateVector.Between(body1, body2).Position.magnitude;
        // With a limit of 100, distances of 90, 80 and 85 report 85, one step past the minimum;
        // 130, 120 and 125 report nothing.
        if (distance > lastDistance && distance < approachDistance * Orrex.Required.lengthScale)
        {
            Report(distance);
        }

        lastDistance = distance;
    }

    private void Report(float distance)
    {
        triggered = true;
        foreach (var listener in listeners)
        {
            // HandleStart only logs listeners that lack the interface, so they are skipped here.
            listener.Get<IClosestApproach>()?.OnClosestApproachTrigger(body1, body2, distance);
        }

        OXConsole.Instance()?.AddToHistory($"Closest approach={distance}");
        Log.Info($"Closest approach at {distance}");
    }
}
