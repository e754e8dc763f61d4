namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>One measurement. Its key ends in its unit.</summary>
internal sealed record Figure(string Key, double Value, double? Budget)
{
    public bool IsOverBudget => Value > Budget;

    public override string ToString() =>
        $"{Key,-32}{Value,12:0.###}" + (Budget is null ? "" : $"   {(IsOverBudget ? "OVER its" : "within its")} budget of {Budget}");
}
