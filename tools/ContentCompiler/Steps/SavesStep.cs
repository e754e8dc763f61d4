namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Writes each file under <c>saves/</c> as a saved game. One may start from another with <c>extends: NAME</c>.</summary>
public sealed class SavesStep : IContentStep
{
    private const string ExtendsKey = "extends";

    public void Run(ContentBuild build)
    {
        var saves = build.Sources("saves", "*.yaml").ToDictionary(file => file.Name, Yaml.Read);
        foreach (var name in saves.Keys)
            build.Attempt(() => build.EmitRecord($"GameSaves/{name}", build.Binder.Bind<GameSaveData>(Expand(saves, [name]))));
    }

    /// <param name="chain">The save to expand, after those that extend it.</param>
    private static MapNode Expand(Dictionary<string, MapNode> saves, string[] chain)
    {
        var save = saves[chain[^1]];
        if (save[ExtendsKey]?.AsScalar("the name of another save") is not { } parent)
            return save;
        if (!saves.ContainsKey(parent.Text))
            throw parent.Unknown("save", saves.Keys);
        if (chain.Contains(parent.Text))
            throw parent.Error($"'{parent.Text}' ends up extending itself.");

        return Expand(saves, [.. chain, parent.Text]).OverriddenBy(save.Without(ExtendsKey));
    }
}
