namespace Apsis.Framework;

/// <summary>Locks or unlocks its button at each click.</summary>
[Obsolete("Use SelectableComponentProxy.")]
public sealed class ToggleButtonOnClick : Component
{
    public void OnClick() => Require<Button>().Interactable ^= true;
}
