/*
 * Checks value converters in both directions. Most cases go through AssertConverts, which converts
 * a value, compares the result, then feeds the expected result back. An expected return of null
 * means that the way back must be refused. The remaining checks tell a refusal, where the method
 * returns false, from an error, where it throws.
 */
using FloatToInt = Apsis.Framework.FloatToIntConverter.MathOperation;
using IntOperation = Apsis.Framework.IntOperationConverter.MathOperation;

namespace Apsis.Framework.Tests;

public sealed class ConverterTests
{
    /// <summary>
    /// Round takes halves to the even neighbour, so 2.5 gives 2, and has no way back. Add cuts the
    /// fraction off: 1.2 + 0.5 is 1.7, giving 1, and 1 - 0.5 returns 0.5. Dividing by zero gives
    /// infinity, held at the largest integer.
    /// </summary>
    [Theory]
    [InlineData(FloatToInt.Round, 0f, 2.5f, 2, null)]
    [InlineData(FloatToInt.Round, 0f, -1.5f, -2, null)]
    [InlineData(FloatToInt.None, 0f, float.NaN, 0, null)]
    [InlineData(FloatToInt.Add, 0.5f, 1.2f, 1, 0.5f)]
    [InlineData(FloatToInt.Divide, 0f, 1f, int.MaxValue, 0f)]
    public void Floats_become_integers(FloatToInt operation, float modifier, float value, int there, float? back) =>
        AssertConverts(new FloatToIntConverter { operation = operation, modifier = modifier }, value, there, back);

    /// <summary>
    /// Division by zero gives 0, and -7 / 2 is cut to -3, which returns as -6. The smallest integer
    /// times -1 wraps to itself; on the way back, plain C# division by -1 would throw.
    /// </summary>
    [Theory]
    [InlineData(IntOperation.Divide, 0, 7, 0, 0)]
    [InlineData(IntOperation.Divide, 2, -7, -3, -6)]
    [InlineData(IntOperation.Multiply, -1, int.MinValue, int.MinValue, int.MinValue)]
    [InlineData(IntOperation.Subtract, 3, 10, 7, 10)]
    public void Integer_arithmetic_never_throws(IntOperation operation, int modifier, int value, int there, int back) =>
        AssertConverts(new IntOperationConverter { operation = operation, modifier = modifier }, value, there, back);

    [Fact]
    public void A_chain_runs_backwards_in_the_opposite_order()
    {
        var chain = new CombinedValueConverter
        {
            valueConverters =
            [
                new InvertBoolConverter(),
                new BoolToIntConverter { trueValue = 1, falseValue = 20 },
                new CastConverter { typeFrom = typeof(int), typeTo = typeof(string) },
            ],
        };

        // Forwards, true becomes false, then 20, then "20"; backwards the steps are undone from
        // the last. "5" fails because 5 is neither 1 nor 20, and an empty chain converts nothing.
        AssertConverts(chain, true, "20", true);
        Assert.False(chain.TryConvertBack("5", out _));
        Assert.False(new CombinedValueConverter().TryConvert(1, out _));
    }

    /// <summary>
    /// Floats just above 1 &lt;&lt; 30 lie 128 apart, so a comparison made in floats would find
    /// these two equal.
    /// </summary>
    [Fact]
    public void A_comparison_keeps_large_integers_apart() => AssertConverts(
        new IntToBoolConverter { comparison = Comparison.GreaterThan, reference = new(1 << 30) },
        (1 << 30) + 1,
        true,
        null);

    [Fact]
    public void Absent_text_is_no_value_and_a_wrong_type_is_an_error()
    {
        var converter = new BoolToStringConverter { trueValue = "on" };
        Assert.False(converter.TryConvert(false, out _));
        Assert.Throws<InvalidCastException>(() => converter.TryConvert(1, out _));
    }

    private static void AssertConverts(IValueConverter converter, object value, object there, object? back)
    {
        Assert.True(converter.TryConvert(value, out var result));
        Assert.Equal(there, result);
        // The flag and the value are compared together, so a refused conversion must also leave
        // null in its out parameter.
        Assert.Equal((back is not null, back), (converter.TryConvertBack(there, out var returned), returned));
    }
}
