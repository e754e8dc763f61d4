namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>Marks a static method that takes a <see cref="Bench"/> and measures one scenario, in a process of its own.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
