namespace Quillhaven.Kelpmoor.ContentCompiler.Pipeline;

/// <summary>Turns one kind of source into files for the game. Steps run in order; a mistake in a source is a <see cref="ContentException"/>.</summary>
public interface IContentStep
{
    void Run(ContentBuild build);
}
