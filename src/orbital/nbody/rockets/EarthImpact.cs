/*
 * Freezes a body at its first impact: Impact inactivates it in the middle of the step and places
 * it at the point of contact, and a later HandleFrame logs its position and velocity once.
 */
namespace Apsis.Orbital;

/// <summary>Stops a body where it meets the ground.</summary>
public sealed class EarthImpact : ImpactTrigger
{
    private NBody? impacted;
    private bool handledImpact;

    public override void Impact(NBody nbody, GravityState gravityState)
    {
        // The field is not reset, so one trigger handles a single impact, whichever body comes
        // first.
        if (impacted is not null)
        {
            return;
        }

        var engine = Orrex.Required;
        var position = gravityState.GetPhysicsPosition(nbody) * engine.physToWorldFactor;
        Log.Info($"Set pos={position} |pos| = {position.Length()}");
        engine.InactivateBody(nbody.SceneObject);
        nbody.OXUpdate(position, engine.GetScaledVelocity(nbody), engine);
        impacted = nbody;
    }

    protected override void HandleFrame()
    {
        if (impacted is not null && !handledImpact)
        {
            var (r, v) = (Orrex.Required.GetPhysicsPosition(impacted), Orrex.Required.GetScaledVelocity(impacted));
            Log.Info($"Impact at r={r} |r|={r.Length()} v={v}  |v|={v.Length()} ");
            handledImpact = true;
        }
    }
}
