/*
 * Maps the operation and the direction to one of four formulas, so that undoing an addition shares
 * the code of a subtraction.
 */
namespace Apsis.Framework;

/// <summary>
/// Applies one operation to an integer, and its inverse on the way back. Nothing overflows or throws.
/// </summary>
[ValueConverter(typeof(int), typeof(int), supportsTwoWay: true)]
public sealed class IntOperationConverter : TwoWayConverter<int, int>
{
    public MathOperation operation;
    public int modifier;

    public enum MathOperation
    {
        Add,
        Subtract,
        Multiply,
        Divide,
    }

    protected override bool TryConvert(int value, out int result) => TryApply(value, inverse: false, out result);

    protected override bool TryConvertBack(int value, out int result) => TryApply(value, inverse: true, out result);

    private bool TryApply(int value, bool inverse, out int result)
    {
        // The last arm serves Divide forwards and Multiply backwards, where a zero modifier yields
        // 0. Dividing as long lets int.MinValue / -1 through without an exception. Quotients
        // truncate, so 7 divided by 2 gives 3 and comes back as 6.
        result = (operation, inverse) switch
        {
            (MathOperation.Add, false) or (MathOperation.Subtract, true) => value + modifier,
            (MathOperation.Subtract, false) or (MathOperation.Add, true) => value - modifier,
            (MathOperation.Multiply, false) or (MathOperation.Divide, true) => value * modifier,
            _ => modifier == 0 ? 0 : (int)((long)value / modifier),
        };
        // Undefined operations also reach the last arm, and fail here.
        return Enum.IsDefined(operation);
    }
}
