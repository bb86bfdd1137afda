namespace Apsis.Game;

/// <summary>Slides a world anchor's offset between two values as the screen's shape changes.</summary>
public sealed class AdjustWorldAnchorOffsetByScreen : SafeAreaListener
{
    public required AnchorToWorld anchorToWorld;
    public Vector3 offsetHigh;
    public Vector3 offsetLow;

    /// <summary>From the screen's aspect to the share of <see cref="offsetLow"/>.</summary>
    public required Curve curve;

    protected override void ApplySafeArea() => anchorToWorld.offset =
        Vector3.Lerp(offsetHigh, offsetLow, Scalar.Clamp01(curve.Evaluate(Helpers.ScreenAspect)));
}
