namespace Quillhaven.Kelpmoor.ContentCompiler.Sources;

/// <summary>A file of the content, with its path relative to the folder that was searched.</summary>
public sealed record SourceFile(string FullPath, string RelativePath)
{
    /// <summary>The relative path without its extension.</summary>
    public string Name => Path.ChangeExtension(RelativePath, null);

    public SourceLocation At(int line) => new(FullPath, line);

    public string ReadText() => File.ReadAllText(FullPath);
}
