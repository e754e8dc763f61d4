namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>Marks a static method that takes a <see cref="Story"/> and describes one playthrough.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PlaythroughAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>For proving the harness itself: the playthrough passes only by failing with these words.</summary>
    public string? MustFailWith { get; init; }
}
