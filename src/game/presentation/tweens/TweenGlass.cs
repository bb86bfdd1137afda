/*
 * Maps the tween's progress to the panel's alpha and to the blur radius of a material cloned at
 * creation.
 */
namespace Apsis.Game;

/// <summary>Fades a panel in while it frosts what lies behind it.</summary>
public sealed class TweenGlass : TweenBase
{
    public required CanvasGroup canvasGroup;
    public required Graphic graphic;
    public float fromAlpha;
    public float toAlpha = 1f;
    public float fromBlur;
    public float toBlur = 10f;

    private Material? material;

    protected override void HandleCreate()
    {
        base.HandleCreate();
        // The clone keeps the blur off other users of the same material.
        graphic.Material = material = graphic.Material?.Clone();
        if (!ApplicationHelpers.IsDesktopPlatform)
        {
            // Off the desktop a toBlur of 10 becomes 5, or 0 on iOS.
            toBlur *= OperatingSystem.IsIOS() ? 0f : 0.5f;
        }
    }

    protected override void Tween(float t)
    {
        canvasGroup.Alpha = Scalar.Lerp(fromAlpha, toAlpha, t);
        material?.SetFloat("BlurRadius", Scalar.Lerp(fromBlur, toBlur, t));
    }
}
