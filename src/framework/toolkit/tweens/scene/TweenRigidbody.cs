namespace Apsis.Framework;

/// <summary>Moves or turns its own rigid body. A body has no scale to tween.</summary>
public sealed class TweenRigidbody : TweenPose
{
    public override Vector3 Value
    {
        get => property switch
        {
            Property.Position => Body.Position,
            Property.Rotation => Body.Rotation.EulerAngles,
            _ => Vector3.Zero,
        };
        set
        {
            if (property == Property.Position)
            {
                Body.MovePosition(value);
            }
            else if (property == Property.Rotation)
            {
                Body.MoveRotation(Quaternion.Euler(value));
            }
        }
    }

    private Rigidbody Body => field ??= Require<Rigidbody>();
}
