/*
 * Writes each tweened value to the camera's field of view, and starts a tween from the view's
 * width at that moment.
 */
namespace Apsis.Game;

/// <summary>Tweens a virtual camera's field of view.</summary>
public sealed class TweenVirtualCamera : TweenFloat
{
    public required VirtualCamera virtualCamera;

    protected override float Value
    {
        set => virtualCamera.FieldOfView = value;
    }

    public void TweenTo(float tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(virtualCamera.FieldOfView, tweenTo, resetToBeginning, direction);
}
