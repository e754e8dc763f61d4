/*
 * Keeps a sequence's items in the order written; Node.AsList unwraps it.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>A YAML sequence.</summary>
public sealed record ListNode(SourceLocation Location, IReadOnlyList<Node> Items) : Node(Location)
{
    protected override string Description => "a list";
}
