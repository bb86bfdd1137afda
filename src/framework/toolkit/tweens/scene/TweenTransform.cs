namespace Apsis.Framework;

/// <summary>Moves, turns or scales a transform.</summary>
public sealed class TweenTransform : TweenPose
{
    /// <summary>The tween's own transform unless another is given.</summary>
    public Transform? transform;

    public PositionType positionType;

    /// <summary>The middle point of a <see cref="PositionType.Bezier"/> path.</summary>
    public Vector3 control;

    /// <summary>Turns at an even rate, at a little more cost.</summary>
    public bool slerp;

    public bool worldSpace;

    public enum PositionType
    {
        Lerp = 0,
        Bezier = 1,
    }

    public override Vector3 Value
    {
        get => Read(transform ?? Transform, property, worldSpace);
        set => Write(transform ?? Transform, property, worldSpace, value);
    }

    protected override void Tween(float t)
    {
        if (property == Property.Position && positionType == PositionType.Bezier)
        {
            Value = Helpers.Bezier(from, control, to, t);
        }
        else
        {
            base.Tween(t);
        }
    }

    protected override Quaternion Blend(Quaternion start, Quaternion end, float t) =>
        slerp ? Quaternion.Slerp(start, end, t) : base.Blend(start, end, t);
}
