namespace Apsis.Orbital;

/// <summary>
/// Starts the bodies of its two children on ellipses about their centre of mass, which moves with the parent's body
/// if there is one. The ellipse describes the orbit of one body relative to the other.
/// </summary>
public sealed class BinaryPair : EllipseBase, IOrbitScalable
{
    /// <summary>Physics position of the centre of mass.</summary>
    public Vector3 cmPosition;

    /// <summary>Velocity of the centre of mass in entry units, used without a parent body.</summary>
    public Vector3 velocity;

    private NBody? ParentBody => Transform.Parent?.Get<NBody>();

    /// <summary>Gives both bodies their initial states.</summary>
    public void SetupBodies()
    {
        if (Transform.Children is not [var first, var second])
        {
            Log.Error("Must have exactly two Nbody objects attached");
            return;
        }

        if (first.Get<NBody>() is not { } body1 || second.Get<NBody>() is not { } body2)
        {
            Log.Error("Binary requires children to have NBody scripts attached.");
            return;
        }

        CalculateRotation();
        var center = LocateCenterOfMass();
        double total = body1.mass + body2.mass;
        var separation = Conic.StateAt(phase * OXMath.DEG2RAD, total * Engine.massScale);
        (center + separation * (body2.mass / total)).SetAsInitial(body1);
        (center - separation * (body1.mass / total)).SetAsInitial(body2);
    }

    public void ApplyScale(float scale)
    {
        ScaleSizes(scale);
        if (ParentBody is null)
        {
            cmPosition = Transform.Position * scale / Engine.physToWorldFactor;
        }

        SetupBodies();
    }

    public void ApplyXZChange() => SetupBodies();

    private StateVector LocateCenterOfMass()
    {
        if (ParentBody is not { } parent)
        {
            return new(cmPosition, velocity * GravityScaler.GetVelocityScale());
        }

        parent.InitPosition(Engine);
        var state = StateVector.CurrentOrInitial(parent);
        cmPosition = state.Position.ToVector3();
        return state;
    }
}
