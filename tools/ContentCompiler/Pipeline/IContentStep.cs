namespace Quillhaven.Kelpmoor.ContentCompiler.Pipeline;

/// <summary>Turns one kind of source into files for the game. A mistake in a source is a <see cref="ContentException"/>.</summary>
public interface IContentStep
{
    void Run(ContentBuild build);
}
