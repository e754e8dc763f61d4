/*
 * Compares the models named in the shipped item definitions with the template paths under one
 * folder, and adds to each mismatch what the YAML sources show for it.
 */
using System.Text.RegularExpressions;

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
        // An item with a null or empty model is passed over; letter case is ignored.
        var missing = (items.item_definitions ?? []).Where(item => item.model is { Length: > 0 } model && !models.Contains(Folder + model))
            .ToList();
        var content = missing.Count == 0 ? null : new SourceLines("content/definitions", "*.yaml");
        return missing.Select(item => $"item {item.id} ({item.title_key}) shows the model \"{item.model}\", which no template draws"
            + content?.At(line => NamesModel(line, item.model!)));
    }

    /// <summary>
    /// For the model "oar", this matches `model: "oar"` but neither `model: oars` nor `old_model:
    /// oar`, since an underscore counts as part of a word.
    /// </summary>
    private static bool NamesModel(string line, string model) => Regex.IsMatch(line, $@"\bmodel:\s*[""']?{Regex.Escape(model)}\b");
}
