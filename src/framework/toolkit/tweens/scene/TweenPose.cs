namespace Apsis.Framework;

/// <summary>A tween of a position, of a rotation given as Euler angles in degrees, or of a scale.</summary>
public abstract class TweenPose : TweenBase<Vector3>
{
    public Property property;
    public RotationType rotationType;

    public enum Property
    {
        Position = 0,
        Rotation = 1,
        Scale = 2,
    }

    public enum RotationType
    {
        /// <summary>Turns the short way between the two orientations.</summary>
        Quaternion = 0,

        /// <summary>Runs each angle from its start to its end, whole turns included.</summary>
        Vector = 1,
    }

    /// <summary>The chosen property of the target.</summary>
    public abstract Vector3 Value { get; set; }

    public void TweenTo(Vector3 tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(Value, tweenTo, resetToBeginning, direction);

    public void TweenTo(Quaternion tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(Quaternion.Euler(Value), tweenTo, resetToBeginning, direction);

    public void Tween(Quaternion tweenFrom, Quaternion tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(tweenFrom.EulerAngles, tweenTo.EulerAngles, resetToBeginning, direction);

    internal static Vector3 Read(Transform target, Property property, bool worldSpace) => property switch
    {
        Property.Position => worldSpace ? target.Position : target.LocalPosition,
        Property.Rotation => worldSpace ? target.EulerAngles : target.LocalEulerAngles,
        Property.Scale => worldSpace ? target.WorldScale : target.LocalScale,
        _ => Vector3.Zero,
    };

    internal static void Write(Transform target, Property property, bool worldSpace, Vector3 value)
    {
        switch (property)
        {
            case Property.Position when worldSpace:
                target.Position = value;
                break;
            case Property.Position:
                target.LocalPosition = value;
                break;
            case Property.Rotation when worldSpace:
                target.EulerAngles = value;
                break;
            case Property.Rotation:
                target.LocalEulerAngles = value;
                break;
            case Property.Scale:
                target.LocalScale =
                    worldSpace && target.Parent is { } parent ? Unscale(value, parent.WorldScale) : value;
                break;
        }
    }

    protected override void Tween(float t) =>
        Value = property == Property.Rotation && rotationType == RotationType.Quaternion
            ? Blend(Quaternion.Euler(from), Quaternion.Euler(to), Scalar.Clamp01(t)).EulerAngles
            : Helpers.Lerp(from, to, t);

    protected virtual Quaternion Blend(Quaternion start, Quaternion end, float t) => Quaternion.Lerp(start, end, t);

    /// <summary>Along an axis that the parent has collapsed, any scale will do.</summary>
    private static Vector3 Unscale(Vector3 scale, Vector3 by) =>
        Vector3.ConditionalSelect(Vector3.IsZero(by), scale, scale / by);
}
