/*
 * Turns the orbit into a state for its body, by two routes. Scale and plane changes end in
 * SetInitialPosition, which sets a starting position but no velocity; HandStateToBody and
 * WriteToWorld pass on both, the latter straight into the running world.
 */
namespace Apsis.Orbital;

// Putting the body where the orbit has it: at its next registration, or in the world at once.
public partial class OrbitUniversal
{
    public virtual void ApplyScale(float scale)
    {
        nbody = Get<NBody>();
        // With 10 entered, a factor of 2 and a scale of 4, p becomes 10 / 2 * 4 = 20.
        p = p_inspector / Engine.physToWorldFactor * scale;
        centerNbody ??= OrbitUtils.GetCenterNbody(Transform, null);
        if (!initFromRVT)
        {
            Init();
        }

        SetInitialPosition();
    }

    public virtual void ApplyXZChange()
    {
        nbody = Get<NBody>();
        if (nbody is null || centerNbody is null)
        {
            Log.Warning($"Skipped update on XZ mode flip on {Name}");
        }
        else
        {
            SetInitialPosition();
        }
    }

    /// <summary>Lets the body's next registration start from the reference state.</summary>
    private void HandStateToBody()
    {
        if (!isOrbitPredictor && nbody is not null && centerNbody is not null)
        {
            (reference + StateVector.CurrentOrInitial(centerNbody)).SetAsInitial(nbody);
        }
    }

    private void WriteToWorld(StateVector state)
    {
        // A predictor's orbit must not overwrite the state of the body it refers to.
        if (!isOrbitPredictor && nbody is not null)
        {
            Engine.worldState.UpdateInternalDouble(nbody, state.Position, state.Velocity);
        }
    }

    private void SetInitialPosition()
    {
        if (nbody is null || centerNbody is null)
        {
            return;
        }

        // Either offset is relative to the centre, whose position is added next; a phase of 180
        // degrees becomes pi, opposite the periapsis.
        var offset = initFromRVT ? reference.Position : GetPositionDForThetaRadians(phase * Mathd.Deg2Rad, true);
        var position = offset + StateVector.CurrentOrInitial(centerNbody).Position;
        nbody.initialPhysPosition = position.ToVector3() * Engine.physToWorldFactor;
    }
}
