namespace Apsis.Framework;

/// <summary>Shows or hides an object at each click.</summary>
public sealed class ToggleSceneObjectOnClick : Component
{
    public required SceneObject target;

    public void OnClick() => target.SetActive(!target.ActiveSelf);
}
