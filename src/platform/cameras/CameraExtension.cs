namespace Apsis.Platform;

/// <summary>The steps of a virtual camera's pipeline, in order.</summary>
public enum CameraStage
{
    /// <summary>Places the camera.</summary>
    Body,

    /// <summary>Turns it. The pose after this stage is written back to the camera's transform.</summary>
    Aim,

    /// <summary>Adjusts the picture for this frame only: shake, dolly.</summary>
    Finish,
}

/// <summary>A step in the pipeline of the <see cref="VirtualCamera"/> on its object.</summary>
public abstract class CameraExtension : Component
{
    public abstract CameraStage Stage { get; }

    protected VirtualCamera VirtualCamera { get; private set; } = null!;

    protected internal abstract void Apply(ref CameraState state, float seconds);

    protected override void HandleEnable()
    {
        VirtualCamera = Require<VirtualCamera>();
        VirtualCamera.Extensions.Add(this);
    }

    protected override void HandleDisable() => VirtualCamera?.Extensions.Remove(this);

    /// <summary>The share of the remaining way to cover now, so that 99 % is gone after the damping time.</summary>
    protected static float Approach(in CameraState state, float damping, float seconds) =>
        state.IsFirst || damping <= 0 ? 1 : 1 - MathF.Pow(0.01f, seconds / damping);
}
