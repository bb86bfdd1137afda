namespace Apsis.Framework;

/// <summary>
/// Applies one operation and truncates, saturating at the integer bounds. Only arithmetic converts back.
/// </summary>
[ValueConverter(typeof(float), typeof(int), supportsTwoWay: true)]
public sealed class FloatToIntConverter : TwoWayConverter<float, int>
{
    public MathOperation operation;
    public float modifier;

    public enum MathOperation
    {
        None,
        Add,
        Subtract,
        Multiply,
        Divide,
        Floor,
        Round,
        Ceil,
    }

    protected override bool TryConvert(float value, out int result)
    {
        result = (int)(operation switch
        {
            MathOperation.Floor => MathF.Floor(value),
            MathOperation.Round => MathF.Round(value),
            MathOperation.Ceil => MathF.Ceiling(value),
            _ => TryArithmetic(value, inverse: false, out var computed) ? computed : value,
        });
        return true;
    }

    protected override bool TryConvertBack(int value, out float result) =>
        TryArithmetic(value, inverse: true, out result);

    private bool TryArithmetic(float value, bool inverse, out float result)
    {
        // The four operations stand in the same order in both enumerations; the others map to none, which fails.
        var arithmetic = FloatOperationConverter.MathOperation.Add + (operation - MathOperation.Add);
        return FloatOperationConverter.TryApply(arithmetic, inverse, value, modifier, out result);
    }
}
