namespace Apsis.Framework;

/// <summary>Watches the usable part of the screen and announces its changes. Rectangles are in pixels.</summary>
[Global]
public sealed class SafeAreaHelper : SingletonBehaviour<SafeAreaHelper>
{
    private static Margin? margin;

    private Rect safeArea;
    private Rect[] cutouts = [];

    static SafeAreaHelper() => Statics.OnReset(() => margin = null);

    /// <summary>The screen with, for each cutout, the side that loses least moved in past it.</summary>
    public static Rect CutoutRect
    {
        get
        {
            var area = Helpers.ScreenRect;
            foreach (var cutout in This.cutouts)
            {
                area = Trim(area, cutout);
            }

            return area;
        }
    }

    public static Rect GetSafeArea(SafeAreaType type) => type switch
    {
        SafeAreaType.None => Helpers.ScreenRect,
        _ when margin is { } inset => Helpers.ScreenRect.WithMargin(inset),
        SafeAreaType.System => This.safeArea,
        SafeAreaType.Cutout => CutoutRect,
        _ => Helpers.ScreenRect,
    };

    /// <summary>Puts a margin in the place of whatever the system reports, for the rest of the run.</summary>
    public static void OverrideSafeArea(Margin overrideMargin)
    {
        margin = overrideMargin;
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Publish();
    }

    protected override void HandleCreate()
    {
        base.HandleCreate();
        Remember();
    }

    protected override void HandleFrame()
    {
        if (safeArea != Screen.SafeArea || !Screen.Display.Cutouts.SequenceEqual(cutouts))
        {
            Remember();
            GlobalEventAggregator.GetEvent<SafeAreaEvent>().Publish();
        }
    }

    private static Rect Trim(Rect area, Rect cutout)
    {
        var left = cutout.Height * MathF.Abs(area.XMin - cutout.XMax);
        var right = cutout.Height * MathF.Abs(area.XMax - cutout.XMin);
        var top = cutout.Width * MathF.Abs(area.YMax - cutout.YMin);
        var bottom = cutout.Width * MathF.Abs(area.YMin - cutout.YMax);
        var least = MathF.Min(MathF.Min(left, right), MathF.Min(top, bottom));

        // The order of these tests settles ties, as for a cutout in a corner.
        var (min, max) = (area.Min, area.Max);
        if (Scalar.Approximately(bottom, least))
        {
            min.Y = MathF.Max(min.Y, cutout.YMax);
        }
        else if (Scalar.Approximately(top, least))
        {
            max.Y = MathF.Min(max.Y, cutout.YMin);
        }
        else if (Scalar.Approximately(right, least))
        {
            max.X = MathF.Min(max.X, cutout.XMin);
        }
        else if (Scalar.Approximately(left, least))
        {
            min.X = MathF.Max(min.X, cutout.XMax);
        }
        else
        {
            Log.Warning("unable to apply cutout");
        }

        return Rect.FromCorners(min, max);
    }

    private void Remember() => (safeArea, cutouts) = (Screen.SafeArea, Screen.Display.Cutouts.ToArray());
}
