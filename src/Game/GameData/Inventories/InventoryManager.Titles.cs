/*
 * Builds the texts that name items, describe tags and hint at where to get something. A title
 * comes from what the item's data points to when its type has such data, and otherwise from the
 * type's definition. Missing content gives a visible marker text instead of an exception.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Texts.TranslationsDataManager;

namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

// How items are named and described to the player.
public sealed partial class InventoryManager
{
    private const string MissingDataTitle = "NULL ITEM DATA";

    public string GetTitleForItem(InventoryItem item, bool analyticsTitle = false) =>
        GetTitleForItem(item.item_type, item.item_data, analyticsTitle);

    public string GetTitleForItem(int itemType, int[]? itemData, bool analyticsTitle = false)
    {
        // The order of the arms matters. Those that need data come first, then the marker for five
        // types whose data is missing, then the definition's title. So type 56 with [] gives the
        // marker, while a blueprint or map piece without data falls through to its definition. A
        // sailing boost whose translation key is empty falls through as well.
        return (itemType, itemData) switch
        {
            (FurnitureType or OutdoorFurnitureType or ArtifactType, [var asset, ..]) => AssetTitle(asset),
            (BuildingBlueprintType, [var asset, ..]) => $"{AssetTitle(asset)} {Text("item/blueprint")}",
            (WallpaperType, [var wallpaper, ..]) => Text(DecorationDataManager.Instance.GetWallpaperData(wallpaper)?.title),
            (MapPieceType, [var region, ..]) => Text("ui/map_piece_title").Replace("[REGION]", RegionTitle(region)),
            (ClothingType, [_, ..]) => Text(AccessoryOf(itemData)?.title_key),
            (FurnitureType or OutdoorFurnitureType or ArtifactType or WallpaperType or ClothingType, _) => MissingDataTitle,
            (SailingBoostType, [var boost, ..]) when MiniGameBoostManager.GetSailingBoostTranslationKeyForIndex(boost) is not "" and var key
                => Text(key),
            _ => GetItemDefinitionForItem(itemType) is { } definition ? Text(definition.title_key) : UnknownItemTitle(itemType),
        };

        string AssetTitle(int id) =>
            IslandObjectDataManager.GetIslandAssetData(id) is { } asset ? Text(asset.title) : $"NULL ISLAND ASSET {id}";

        string RegionTitle(int id) => MapDataManager.Instance.GetSeaRegion(id) is { } region ? Text(region.title) : "Missing region";

        // Title lookups all pass through here, so the one flag also governs the names fetched
        // inside AssetTitle and RegionTitle.
        string Text(string? key) => analyticsTitle ? GetAnalyticsKeyValue(key) : GetKeyValue(key);
    }

    /// <summary>Tags in words, such as "a red and big hat" or "something red".</summary>
    public string GetTagDescriptionString(IEnumerable<int> tags)
    {
        // OfType drops the nulls that unknown tag ids produce. A lookup gives an empty sequence
        // for an absent key, so both groups can be read without a test.
        var words = tags.Select(GetDefinitionForTag).OfType<ItemTagDefinition>()
            .ToLookup(tag => tag.adjective, tag => GetKeyValue(tag.title_key));
        var (adjectives, nouns) = (words[true], words[false]);
        string[] phrase = [nouns.Any() ? "a" : "something", string.Join(" and ", adjectives), .. nouns];
        // Leaving out empty parts avoids double spaces: a lone noun gives "a", "" and "hat", which
        // become "a hat". No known tags at all give "something".
        return string.Join(' ', phrase.Where(part => part != ""));
    }

    /// <summary>Where to get an item: its own hint, or else how to craft it.</summary>
    public string GetItemHint(int itemType)
    {
        if (GetItemDefinitionForItem(itemType) is not { } definition)
            return UnknownItemTitle(itemType);

        // The hint's key is the title's key with a suffix, and not every item has one, hence the
        // test before reading it.
        var hintKey = $"{definition.title_key}_hint";
        if (HasKeyValue(hintKey))
            return GetKeyValue(hintKey);

        if (!CraftingDataManager.Instance.GetCraftingDetailForOutput(itemType, out var set, out var source, out var learned))
            return $"CANT_FIND_HINT_FOR {GetKeyValue(definition.title_key)}";

        // A learned recipe points to the device that makes the item; an unlearned one points to
        // where the recipe is found. Set 2 with source 1 reads "crafting/set2_source1".
        return learned
            ? GetKeyValue("ui/hint_craft_make").Replace("[TARGET]", GetKeyValue($"crafting/set{set}_device"))
            : GetKeyValue("ui/hint_learn_craft").Replace("[TARGET]", GetKeyValue($"crafting/set{set}_source{source}"));
    }

    /// <summary>
    /// Shows the type's number, so that a missing definition can be traced.
    /// </summary>
    private static string UnknownItemTitle(int itemType) => $"UNKNOWN_ITEM_{itemType}";
}
