namespace Apsis.Platform;

/// <summary>
/// A sprite or, without one, a box that may be rounded, outlined or faded; either may be partly filled.
/// </summary>
public class Image : Graphic
{
    /// <summary>A corner radius that makes a pill of any box, and a circle of a square.</summary>
    public const float Round = float.MaxValue;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    /// <summary>The width of the sprite's lines in local units; null lets them scale with it.</summary>
    public float? LineWidth { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Above 0, the box is only an outline this wide.</summary>
    public float BorderWidth { get; set; }

    public Fade Fade { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount { get; set => field = Scalar.Clamp01(value); } = 1f;

    public bool FillClockwise { get; set; } = true;

    /// <summary>Where a radial fill begins, in degrees clockwise from straight up.</summary>
    public float FillStartAngle { get; set; }

    private float Sweep => FillAmount * (FillClockwise ? 360f : -360f);

    internal override void Paint(IPainter painter, in Matrix3x2 toScreen, float alpha)
    {
        var area = RectTransform.Rect;
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        painter.Transform = toScreen;
        if (Material?.GetFloat("BlurRadius") is > 0f and var blur)
        {
            painter.Blur(area, CornerRadius, blur, alpha);
        }

        var color = Shown(alpha);
        if (color.A <= 0f || (Fill != ImageFill.None && FillAmount <= 0f))
        {
            return;
        }

        if (Fill == ImageFill.None || FillAmount >= 1f)
        {
            PaintWhole(painter, toScreen, area, color);
        }
        else if (Fill == ImageFill.Radial && ShownSprite is null && BorderWidth > 0f && CornerRadius == Round)
        {
            painter.DrawArc(area, BorderWidth, FillStartAngle, Sweep, color);
        }
        else
        {
            PushFillClip(painter, area);
            PaintWhole(painter, toScreen, area, color);
            painter.PopClip();
        }
    }

    private void PushFillClip(IPainter painter, Rect area)
    {
        if (Fill == ImageFill.Radial)
        {
            painter.PushSectorClip(area, FillStartAngle, Sweep);
        }
        else
        {
            var axis = Fill == ImageFill.Horizontal ? LayoutAxis.Horizontal : LayoutAxis.Vertical;
            painter.PushClip(new Rect(area.Min, area.Size * Vector2.One.With(axis, FillAmount)));
        }
    }

    private void PaintWhole(IPainter painter, in Matrix3x2 toScreen, Rect area, Color color)
    {
        if (ShownSprite is { } sprite)
        {
            sprite.Paint(painter, toScreen, sprite.FitInto(area), color, LineWidth);
        }
        else if (Fade != Fade.None)
        {
            painter.DrawFade(area, Fade, color);
        }
        else
        {
            painter.DrawBox(area, CornerRadius, BorderWidth, color);
        }
    }
}
