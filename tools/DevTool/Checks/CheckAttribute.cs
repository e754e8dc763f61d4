namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Marks a static method that returns one line for each problem it finds. It runs with the resources registered and no scene.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class CheckAttribute(string title) : Attribute
{
    public string Title { get; } = title;

    /// <summary>Its lines are shown, but do not fail the check.</summary>
    public bool IsAdvice { get; init; }
}
