/*
 * Writes each interpolated value to the light's intensity, looking the light up on first use and
 * keeping it from then on.
 */
namespace Apsis.Framework;

/// <summary>Brightens or dims its own light.</summary>
public sealed class TweenLightIntensity : TweenFloat
{
    protected override float Value
    {
        set => Target.Intensity = value;
    }

    private Light Target => field ??= Require<Light>();

    public void TweenTo(float tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(Target.Intensity, tweenTo, resetToBeginning, direction);
}
