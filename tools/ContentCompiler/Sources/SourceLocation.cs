namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>A line of a source file, printed the way that build tools and editors recognise.</summary>
public readonly record struct SourceLocation(string? File, int Line)
{
    public override string ToString() => File is null ? "ContentCompiler" : $"{File}({Line})";
}
