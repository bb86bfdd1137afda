namespace Apsis.Game;

/// <summary>Tells the tweak controls which of their buttons was clicked.</summary>
public sealed class AimTweakButton : Component
{
    public AimTweakControls aimTweakControls = null!;
    public AimTweakControls.Control control;

    public void OnClick() => aimTweakControls.OnClick(control);
}
