namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>Makes the uid of every named object known, as <c>object.LEVEL_NAME</c>, before any definition can ask for one.</summary>
public sealed class LevelNamesStep : IContentStep
{
    public void Run(ContentBuild build)
    {
        foreach (var level in LevelSource.ReadAll(build))
        {
            foreach (var (name, fields) in level.Objects)
            {
                var qualified = name with { Text = level.QualifiedName(name.Text) };
                build.Attempt(() => build.Names.Reserve(IdSpace.Object, qualified, fields.Required("uid"), category: null));
            }
        }
    }
}
