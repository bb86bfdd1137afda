namespace Apsis.Game;

/// <summary>
/// Turns a drag on the home body into an aim, shows it, and announces it on release. Points are in pixels.
/// </summary>
public sealed partial class Slingshot : Component
{
    public GameStateManager gameStateManager = null!;
    public GameCamera gameCamera = null!;
    public Camera camera = null!;
    public int angleIncrements = 1;
    public int powerIncrements = 1;

    /// <summary>The weight of the newest sample; 1 is no smoothing.</summary>
    public float sensitivity = 0.5f;

    /// <summary>How far beyond the home body's rim a drag gives full power, in radii of that body.</summary>
    public float multiplier = 1f;

    /// <summary>The smallest radius the aim is measured against, in pixels, whatever the size of the window.</summary>
    public float minimumAimRadius = 24f;

    public AimDefinition aim;

    /// <summary>The smoothed aim. NaN makes the next sample start afresh.</summary>
    public float rollingAngle;

    public float rollingPower;

    public readonly ObservableAimType aimType = new(AimType.Slingshot);
    public readonly ObservableAimState aimState = new(AimState.Idle);
    public readonly Bool isEnabled = new(true);

    private readonly Dictionary<InputType, Options.AimPreference> aimPreferences = [];
    private InputType activeTouchInputType;
    private Vector2 lastTouchPosition;

    /// <summary>Where home stood when the camera last framed it, which is where it was last drawn.</summary>
    private Vector3? drawnHomePosition;
    private AimDefinition? lastAim;

    /// <summary>A precision drag shows the stored aim until the pointer gives power of its own.</summary>
    private bool reuseLastAim;

    /// <summary>The launch.</summary>
    public event Action<AimDefinition>? OnReleased;

    /// <summary>A step of fine tuning.</summary>
    public event Action<AimDefinition>? OnAimChanged;

    public enum AimType
    {
        None,

        /// <summary>Letting go launches.</summary>
        Slingshot,

        /// <summary>Letting go holds the aim for fine tuning.</summary>
        Precision,

        /// <summary>The drag sweeps a laser and launches nothing.</summary>
        Continuous,
    }

    public enum AimState
    {
        Idle,
        Aiming,
        Tweaking,
    }

    /// <summary>Starts aiming, unless aiming is off or nothing is left to launch.</summary>
    public bool Touch(Vector2 point, InputType inputType)
    {
        if (!isEnabled.Value || !(gameStateManager.HasRemainingProbes || aimType.Value == AimType.Continuous))
        {
            return false;
        }

        if (aimState.Value == AimState.Tweaking)
        {
            tweenOnTouch = false;
        }

        aimState.Value = AimState.Aiming;
        (lastTouchPosition, activeTouchInputType) = (point, inputType);
        reuseLastAim = aimType.Value == AimType.Precision && lastAim.HasValue;
        if (reuseLastAim)
        {
            aim = lastAim.GetValueOrDefault();
        }

        if (aimType.Value == AimType.Continuous)
        {
            SpawnBeam();
        }

        return aimState.Value == AimState.Aiming;
    }

    public void Move(Vector2 point)
    {
        if (aimState.Value != AimState.Aiming)
        {
            return;
        }

        lastTouchPosition = point;
        if (reuseLastAim && aimType.Value == AimType.Precision && GetAimFromTouch(point).power > 0)
        {
            reuseLastAim = false;
        }
    }

    public void Untouch()
    {
        if (aimState.Value != AimState.Aiming)
        {
            return;
        }

        DismissBeam();
        if (aim.power > 0 && aimType.Value == AimType.Precision)
        {
            RestartSmoothing();
            aimState.Value = AimState.Tweaking;
            lastAim = aim;
        }
        else
        {
            Release(notify: aim.power > 0);
        }
    }

    /// <summary>Ends aiming; with <paramref name="notify"/> that is the launch.</summary>
    public void Release(bool notify)
    {
        if (notify)
        {
            OnReleased?.Invoke(aim);
        }

        if (aim.power > 0)
        {
            lastAim = aim;
        }

        aim.Clear();
        RestartSmoothing();
        aimState.Value = AimState.Idle;
        if (aimType.Value == AimType.Precision)
        {
            aimType.Value = AimType.Slingshot;
        }
    }

    public void RestoreLastAim()
    {
        if (aimType.Value == AimType.Precision && aim.power == 0 && lastAim is { } stored)
        {
            (aim, reuseLastAim) = (stored, true);
            RestartSmoothing();
        }
    }

    public void ClearLastAim()
    {
        lastAim = null;
        RestartSmoothing();
    }

    public void IncrementAngle(int steps)
    {
        aim.angle = Helpers.Mod(aim.angle + steps * angleIncrements, 360);
        lastAim = aim;
        OnAimChanged?.Invoke(aim);
    }

    /// <summary>Stepping down to no power drops the aim.</summary>
    public void IncrementPower(int steps)
    {
        lastAim = aim;
        aim.power = Math.Clamp(aim.power + steps * powerIncrements, 0, 100);
        if (aim.power > 0)
        {
            lastAim = aim;
        }
        else
        {
            Release(notify: false);
        }

        OnAimChanged?.Invoke(aim);
    }

    protected override void HandleEnable()
    {
        aimState.OnValueChanged += OnAimStateChanged;
        isEnabled.OnValueChanged += OnIsEnabledChanged;
        gameCamera.OnTargetChanged += OnTargetChanged;
        GlobalEventAggregator.GetEvent<AimPreferenceChangedEvent>().Subscribe(AppyAimPreferenceChange);
        AppyAimPreferenceChange();
    }

    protected override void HandleDisable()
    {
        aimState.OnValueChanged -= OnAimStateChanged;
        isEnabled.OnValueChanged -= OnIsEnabledChanged;
        gameCamera.OnTargetChanged -= OnTargetChanged;
        GlobalEventAggregator.GetEvent<AimPreferenceChangedEvent>().Unsubscribe(AppyAimPreferenceChange);
    }

    protected override void HandleFrame()
    {
        if (aimState.Value == AimState.Aiming && !reuseLastAim)
        {
            UpdateAiming(GetAimFromTouch(lastTouchPosition));
        }
    }

    private static int RoundToStep(float value, int step) => step * Scalar.RoundToInt(value / step);

    /// <summary>
    /// Where home is drawn, the radius at which a drag from it starts to give power, and the pull beyond that radius
    /// for each radius of <see cref="multiplier"/>, all in pixels. Power starts at the rim of home as drawn, or of home
    /// as it is framed when the view is zoomed out from that, so a home drawn as a dot is still aimed at finely. Each
    /// pixel beyond gives the power it gives on home framed, so the same pull gives the same power however the view is
    /// zoomed, and on every home, since each is framed at the same size on the screen.
    /// </summary>
    public void GetAimCircle(out Vector2 center, out float radius, out float span)
    {
        // A moving home has already taken this frame's step, which the camera follows only later in the frame: the
        // drag is measured from home where the player sees it, as last drawn, or a hand held still would drift.
        var home = gameStateManager.home;
        var position = drawnHomePosition ?? home.Transform.Position;
        camera.GetScreenProfile(position, home.Radius, out center, out var drawn);
        var depth = Vector3.Dot(position - camera.Transform.Position, camera.Transform.Forward);
        var framed = drawn * depth / gameCamera.GetFramingHeight(home);
        span = Math.Max(minimumAimRadius, float.IsFinite(framed) ? framed : drawn);
        radius = Math.Max(span, drawn);
    }

    /// <summary>Notes where home stands as the camera frames it for this frame's picture.</summary>
    private void NoteHomeDrawn() =>
        drawnHomePosition = gameStateManager.OrNull?.home is { IsAlive: true } home ? home.Transform.Position : null;

    private AimDefinition GetAimFromTouch(Vector2 touch)
    {
        GetAimCircle(out var center, out var radius, out var span);
        var drag = touch - center;
        var pulls =
            aimPreferences.TryGetValue(activeTouchInputType, out var sense) && sense == Options.AimPreference.Pull;
        var angle = (pulls ? 180f : 0f) - drag.AngleFromUp();
        var power = 100f * Scalar.Clamp01((drag.Length() - radius) / (span * multiplier));
        return new AimDefinition(Scalar.RoundToInt(angle), Scalar.RoundToInt(power));
    }

    /// <summary>Eases the aim toward a sample, the short way round. A sample without power is taken as it is.</summary>
    private void UpdateAiming(AimDefinition sample)
    {
        var nearestAngle = aim.angle + Helpers.AngleChange(aim.angle, sample.angle);
        rollingAngle = Helpers.Mod(Ease(rollingAngle, nearestAngle), 360f);
        rollingPower = Ease(rollingPower, sample.power);
        aim = new AimDefinition(RoundToStep(rollingAngle, angleIncrements), RoundToStep(rollingPower, powerIncrements));

        float Ease(float from, float to) =>
            sample.power == 0 || float.IsNaN(from) ? to : Scalar.Lerp(from, to, sensitivity);
    }

    private void RestartSmoothing() => rollingAngle = rollingPower = float.NaN;

    private void OnIsEnabledChanged(bool value)
    {
        if (!value && aimState.Value != AimState.Idle)
        {
            DismissBeam();
            Release(notify: false);
        }
    }

    private void OnTargetChanged()
    {
        if (aimState.Value == AimState.Tweaking && !gameCamera.IsTracking(gameStateManager.home))
        {
            Release(notify: false);
        }
    }

    /// <summary>Covers absent devices too, as a gamepad may be plugged in at any time.</summary>
    private void AppyAimPreferenceChange()
    {
        foreach (var inputType in (ReadOnlySpan<InputType>)[InputType.Touch, InputType.Mouse, InputType.Gamepad])
        {
            aimPreferences[inputType] = State.GetPreference(inputType, Options.AimMechanism.Launch);
        }
    }
}
