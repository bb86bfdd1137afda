namespace Apsis.Benchmarks;

/// <summary>One measurement, and the most that it may be.</summary>
/// <param name="Budget">Null for a figure that is only of interest.</param>
internal sealed record Figure(string Label, double Value, string Unit, double? Budget = null)
{
    public bool Holds => Budget is null || Value <= Budget;

    public override string ToString()
    {
        var verdict = Budget is { } most ? $"budget {Amount(most)} {(Holds ? "ok" : "MISSED")}" : "";
        return $"{Label,-52} {Amount(Value)} {verdict}".TrimEnd();
    }

    private string Amount(double value) => FormattableString.Invariant($"{value,8:0.###} {Unit,-5}");
}
