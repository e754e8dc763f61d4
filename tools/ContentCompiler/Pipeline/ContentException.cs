namespace Quillhaven.Kelpmoor.ContentCompiler.Pipeline;

/// <summary>A mistake in a source file. The message says what was expected there.</summary>
public sealed class ContentException(SourceLocation location, string message) : Exception(message)
{
    public SourceLocation Location { get; } = location;
}
