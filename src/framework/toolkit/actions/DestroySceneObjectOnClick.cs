namespace Apsis.Framework;

/// <summary>Destroys an object for a button.</summary>
public sealed class DestroySceneObjectOnClick : Component
{
    public required SceneObject target;

    public void OnClick() => target.Destroy();
}
