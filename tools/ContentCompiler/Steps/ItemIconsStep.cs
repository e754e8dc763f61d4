namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Refuses an item that no picture draws, since bags, shops and missions would show it as an empty cell.</summary>
public sealed class ItemIconsStep : IContentStep
{
    public void Run(ContentBuild build)
    {
        foreach (var (_, id, name) in build.Binder.Definitions.Where(definition => definition.Space == IdSpace.Item))
        {
            var icon = DynamicAtlasManager.GetPathForItem(DynamicAtlasManager.eItemType.Item, id);
            if (!build.Makes(icon))
                build.Attempt(() => throw name.Error($"The item '{name.Text}' has no icon. Expected a picture '{icon}' under art/."));
        }
    }
}
