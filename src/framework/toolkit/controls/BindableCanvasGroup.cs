namespace Apsis.Framework;

/// <summary>The alpha of its canvas group as an observable. On enable, the group's own value wins.</summary>
public sealed class BindableCanvasGroup : BindableBehaviour
{
    public Float alpha = new();

    public BindableCanvasGroup() => invokeImmediately = false;

    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    protected override void HandleFrame() => alpha.Value = Group.Alpha;

    private void OnAlphaChanged(float value) => Group.Alpha = value;
}
