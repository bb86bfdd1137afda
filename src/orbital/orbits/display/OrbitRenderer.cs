/*
 * Finds the parent's orbit once at start, then on each physics step asks it for points around the
 * centre body's current position and passes them to the line renderer. Without an orbit or centre,
 * the step leaves the line alone.
 */
namespace Apsis.Orbital;

/// <summary>Draws the whole orbit of its parent object with the line renderer beside it.</summary>
public sealed class OrbitRenderer : Component
{
    public int numPoints = 100;

    private IOrbitPositions? orbitP;
    private LineRenderer? lineR;

    /// <summary>
    /// Worked out on each read, so a new centre is followed; an orbit with none set uses its own
    /// object's parent.
    /// </summary>
    private NBody? Center => orbitP switch
    {
        EllipseBase ellipse => ellipse.GetCenterObject()?.Get<NBody>(),
        OrbitUniversal orbit => orbit.centerNbody ?? orbit.Transform.Parent?.Get<NBody>(),
        OrbitHyper hyperbola => (hyperbola.centerObject ?? hyperbola.Transform.Parent?.SceneObject)?.Get<NBody>(),
        _ => null,
    };

    protected override void HandleStart()
    {
        if (Transform.Parent is not { } parent)
        {
            Log.Warning("No parent object - cannot compute positions for line");
        }
        else if ((orbitP = OrbitOn(parent)) is null)
        {
            Log.Warning("Parent object must have OrbitEllipse or OrbitHyper - cannot compute positions for line");
        }

        // Also reached after either warning above, since no orbit means no centre.
        if (Center is null)
        {
            Log.Error("Parent must have an NBody");
        }

        lineR = Require<LineRenderer>();
        // Set only here, so numPoints should keep its value after start to match the points
        // computed each step.
        lineR.PositionCount = numPoints;
    }

    protected override void HandlePhysicsStep()
    {
        if (orbitP is not null && Center is { } center)
        {
            lineR?.SetPositions(orbitP.OrbitPositions(numPoints, Orrex.Required.GetPhysicsPosition(center), true));
        }
    }

    /// <summary>A binary's elements describe its children; what moves the object is the orbit beside it.</summary>
    private static IOrbitPositions? OrbitOn(Transform parent) =>
        parent.Get<EllipseBase>()
        ?? parent.GetAll<OrbitUniversal>().Find(orbit => orbit is not BinaryOrbit)
        ?? (IOrbitPositions?)parent.Get<OrbitHyper>();
}
