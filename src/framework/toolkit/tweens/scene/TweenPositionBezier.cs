/*
 * Evaluates a curve from from to to, bent towards control, at each eased position. Position access
 * goes through TweenPose's helpers, where worldSpace picks world or local coordinates, so the
 * points must be given in that same space.
 */
namespace Apsis.Framework;

/// <summary>Moves its own transform along a quadratic Bézier curve.</summary>
public sealed class TweenPositionBezier : TweenBase<Vector3>
{
    public Vector3 control;
    public bool worldSpace;

    public Vector3 Value
    {
        get => TweenPose.Read(Transform, TweenPose.Property.Position, worldSpace);
        set => TweenPose.Write(Transform, TweenPose.Property.Position, worldSpace, value);
    }

    public void TweenTo(Vector3 end, Vector3 controlPoint, bool resetToBeginning, Direction direction) =>
        Tween(Value, controlPoint, end, resetToBeginning, direction);

    public void Tween(Vector3 start, Vector3 controlPoint, Vector3 end, bool resetToBeginning, Direction direction)
    {
        // Stored before playing, since Play may sample the curve before it returns.
        control = controlPoint;
        Tween(start, end, resetToBeginning, direction);
    }

    protected override void Tween(float t) => Value = Helpers.Bezier(from, control, to, t);
}
