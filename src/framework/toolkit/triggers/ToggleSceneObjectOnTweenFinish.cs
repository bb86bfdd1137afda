namespace Apsis.Framework;

/// <summary>Flips an object's switch, or destroys it, when a tween finishes.</summary>
public sealed class ToggleSceneObjectOnTweenFinish : TweenFinishListener
{
    /// <summary>Its own object unless another is given.</summary>
    public SceneObject? target;

    public bool destroy;

    protected override void OnTweenFinished()
    {
        var subject = target ?? SceneObject;
        if (destroy)
        {
            subject.Destroy();
        }
        else
        {
            subject.SetActive(!subject.ActiveSelf);
        }
    }
}
