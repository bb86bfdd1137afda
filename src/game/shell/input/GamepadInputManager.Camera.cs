/*
 * Turns the right stick, D-pad and triggers into camera moves. The frame hook calls
 * ReadCameraControls and later ReadZoom, while FindHome answers a left stick that has nothing to
 * aim or steer. The pan timer and the chosen indicator carry over between frames. A locked camera
 * ignores everything here but zoom, which asks only for an idle slingshot.
 */
namespace Apsis.Game;

public sealed partial class GamepadInputManager
{
    public Camera camera = null!;
    public GameCamera gameCamera = null!;
    public OffscreenIndicatorManager offscreenIndicatorManager = null!;
    public float zoomRate = 1f;
    public float panRate = 1f;

    /// <summary>How much the pan rate grows in each second that the stick is held.</summary>
    public float panAccelerationRate = 1f;

    private float panTimer;

    /// <summary>Chosen with the D-pad, and followed when that is let go.</summary>
    private OffscreenIndicator? closestIndicator;

    private void ReadCameraControls(Gamepad pad)
    {
        // Comes before the lock check, so a stick let go under a lock still starts its next pan at
        // the base rate.
        if (pad.RightStick == Vector2.Zero)
        {
            panTimer = 0f;
        }

        if (gameCamera.isLocked.Value)
        {
            return;
        }

        if (pad.RightStick != Vector2.Zero)
        {
            Pan(pad.RightStick);
        }

        if (pad[GamepadControl.RightStickButton].WasPressed && gameCamera.Target?.Get<Body>() is { } followed)
        {
            gameCamera.Track(followed);
        }

        // During an aim the D-pad adjusts the shot instead.
        if (IsIdle)
        {
            PickOffscreenBody(pad.DPad);
        }
    }

    private void Pan(Vector2 stick)
    {
        // At depth 30, with a default height of 10 and both rates 1, a full stick held for a
        // second moves (1 + 1) * 3 = 6 units per second. Nearer than the default height, the
        // factor stays 1.
        panTimer += panAccelerationRate * Time.Delta;
        var remoteness =
            Math.Max(Math.Abs(gameCamera.camera.Transform.Position.Z) / gameCamera.defaultTrackingHeight, 1f);
        gameCamera.Translate((stick * Time.Delta * (panRate + panTimer) * remoteness).WithZ(0f));
    }

    private void PickOffscreenBody(Vector2 dPad)
    {
        if (dPad == Vector2.Zero)
        {
            closestIndicator.OrNull?.OnClick();
            closestIndicator = null;
        }
        else if (TryGetClosestOffscreenIndicator(dPad, out var indicator))
        {
            // A direction that finds nothing keeps the earlier choice.
            closestIndicator = indicator;
        }
    }

    private bool TryGetClosestOffscreenIndicator(Vector2 test, out OffscreenIndicator? closest)
    {
        closest = null;
        // Only bodies less than 90 degrees off the D-pad's direction qualify; of 40 and 70, 40
        // wins.
        var smallestAngle = 90f;
        foreach (var indicator in offscreenIndicatorManager.indicators)
        {
            if (!indicator.SceneObject.ActiveSelf || gameCamera.IsTracking(indicator.target))
            {
                continue;
            }

            var angle = Vector2.Angle(test, camera.GetScreenDirection(indicator.target.Collider.Transform));
            if (angle < smallestAngle)
            {
                (closest, smallestAngle) = (indicator, angle);
            }
        }

        return closest is not null;
    }

    private void ReadZoom(Gamepad pad)
    {
        // Left at 0.8 and right at 0.3 give 0.5; equal pulls cancel out.
        var amount = Pull(pad[GamepadControl.LeftTrigger]) - Pull(pad[GamepadControl.RightTrigger]);
        if (IsIdle && amount != 0f)
        {
            gameCamera.Zoom(amount * zoomRate * Time.Delta);
        }

        static float Pull(ControlState trigger) => trigger.IsPressed ? trigger.Value : 0f;
    }

    /// <summary>A free camera snaps to home when home is in view.</summary>
    private void FindHome()
    {
        var isFree = gameCamera.IsNotTracking || gameCamera.IsTrackingFallback;
        if (isFree && !gameCamera.isLocked.Value && gameCamera.camera.IsVisible(gameStateManager.home.Collider))
        {
            gameCamera.Track(gameStateManager.home);
        }
    }
}
