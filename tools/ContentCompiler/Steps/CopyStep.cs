namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Ships the files of a folder as they are.</summary>
public sealed class CopyStep(string from, string to) : IContentStep
{
    public void Run(ContentBuild build)
    {
        foreach (var file in build.Sources(from, "*"))
            build.Emit(to + file.RelativePath, File.ReadAllBytes(file.FullPath), file.At(1));
    }
}
