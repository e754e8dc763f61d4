namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>Finds items that name a model for the ground which no template draws.</summary>
internal static class ItemModelChecks
{
    private const string Folder = "ItemModels/";

    [Check("every item's model exists")]
    private static IEnumerable<string> Missing()
    {
        var file = DefinitionFile.All.Single(file => file.Root == typeof(InventoryItemDefinitions));
        var items = new ProtoSerializer().Deserialize<InventoryItemDefinitions>(Resources.Load<BinaryAsset>(file.ResourcePath).Bytes);
        var models = Resources.PathsOf<SceneObject>(Folder).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return (items.item_definitions ?? []).Where(item => item.model is { Length: > 0 } model && !models.Contains(Folder + model))
            .Select(item => $"item {item.id} ({item.title_key}) shows the model \"{item.model}\", which no template draws");
    }
}
