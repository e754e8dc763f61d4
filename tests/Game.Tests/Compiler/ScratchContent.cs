/*
 * Keeps a temporary folder with a source half, filled by Write, and an output half, filled by Run
 * and decoded by Read. Paths are relative to those halves, and Dispose deletes both.
 */
using Quillhaven.Kelpmoor.ContentCompiler.Art;
using Quillhaven.Kelpmoor.ContentCompiler.Pipeline;
using Quillhaven.Kelpmoor.ContentCompiler.Steps;

namespace Quillhaven.Kelpmoor.Game.Tests.Compiler;

/// <summary>A content folder of a test's own, and the compiler's output for it.</summary>
internal sealed class ScratchContent : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("kelpmoor-content-");

    public string Source(string path) => Path.Combine(root.FullName, "source", path);

    public string Output(string path) => Path.Combine(root.FullName, "output", path);

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>
    /// Each call makes a new ContentBuild over the same two folders, so a second run meets the
    /// first one's output.
    /// </summary>
    public IReadOnlyList<ContentException> Run(params IContentStep[] steps) => new ContentBuild(Source(""), Output("")).Run(steps);

    public IReadOnlyList<ContentException> TryCompile() =>
        Run(new CopyStep(), new DefinitionsStep(), new SavesStep(), new TextsStep(), new TextKeysStep(), new SecurityStep(), new ArtStep());

    /// <summary>
    /// Fails the test on any reported error, before a Read could trip over missing output.
    /// </summary>
    public void Compile() => Assert.Empty(TryCompile());

    public T Read<T>(string resource) => new ProtoSerializer().Deserialize<T>(File.ReadAllBytes(Output(resource + ".bytes")));

    public void Dispose() => root.Delete(recursive: true);
}
