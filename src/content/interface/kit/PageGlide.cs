namespace Apsis.Content;

/// <summary>Shows a pager's jump to another page as a slide, by letting the viewport trail behind it.</summary>
public sealed class PageGlide : Component
{
    private const float Rate = 9f;

    public required ScrollView view;

    private float lastPosition;
    private float lastPage;
    private float lag;

    protected override void HandleLateFrame()
    {
        var (position, page) = (view.Content.LocalPosition.X + view.Content.Rect.XMin, view.Viewport.Size.X);
        var isFitting = page != lastPage || Time.SinceSceneLoad < Theme.PanelEase;
        if (!isFitting && MathF.Abs(position - lastPosition) > page / 2f)
        {
            lag -= position - lastPosition;
        }

        (lastPosition, lastPage) = (position, page);
        lag = MathF.Abs(lag) < 0.5f ? 0f : lag * MathF.Exp(-Rate * Time.RealDelta);
        view.Viewport.AnchoredPosition = new Vector2(lag, 0f);
    }
}
