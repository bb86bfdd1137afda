/*
 * Places a particle, fades it and destroys its object when the fade ends. Initialize has to run
 * before Play, since it finds the tween that Play uses.
 */
namespace Apsis.Game;

/// <summary>One particle of a burst: it fades from its colour and is gone.</summary>
public sealed class InterfaceEffectView : Component
{
    private TweenGraphicAlpha tweenGraphicAlpha = null!;

    public void Initialize(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        tweenGraphicAlpha = Require<TweenGraphicAlpha>();
        // The image needs its final colour by now, or the fade starts from the wrong alpha.
        tweenGraphicAlpha.from = Require<Image>().Color.A;
    }

    public void Play()
    {
        SceneObject.SetActive(true);
        tweenGraphicAlpha.OnFinished += OnFinished;
        tweenGraphicAlpha.Play(resetToBeginning: true, TweenBase.Direction.Forward);
    }

    private void OnFinished()
    {
        tweenGraphicAlpha.OnFinished -= OnFinished;
        SceneObject.Destroy();
    }
}
