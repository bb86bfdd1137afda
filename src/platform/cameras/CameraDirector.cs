namespace Apsis.Platform;

/// <summary>Shows the foremost <see cref="VirtualCamera"/> through the camera beside it, blending changes.</summary>
public sealed class CameraDirector : Component
{
    private CameraState shown;
    private CameraState outgoingShot;
    private VirtualCamera? outgoing;
    private CameraBlend blend;
    private float blendTime;

    /// <summary>Raised with the new camera and the previous one, if there was one.</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    public Camera OutputCamera => field ??= Require<Camera>();

    public CameraBlend DefaultBlend { get; set; } = new(BlendStyle.EaseInOut, 2);

    /// <summary>Its up vector replaces the world's for cameras that aim.</summary>
    public Transform? WorldUpOverride { get; set; }

    /// <summary>Leaves it to its owner to call <see cref="Refresh"/>, once a frame.</summary>
    public bool IsManual { get; set; }

    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending => !blend.IsOverAfter(blendTime);

    /// <summary>Advances by a frame and poses the output camera. With no virtual camera, that stays as it is.</summary>
    public void Refresh()
    {
        if (VirtualCamera.Foremost() is not { } camera)
        {
            return;
        }

        var previous = ActiveCamera;
        var isFirst = camera != previous && !(IsBlending && camera == outgoing);
        if (camera != previous)
        {
            SwitchTo(camera);
        }

        var seconds = Time.Delta;
        Show(BlendedWithOutgoing(Shoot(camera, isFirst, seconds), seconds));

        if (camera != previous)
        {
            CameraActivated?.Invoke(camera, previous);
        }
    }

    private protected override void HandleCameras()
    {
        if (!IsManual)
        {
            Refresh();
        }
    }

    private void SwitchTo(VirtualCamera camera)
    {
        // An interrupted blend goes on from the picture it had reached.
        outgoing = IsBlending ? null : ActiveCamera;
        outgoingShot = shown;
        blend = ActiveCamera is null ? CameraBlend.Cut : DefaultBlend;
        blendTime = 0;
        ActiveCamera = camera;
    }

    private CameraState Shoot(VirtualCamera camera, bool isFirst, float seconds) =>
        camera.Shoot(WorldUpOverride.IsAlive ? WorldUpOverride.Up : Vector3.Up, OutputCamera.Aspect, isFirst, seconds);

    private CameraState BlendedWithOutgoing(CameraState shot, float seconds)
    {
        blendTime += seconds;
        if (!IsBlending)
        {
            return shot;
        }

        if (outgoing is { IsActiveAndEnabled: true })
        {
            outgoingShot = Shoot(outgoing, isFirst: false, seconds);
        }

        return CameraState.Lerp(outgoingShot, shot, blend.WeightAfter(blendTime));
    }

    private void Show(CameraState shot)
    {
        shown = shot;
        Transform.SetPose(shot.Position, shot.Rotation);
        OutputCamera.FieldOfView = shot.FieldOfView;
    }
}
