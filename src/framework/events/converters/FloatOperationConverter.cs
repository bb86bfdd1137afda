/*
 * Combines a value with a modifier, forwards or inverted, through one static method that
 * FloatToIntConverter also calls.
 */
namespace Apsis.Framework;

/// <summary>Applies one arithmetic operation to a number, and its inverse on the way back.</summary>
[ValueConverter(typeof(float), typeof(float), supportsTwoWay: true)]
public sealed class FloatOperationConverter : TwoWayConverter<float, float>
{
    public MathOperation operation;
    public float modifier;

    public enum MathOperation
    {
        /// <summary>
        /// FloatToIntConverter maps its own operations here by offset from Add, so these four must
        /// keep their order.
        /// </summary>
        Add,
        Subtract,
        Multiply,
        Divide,
    }

    internal static bool TryApply(MathOperation operation, bool inverse, float value, float modifier, out float result)
    {
        // Multiply by 2 takes 3 to 6, and the inverse takes 6 back to 3. Division by a zero
        // modifier gives infinity or NaN, not an exception.
        result = operation switch
        {
            MathOperation.Add => inverse ? value - modifier : value + modifier,
            MathOperation.Subtract => inverse ? value + modifier : value - modifier,
            MathOperation.Multiply => inverse ? value / modifier : value * modifier,
            _ => inverse ? value * modifier : value / modifier,
        };
        // An undefined operation has fallen into the division arm above; false tells the caller to
        // discard that result.
        return Enum.IsDefined(operation);
    }

    protected override bool TryConvert(float value, out float result) =>
        TryApply(operation, inverse: false, value, modifier, out result);

    protected override bool TryConvertBack(float value, out float result) =>
        TryApply(operation, inverse: true, value, modifier, out result);
}
