namespace Apsis.Autopilot;

public sealed partial class Pilot
{
    /// <summary>Real seconds within which the camera or the aim must have settled.</summary>
    private const double Patience = 10;

    private bool isMouseDown;

    private Camera Camera => Level.gameCamera.camera;

    private Slingshot Slingshot => Level.slingshot;

    /// <summary>The middle of an interface element, in pixels.</summary>
    public static Vector2 CenterOf(Component element) =>
        element.Transform.TransformPoint(element.RectTransform.Rect.Center.WithZ(0f)).XY;

    /// <summary>Pulls back from home and lets go, but not before the given time.</summary>
    /// <param name="angle">Degrees clockwise from up.</param>
    /// <param name="power">From 1 to 100.</param>
    /// <param name="at">The aim is held until then.</param>
    public void Launch(int angle, int power, float at = 0f)
    {
        Aim(angle, power);
        WaitUntil(() =>
        {
            Pull(angle, power);
            return Now >= at;
        }, timeout: double.PositiveInfinity);
        LetGo();
    }

    /// <summary>
    /// Pulls back from home until the readout shows this aim, and holds it. In a laser level this is the beam.
    /// </summary>
    public void Aim(int angle, int power)
    {
        if (Slingshot.aimState.Value != Slingshot.AimState.Aiming)
        {
            // A player watches the intro to its end before taking aim, rather than pull against a camera on its way.
            Host.RunUntil(
                () => World.Find<IntroManager>() is not { isFinished.Value: false }, timeout: 120, "the intro to end");
            LookAt(Level.home);
            Host.RunUntil(() => !Level.gameCamera.IsOnItsWay(Level.home), Patience, "the view to settle on home");
            Press(ScreenPointOf(Level.home));
        }

        Host.RunUntil(
            () =>
            {
                Pull(angle, power);
                return Slingshot.aim.power == power && Helpers.Mod(Slingshot.aim.angle - angle, 360) == 0;
            },
            Patience,
            $"the aim to reach {angle} degrees at power {power}");
    }

    /// <summary>Moves a drag that <see cref="Aim"/> began, without running a frame: for sweeping the laser.</summary>
    public void Pull(float angle, float power)
    {
        Camera.GetScreenProfile(Level.home, out var center, out _);
        Slingshot.GetAimCircle(out _, out var radius, out var span);
        var length = radius + span * Slingshot.multiplier * power / 100f;
        InputFeed.MoveMouse(center - Vector3.Up.Rotated(-angle).XY * length);
    }

    /// <summary>
    /// Holds the joystick at a tilt, up to 1 long, until the next call or <see cref="LetGo"/>. It takes a frame.
    /// </summary>
    public void Steer(Vector2 tilt)
    {
        var joystick = Find<JoystickControl>().joystick;
        if (tilt == Vector2.Zero || !joystick.IsActiveAndEnabled)
        {
            LetGo();
            return;
        }

        var travel = tilt * joystick.Range * joystick.Transform.WorldScale.X;
        if (!isMouseDown)
        {
            Press(CenterOf(joystick) + travel * 0.5f, step: false);
        }

        Host.MoveMouse(CenterOf(joystick) + travel);
    }

    public void Burn(Vector2 tilt, float seconds)
    {
        var end = Now + seconds;
        Steer(tilt);
        WaitUntil(end);
        LetGo();
    }

    /// <summary>Releases the mouse button, whatever it holds. It takes a frame.</summary>
    public void LetGo()
    {
        isMouseDown = false;
        Host.ReleaseMouse();
    }

    public void Transmit() => Click(Find<TransmitButton>());

    public void Abort() => Click(Find<AbortButton>());

    /// <summary>Holds the fast-forward button until <see cref="LetGo"/>.</summary>
    public void FastForward() => Press(CenterOf(Find<SimulationRateButton>()));

    public void Click(Component element) => Click(CenterOf(element));

    /// <summary>
    /// Has the camera follow a body, by a click on it or on its indicator, and waits until the view is steady.
    /// </summary>
    public void LookAt(Body body)
    {
        var gameCamera = Level.gameCamera;
        if (!gameCamera.IsTracking(body))
        {
            Host.RunUntil(() => !gameCamera.isLocked.Value, timeout: 120);
            var indicator = Find<OffscreenIndicatorManager>().indicators.Find(indicator => indicator.target == body);
            Click(indicator is { SceneObject.IsActive: true } ? CenterOf(indicator) : ScreenPointOf(body));
        }

        Host.RunUntil(
            () => gameCamera.IsTracking(body) && IsFramed(body), Patience, $"the camera to reach {body.Name}");
    }

    private bool IsFramed(Body body)
    {
        var offset = body.Transform.Position - Camera.Transform.Position;
        var height = Level.gameCamera.Height;
        return offset.XY.Length() < 0.25f * height && Math.Abs(offset.Z - height) < 0.1f * height;
    }

    private Vector2 ScreenPointOf(Body body) => Camera.WorldToScreenPoint(body.Transform.Position).XY;

    /// <summary>Presses and lets go at a screen point, in pixels.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        LetGo();
    }

    private void Press(Vector2 point, bool step = true)
    {
        if (isMouseDown)
        {
            LetGo();
        }

        isMouseDown = true;
        InputFeed.MoveMouse(point);
        InputFeed.SetMouseButton(0, true);
        Host.Step(step ? 1 : 0);
    }
}
