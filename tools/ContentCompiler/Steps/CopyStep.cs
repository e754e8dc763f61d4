namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Ships the files under <c>files/</c> as they are.</summary>
public sealed class CopyStep : IContentStep
{
    public void Run(ContentBuild build)
    {
        foreach (var file in build.Sources("files", "*"))
            build.Emit(file.RelativePath, File.ReadAllBytes(file.FullPath), file.At(1));
    }
}
