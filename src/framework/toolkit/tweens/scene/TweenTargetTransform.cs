namespace Apsis.Framework;

/// <summary>Moves, turns or scales another transform, in straight lines only.</summary>
public sealed class TweenTargetTransform : TweenPose
{
    public required Transform target;
    public bool worldSpace;

    public override Vector3 Value
    {
        get => Read(target, property, worldSpace);
        set => Write(target, property, worldSpace, value);
    }
}
