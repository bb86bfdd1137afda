namespace Apsis.Platform;

/// <summary>The root of a tree of interface elements, which covers the screen. Later elements lie on top.</summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> enabled = [];

    static Canvas() => Statics.OnReset(enabled.Clear);

    /// <summary>Higher canvases lie on top; among equals, the one enabled last does.</summary>
    public int SortOrder { get; init; }

    /// <summary>
    /// The enabled canvases from the bottom up. One inside another's tree is lifted out of its order.
    /// </summary>
    internal static List<Canvas> All => enabled;

    protected override void HandleCreate() => FitToScreen();

    protected override void HandleEnable() =>
        enabled.Insert(enabled.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);

    protected override void HandleDisable() => enabled.Remove(this);

    internal void FitToScreen()
    {
        if (Transform.Parent is RectTransform)
        {
            return;
        }

        var scale = Get<CanvasScaler>()?.Scale ?? 1f;
        var center = (Screen.Size / 2f).WithZ(0f);
        if (Transform.LocalScale.X != scale || Transform.Position != center)
        {
            Transform.LocalScale = new Vector3(scale);
            Transform.Position = center;
        }

        RectTransform.SizeDelta = Screen.Size / scale;
    }
}
