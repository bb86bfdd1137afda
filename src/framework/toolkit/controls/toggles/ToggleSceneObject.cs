namespace Apsis.Framework;

/// <summary>Shows an object by an observable flag.</summary>
public sealed class ToggleSceneObject : BindableBehaviour
{
    public required SceneObject target;
    public bool invert;
    public Bool isEnabled = new();

    private void OnIsEnabledChanged(bool value) => target.SetActive(value != invert);
}
