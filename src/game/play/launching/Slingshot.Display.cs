/*
 * Shows the aim on screen. A change of state shows or hides the assembly and the readout, and each
 * late frame while aiming or tweaking fits the assembly round the home body and passes the current
 * aim to the beam, if one is alive, or else to the arrow.
 */
namespace Apsis.Game;

public sealed partial class Slingshot
{
    public SceneObject aimAssembly = null!;
    public AimArrow aimArrow = null!;
    public AimDisplay aimDisplay = null!;

    /// <summary>The assembly is scaled so that this rectangle just encloses the home body, or the aim's smallest disc.</summary>
    public RectTransform outlineRect = null!;

    /// <summary>Pixels added to the home body's diameter.</summary>
    public float outlineMargin = 10f;

    private CanvasScaler canvasScaler = null!;
    private AimableLaserBeam? aimBeam;
    /// <summary>
    /// Touch clears this when a drag resumes from tweaking, so the fade does not replay; it holds
    /// for one state change.
    /// </summary>
    private bool tweenOnTouch = true;

    public void DismissBeam() => aimBeam.OrNull?.Dismiss();

    protected override void HandleStart()
    {
        canvasScaler = GetInParent<CanvasScaler>()!;
        // Applies the starting state, which no change has announced.
        OnAimStateChanged(aimState.Value);
    }

    protected override void HandleLateFrame()
    {
        if (aimState.Value == AimState.Idle)
        {
            // Needed while idle too, or the next drag's first sample would be measured from an
            // outdated position.
            NoteHomeDrawn();
            return;
        }

        GetAimCircle(out var center, out var radius, out _);
        NoteHomeDrawn();
        this.RectTransform.SetAnchors(camera.ScreenToViewportPoint(center.WithZ(0f)).XY);
        // The outline's width in pixels at an assembly scale of 1. With 220 here, a radius of 50
        // and a margin of 10, the scale is 110 / 220 = 0.5.
        var outlineWidth = outlineRect.Rect.Width * canvasScaler.Transform.WorldScale.X;
        aimAssembly.Scaled((2f * radius + outlineMargin) / outlineWidth);

        if (aimBeam.IsAlive)
        {
            aimBeam.Configure(aim.angle, aim.power);
        }
        else
        {
            aimArrow.Configure(aim.angle, aim.power, 1f);
        }

        aimDisplay.Configure(aim.angle, aim.power);
    }

    private void SpawnBeam()
    {
        DismissBeam();
        if (DependencyLocator.TryLocate(out EffectManager? effects))
        {
            var home = gameStateManager.home;
            aimBeam = effects.SpawnChildEffect<AimableLaserBeam>(home.Transform, EffectManager.EffectType.LaserBeam);
            aimBeam.Initialize(home);
        }
    }

    private void OnAimStateChanged(AimState state)
    {
        aimAssembly.SetActive(state != AimState.Idle);
        aimDisplay.Show(state != AimState.Idle);
        if (state == AimState.Aiming)
        {
            // Touch restores a stored aim only after it has set the state, or this would wipe it.
            aim.Clear();
            aimArrow.Configure(0, 0, 1f);
            aimDisplay.Configure(0, 0);
            if (tweenOnTouch)
            {
                GetInChildren<TweenGraphicAlpha>()?.Play(true, TweenBase.Direction.Forward);
            }
        }

        tweenOnTouch = true;
    }
}
