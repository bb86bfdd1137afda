namespace Apsis.Platform;

/// <summary>
/// Lays out every running layout once a frame, outermost first: all widths, then all heights, since the height of a
/// text depends on its width.
/// </summary>
public static class Layout
{
    private static readonly List<(int Order, LayoutController Controller)> running = [];

    static Layout() => Statics.OnReset(running.Clear);

    /// <summary>Counts the passes, so that a group is measured only once in each.</summary>
    internal static long Pass { get; private set; }

    /// <summary>Runs by itself late in each frame; call it to read the outcome of a change at once.</summary>
    public static void Update()
    {
        SortOutermostFirst();
        Run(LayoutAxis.Horizontal);
        Run(LayoutAxis.Vertical);
    }

    /// <summary>
    /// What a layout element asks for, or else a layout group or label needs, or else the present size.
    /// </summary>
    public static float PreferredSize(RectTransform element, LayoutAxis axis)
    {
        float? needed = null;
        foreach (var component in element.SceneObject.Components)
        {
            if (component is LayoutElement { Enabled: true } wish
                && new Vector2(wish.PreferredWidth, wish.PreferredHeight).Along(axis) is >= 0f and var asked)
            {
                return asked;
            }

            needed ??= component switch
            {
                LayoutGroup { Enabled: true } group => group.PreferredSize(axis),
                Label label => axis == LayoutAxis.Horizontal ? label.PreferredWidth : label.PreferredHeight,
                _ => null,
            };
        }

        return needed ?? element.Size.Along(axis);
    }

    internal static float Flexibility(RectTransform element, LayoutAxis axis) =>
        element.Get<LayoutElement>() is { Enabled: true } wish
            ? new Vector2(wish.FlexibleWidth, wish.FlexibleHeight).Along(axis)
            : 0f;

    internal static void Add(LayoutController controller) => running.Add((0, controller));

    internal static void Remove(LayoutController controller) =>
        running.RemoveAll(entry => entry.Controller == controller);

    private static void Run(LayoutAxis axis)
    {
        Pass++;
        for (var i = 0; i < running.Count; i++)
        {
            try
            {
                running[i].Controller.Apply(axis);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>An insertion sort, as the order is nearly always that of the last frame.</summary>
    private static void SortOutermostFirst()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var (controller, place) = (running[i].Controller, i);
            var order = 2 * Depth(controller.Transform) + (controller is SizeFitter ? 0 : 1);
            for (; place > 0 && running[place - 1].Order > order; place--)
            {
                running[place] = running[place - 1];
            }

            running[place] = (order, controller);
        }
    }

    private static int Depth(Transform node) => node.Parent is null ? 0 : 1 + Depth(node.Parent);
}
