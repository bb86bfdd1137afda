namespace Apsis.Game;

/// <summary>Lights the marker of the page that is selected, and hides those of pages that are locked.</summary>
public sealed class MenuQuickViewSlider : BindableBehaviour
{
    public readonly Int index = new();
    public readonly Int maxValue = new();

    /// <summary>One for each page.</summary>
    public List<TweenCoordinator> tweens = [];

    private void OnIndexChanged(int value)
    {
        foreach (var (page, marker) in tweens.Index())
        {
            marker.Play(
                resetToBeginning: false, page == value ? TweenBase.Direction.Forward : TweenBase.Direction.Reverse);
        }
    }

    private void OnMaxValueChanged(int value)
    {
        foreach (var (page, marker) in tweens.Index())
        {
            marker.SceneObject.SetActive(page <= value);
        }
    }
}
