namespace Apsis.Framework;

/// <summary>At start, activates its targets from a quality level up and deactivates them below it.</summary>
public sealed class ActivateOnQualityLevel : Activator
{
    public int qualityLevel;

    protected override void HandleStart() => SetTargetActivations(Screen.Display.QualityLevel >= qualityLevel);
}
