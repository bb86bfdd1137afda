namespace Apsis.Game;

/// <summary>The rig that films a replay: one virtual camera for each angle, and the group that they frame.</summary>
public sealed class ReplayCamera : BindableExtendedBehaviour
{
    public readonly ObservableCameraAngle cameraAngle = new();

    public required CameraDirector cameraDirector;

    /// <summary>Its up vector is the world's during a replay.</summary>
    public required Transform replayWorldUp;

    public required TargetGroup targetGroup;
    public required Dictionary<CameraAngle, VirtualCamera> cameras;

    private Vector3 orbitCameraPosition;
    private Vector3 orbitCameraUpVector;
    private float orbitCameraDistance;

    public enum CameraAngle
    {
        Disabled,
        FirstPerson,
        Follow,
        Observer,
    }

    public VirtualCamera ActiveCamera => cameras[cameraAngle.Value];

    public void Follow(Transform target)
    {
        foreach (var camera in cameras.Values)
        {
            camera.Follow = target;
        }
    }

    /// <summary>Keeps a body in the picture, or changes how much it matters there.</summary>
    public void Target(Body body, float weight)
    {
        if (targetGroup.IndexOf(body.Transform) is >= 0 and var index)
        {
            targetGroup.SetWeight(index, weight);
        }
        else
        {
            targetGroup.Add(body.Transform, weight, body.Radius);
        }
    }

    public void RemoveTarget(Body body) => targetGroup.Remove(body.Transform);

    public void ClearTargets() => targetGroup.ClearMembers();

    /// <summary>Puts the active camera above the centre of an orbit, to look down on its plane.</summary>
    public void SetOrbit(Vector3 position, Vector3 upVector, float distance)
    {
        orbitCameraPosition = position;
        orbitCameraUpVector = upVector;
        orbitCameraDistance = distance;
        PlaceObserver();
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Subscribe(ApplySafeArea);
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Unsubscribe(ApplySafeArea);
    }

    private void PlaceObserver() => ActiveCamera.Transform.Position =
        orbitCameraPosition + orbitCameraUpVector * cameraDirector.OutputCamera.ScaleForAspect(orbitCameraDistance);

    private void ApplySafeArea()
    {
        if (cameraAngle.Value == CameraAngle.Observer)
        {
            PlaceObserver();
        }
    }

    private void OnCameraAngleChanged(CameraAngle value)
    {
        if (value != CameraAngle.Disabled)
        {
            cameraDirector.WorldUpOverride = replayWorldUp;
        }

        foreach (var (angle, camera) in cameras)
        {
            camera.SceneObject.SetActive(angle == value);
        }
    }

    public sealed class ObservableCameraAngle() : ObservableEnum<CameraAngle>(CameraAngle.Disabled);
}
