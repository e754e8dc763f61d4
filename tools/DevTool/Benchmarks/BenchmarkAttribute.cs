namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>Marks a static method that takes a <see cref="Bench"/> and measures one scenario, in a process of its own.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>
    /// Whether the scenario's process, and those it starts, keep the graphics driver's compiled shaders in a folder of their own,
    /// which starts empty, rather than in the one this machine shares: for a figure that a compile would swamp, so that it is
    /// the same whatever ran before it on the machine.
    /// </summary>
    public bool HasItsOwnShaderCache { get; set; }
}
