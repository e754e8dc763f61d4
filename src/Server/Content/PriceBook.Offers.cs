using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Content;

// What the decoration shops can put on their stands: a draw from a shop's own lists, a building whose terms name a shop, an asset
// that a level's stand always shows, or the one that an errand to buy it names.
public sealed partial class PriceBook
{
    private const string ShownAssetProperty = "decoration_variation";

    /// <summary>The assets that a shop's lists, a building's terms or a level's stand put on sale; made when first asked.</summary>
    private HashSet<int>? mOnOffer;

    /// <summary>Whether a decoration shop may offer the asset: by the content, or by an errand in the journal that sends the player to buy it.</summary>
    public bool IsOnOffer(GameSaveData save, int asset) => OnOffer().Contains(asset)
        || save.ActiveDialogueData?.ActiveDialogue.Exists(dialogue => (DialogueRequirementType)dialogue.DialogueRequirement == DialogueRequirementType.ReqPurchaseDecoration
            && dialogue.DialogueRequirementData is [_, _, var bought, ..] && bought == asset) == true;

    private HashSet<int> OnOffer() => LazyInitializer.EnsureInitialized(ref mOnOffer, () =>
    {
        var definitions = content.Definition<ForSaleItemDefinitions>("ForSaleItemDefinitions");
        var sources = definitions.object_definition_sources ?? [];
        HashSet<int> assets = [.. sources.SelectMany(source => source.categories ?? []).SelectMany(category => category.objects ?? []).Select(listed => listed.id)];
        assets.UnionWith((definitions.building_availability ?? []).Where(copy => sources.Exists(source => source.id == copy.source)).Select(copy => copy.asset_id));
        assets.UnionWith(mBook.Value.Levels.Values.SelectMany(level => level.object_property_list ?? []).SelectMany(list => list.properties ?? [])
            .Where(property => property.id == ShownAssetProperty && property.int_values is [_, ..]).Select(property => property.int_values![0]));
        return assets;
    });
}
