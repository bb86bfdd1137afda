namespace Apsis.Framework;

/// <summary>Shows and hides an object. Toggling starts from the object's real state.</summary>
public sealed class ActivableSceneObject : Activable
{
    public required SceneObject target;

    protected override void HandleEnable() => IsActive = target.OrNull?.ActiveSelf == true;

    protected override void HandleDisable() => IsActive = target.OrNull?.ActiveSelf == true;

    protected override void OnActivate() => target.SetActive(true);

    protected override void OnDeactivate() => target.SetActive(false);
}
