namespace Apsis.Game;

/// <summary>A quarter circle beside the joystick that empties with the tank.</summary>
public sealed class FuelGaugeView : Component
{
    public required Image fuelGaugeFill;

    /// <param name="fuel">0 to 1.</param>
    public void SetLevel(float fuel)
    {
        fuelGaugeFill.FillAmount = 0.25f * Scalar.Clamp01(fuel);
        SetActive(fuel > 0f);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);
}
