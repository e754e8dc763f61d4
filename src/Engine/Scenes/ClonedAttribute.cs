namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>
/// Overrides whether cloning copies a member. Outside the engine, a property with no storage of its own (neither automatic nor using
/// <c>field</c>) is taken to be a view of other state and is skipped unless it is marked.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ClonedAttribute(bool isCloned = true) : Attribute
{
    public bool IsCloned { get; } = isCloned;
}
