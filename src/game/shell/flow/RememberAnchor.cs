namespace Apsis.Game;

/// <summary>Carries a point of the screen from an element of one scene to an element of the next.</summary>
public sealed class RememberAnchor : Component
{
    /// <summary>Zero while nothing is stored.</summary>
    public static Vector2 anchor;

    public bool tryLoadOnStart;
    public bool disableIfLoadFailed = true;

    static RememberAnchor() => Statics.OnReset(() => anchor = Vector2.Zero);

    /// <summary>An element that is stretched between its anchors has no one point, and stores nothing.</summary>
    public void Save()
    {
        if (Helpers.Approximately(RectTransform.AnchorMin, RectTransform.AnchorMax))
        {
            anchor = RectTransform.AnchorMin;
        }
    }

    protected override void HandleStart()
    {
        if (!tryLoadOnStart)
        {
            return;
        }

        if (anchor.LengthSquared() < 1e-10f)
        {
            SceneObject.SetActive(!disableIfLoadFailed);
            return;
        }

        RectTransform.SetAnchors(anchor);
        RectTransform.AnchoredPosition = anchor = Vector2.Zero;
        Get<TweenBase>()?.Play(resetToBeginning: true, TweenBase.Direction.Forward);
    }
}
