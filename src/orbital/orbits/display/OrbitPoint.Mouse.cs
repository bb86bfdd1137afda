namespace Apsis.Orbital;

// Dragging the marker round the orbit.
public sealed partial class OrbitPoint
{
    /// <summary>Off when the phase comes from <see cref="SetMousePhase"/> instead.</summary>
    public bool mouseControl = true;

    /// <summary>The main camera when left out.</summary>
    public Camera? sceneCamera;

    private float mousePhase;

    private Camera? View => sceneCamera ?? Camera.Main;

    public void SetSceneCamera(Camera c) => sceneCamera = c;

    public void SetMouseControl(bool control) => mouseControl = control;

    public void SetMousePhase(float phase) => mousePhase = phase;

    /// <summary>Takes the phase from the mouse while its button is held. True when the marker has to move.</summary>
    public bool HandleMouseInput()
    {
        if (pointType != PointType.PHASE_FROM_MOUSE)
        {
            return false;
        }

        if (Input.Mouse().IsPressed && View is { } camera && GetOrbit() is { centerNbody: { } center } orbit)
        {
            mousePhase = PhaseUnderMouse(camera, orbit, center);
        }
        else
        {
            mousePhase = float.IsNaN(lastPhase) ? 0 : lastPhase;
        }

        return mousePhase != lastPhase;
    }

    /// <summary>Pixels from the mouse to the marker, depth included; infinite without a camera.</summary>
    public float MouseDistanceToShip() => View is { } camera
        ? Vector3.Distance(Input.MousePosition.WithZ(0), camera.WorldToScreenPoint(Transform.Position))
        : float.PositiveInfinity;

    private static float PhaseUnderMouse(Camera camera, OrbitUniversal orbit, NBody center)
    {
        var origin = camera.WorldToScreenPoint(center.Transform.Position).XY;
        var toPeriapsis = OnScreen(phase: 0);
        var runsClockwise = Vector2.SignedAngle(toPeriapsis, OnScreen(phase: 90)) < 0;
        var angle = Vector2.SignedAngle(toPeriapsis, Input.MousePosition - origin);
        return runsClockwise ? -angle : angle;

        Vector2 OnScreen(float phase) =>
            camera.WorldToScreenPoint(Engine.MapPhyPosToWorld(orbit.PositionForPhase(phase))).XY - origin;
    }
}
