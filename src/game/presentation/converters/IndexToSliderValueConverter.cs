namespace Apsis.Game;

/// <summary>Between a level's index and its page. Pages hold ten levels; the first level has its own.</summary>
[ValueConverter(typeof(int), typeof(float), supportsTwoWay: true)]
public sealed class IndexToSliderValueConverter : TwoWayConverter<int, float>
{
    public const int PageSize = 10;

    public required MenuStateManager menuStateManager;

    public static int PageOf(int index) => index == 0 ? 0 : Scalar.CeilToInt((index + 1f) / PageSize);

    public static int LastIndexOf(int page) => Math.Max(0, PageSize * page - 1);

    protected override bool TryConvert(int value, out float result)
    {
        result = PageOf(value);
        return true;
    }

    /// <summary>Another page leads to its last unlocked level; the present one keeps the selection.</summary>
    protected override bool TryConvertBack(float value, out int result)
    {
        var (page, selected) = ((int)value, menuStateManager.index.Value);
        result = page == PageOf(selected)
            ? selected
            : Scalar.Clamp(LastIndexOf(page), 0, menuStateManager.maxValue.Value);
        return true;
    }
}
