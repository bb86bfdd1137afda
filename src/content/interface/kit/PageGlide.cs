namespace Apsis.Content;

/// <summary>Shows a pager's jump to another page as a slide, by letting the viewport trail behind it.</summary>
public sealed class PageGlide : Component
{
    private const float Rate = 9f;

    public required ScrollView view;

    private float? lastPosition;
    private float lag;

    protected override void HandleLateFrame()
    {
        var (position, page) = (view.Content.LocalPosition.X + view.Content.Rect.XMin, view.Viewport.Size.X);
        var jump = position - (lastPosition ?? position);
        lastPosition = position;
        if (MathF.Abs(jump) > page / 2f)
        {
            lag = Scalar.Clamp(lag - jump, -page, page);
        }

        lag = MathF.Abs(lag) < 0.5f ? 0f : lag * MathF.Exp(-Rate * Time.RealDelta);
        view.Viewport.AnchoredPosition = new Vector2(lag, 0f);
    }
}
