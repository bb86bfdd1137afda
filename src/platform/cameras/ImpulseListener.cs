namespace Apsis.Platform;

/// <summary>Lets impulses shake its virtual camera while it is enabled.</summary>
public sealed class ImpulseListener : CameraExtension
{
    public override CameraStage Stage => CameraStage.Finish;

    public float Gain { get; set; } = 1;

    /// <summary>A bit mask of the impulse channels it feels.</summary>
    public int Channels { get; set; } = 1;

    protected internal override void Apply(ref CameraState state, float seconds) =>
        state.Rotation *= Quaternion.Euler(Impulses.Sample(state.Position, Channels) * Gain);
}
