namespace Apsis.Game;

/// <summary>
/// The forerunner of <see cref="Slingshot"/>: it turns a drag round home into a smoothed aim, and keeps a short history
/// of shots. Its owner begins an aim by setting <see cref="shotState"/>, and places the probe.
/// </summary>
public sealed class LegacySlingshot : Component
{
    /// <summary>Degrees clockwise from up.</summary>
    public int aimAngle;

    /// <summary>Percent.</summary>
    public int aimPower;

    public float rollingAimAngle;
    public float rollingAimPower;

    /// <summary>The weight of the newest input in the smoothing.</summary>
    public float biasForAction = 0.5f;

    public int angleIncrements = 1;
    public int powerIncrements = 1;
    public AimingType aimingType;
    public ShotState shotState;

    /// <summary>Oldest first.</summary>
    public List<LaunchDefinition> shotHistory = [];

    public int maxShotHistory = 4;
    public bool reusePreviousAim;
    public Vector2 lastTouchPosition;

    /// <summary>Whether the children of its object, which draw the aim, are shown.</summary>
    public bool drawAimElements = true;

    public enum AimingType
    {
        Traditional = 0,
        Tweakable = 1,
    }

    public enum ShotState
    {
        Idle = 0,
        Aiming = 1,
        Tweaking = 2,
    }

    public bool TryTouch(Vector2 screenPosition)
    {
        reusePreviousAim = false;
        return shotState == ShotState.Aiming;
    }

    public void TryMove(Vector2 screenPosition)
    {
        if (shotState == ShotState.Aiming)
        {
            lastTouchPosition = screenPosition;
            reusePreviousAim &= aimingType != AimingType.Tweakable;
        }
    }

    public void TryUntouch()
    {
        if (shotState != ShotState.Aiming)
        {
            return;
        }

        if (aimPower <= 0)
        {
            DropAim();
        }
        else if (aimingType == AimingType.Traditional)
        {
            LaunchProbe();
        }
        else
        {
            (shotState, rollingAimAngle, rollingAimPower) = (ShotState.Tweaking, 0f, 0f);
        }
    }

    /// <summary>The power grows from nothing on the circle to full at twice its radius. All in screen units.</summary>
    public void UpdateAiming(Vector2 touch, Vector2 center, float radius)
    {
        var pull = touch - center;
        var angle = MathF.Round(180f - pull.AngleFromUp());
        var power = MathF.Round(Scalar.Clamp01((pull.Length() - radius) / radius) * 100f);
        var nearestAngle = Helpers.Mod(angle + 180f - aimAngle, 360f) + aimAngle - 180f;

        rollingAimAngle = Helpers.Mod(float.Lerp(rollingAimAngle, nearestAngle, biasForAction), 360f);
        rollingAimPower = float.Lerp(rollingAimPower, power, biasForAction);
        aimAngle = angleIncrements * Scalar.RoundToInt(rollingAimAngle / angleIncrements);
        aimPower = powerIncrements * Scalar.RoundToInt(rollingAimPower / powerIncrements);
    }

    public void LaunchProbe()
    {
        shotHistory.Add(new LaunchDefinition(aimAngle, aimPower));
        if (shotHistory.Count > maxShotHistory)
        {
            shotHistory.RemoveAt(0);
        }

        DropAim();
    }

    protected override void HandleLateFrame()
    {
        if (shotState == ShotState.Aiming && !drawAimElements)
        {
            ShowAimElements(true);
            GetInChildren<TweenBase>()?.Play(resetToBeginning: true, TweenBase.Direction.Forward);
        }
        else if (shotState == ShotState.Idle && drawAimElements)
        {
            ShowAimElements(false);
        }
    }

    private void DropAim()
    {
        (aimAngle, aimPower) = (0, 0);
        (shotState, rollingAimAngle, rollingAimPower) = (ShotState.Idle, 0f, 0f);
    }

    private void ShowAimElements(bool shown)
    {
        drawAimElements = shown;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetActive(shown);
        }
    }

    public readonly struct LaunchDefinition(int angle, int power)
    {
        public readonly int angle = angle;
        public readonly int power = power;
    }
}
