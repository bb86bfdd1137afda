using static Apsis.Content.PathData;

namespace Apsis.Content;

/// <summary>The dial, arrow and readout around home while aiming. All is scaled so that home's radius is 100.</summary>
internal static class AimView
{
    private const float ArrowStart = 128f;
    private const float ArrowLength = 270f;
    private const float DialSize = 2f * (ArrowStart + ArrowLength + 34f);

    /// <summary>Points down, because an image fills from the bottom and the arrow must keep its tip.</summary>
    private static readonly Sprite Arrow = new(
        "aim arrow", new Vector2(48f, ArrowLength), SpriteLayer.Fill("M21.5 0h5V238L41 230 24 270 7 230 21.5 238Z"));

    /// <summary>A mark every five degrees just beyond the reach of a full-power arrow.</summary>
    private static readonly Sprite Dial = new(
        "aim dial",
        new Vector2(24f),
        SpriteLayer.Stroke(Rays(72, 11.25, 11.45), 0.05f) with { Color = Color.White.WithAlpha(0.45f) },
        SpriteLayer.Stroke(Rays(12, 11.25, 11.9), 0.07f));

    public static SceneObject Build(Slingshot slingshot)
    {
        var outline = Ring(200f, Theme.Text.WithAlpha(0.5f), 3f);
        var earlier = Element("Earlier aims");
        var readout = Label(Theme.Readout with { Size = 58f }).Sized(380f, 330f).Exposing(out Label label);
        readout.RectTransform.Pivot = Vector2.UnitX;

        slingshot.outlineRect = outline.RectTransform;
        slingshot.outlineMargin = 16f;
        slingshot.aimArrow = AimArrow(Theme.Accent).Require<AimArrow>();
        slingshot.aimDisplay = readout.Add(new AimDisplay { label = label });
        slingshot.aimAssembly = Element(
            "Assembly",
            Picture(Dial, DialSize).With(new TweenGraphicAlpha { from = 0f, to = 0.6f, duration = Theme.PanelEase }),
            outline,
            earlier,
            slingshot.aimArrow.SceneObject,
            readout).FadingIn(0.2f).Inactive();

        return Element("Aim", slingshot, slingshot.aimAssembly, new AimHistory
        {
            slingshot = slingshot,
            instanceParent = earlier.Transform,
            arrowTemplate = new Template(() => AimArrow(Theme.Text).Inactive()),
        });
    }

    /// <summary>Names the way of aiming for a moment whenever it changes.</summary>
    public static SceneObject TypeLabel(Slingshot slingshot)
    {
        var label = new ToggleSlingshotAimLabel { textPlayer = new(), holdTime = 2f, invokeImmediately = false };
        label.aimType.Value = Slingshot.AimType.Slingshot;
        var link = new Binder(new Binding(slingshot.aimType, label.aimType));
        return Overline().Colored(Theme.Accent).With(label.textPlayer, label, link);
    }

    private static SceneObject AimArrow(Color color)
    {
        var shaft = Picture(Arrow, ArrowLength).Colored(color).Turned(0f, 0f, 180f).Exposing(out Image image);
        shaft.RectTransform.Pivot = new Vector2(0.5f, 1f);
        image.Fill = ImageFill.Vertical;
        return Element("Arrow", new AimArrow { sprite = image }, Element("Rim", shaft).At(0f, ArrowStart));
    }
}
