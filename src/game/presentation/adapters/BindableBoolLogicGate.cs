/*
 * Listens to all five flags while enabled and, when one changes, counts how many of the leading
 * ones are set and derives the output from that count.
 */
namespace Apsis.Game;

/// <summary>Combines two to five bound flags into one, whenever any of them changes.</summary>
public sealed class BindableBoolLogicGate : Component
{
    public readonly Bool input0 = new();
    public readonly Bool input1 = new();
    public readonly Bool input2 = new();
    public readonly Bool input3 = new();
    public readonly Bool input4 = new();
    public readonly Bool output = new();

    public LogicalComparison comparison;

    /// <summary>How many of the inputs count, from the first.</summary>
    public int inputs = 2;

    public enum LogicalComparison
    {
        And,
        Or,
        Xor,
    }

    private Bool[] AllInputs => field ??= [input0, input1, input2, input3, input4];

    protected override void HandleEnable()
    {
        foreach (var input in AllInputs)
        {
            input.OnValueChanged += OnChanged;
        }
    }

    protected override void HandleDisable()
    {
        foreach (var input in AllInputs)
        {
            input.OnValueChanged -= OnChanged;
        }
    }

    private void OnChanged(bool value)
    {
        // Kept between 2 and 5, so a setting of 0 still reads two flags and one of 9 reads five.
        var used = Math.Clamp(inputs, 2, AllInputs.Length);
        var set = AllInputs.Take(used).Count(input => input.Value);
        // Xor is parity, not "exactly one": with three inputs in use, three set give true and two
        // give false. An undefined comparison leaves the output as it was.
        output.Value = comparison switch
        {
            LogicalComparison.And => set == used,
            LogicalComparison.Or => set > 0,
            LogicalComparison.Xor => int.IsOddInteger(set),
            _ => output.Value,
        };
    }
}
