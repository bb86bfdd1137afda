namespace Apsis.Game;

/// <summary>Gives a slider the range of the overscan setting.</summary>
public sealed class ConfigureOverscanSlider : Component
{
    public Slider? slider;

    protected override void HandleCreate()
    {
        slider?.MinValue = OverscanSettingManager.MinOverscan;
        slider?.MaxValue = OverscanSettingManager.MaxOverscan;
    }
}
