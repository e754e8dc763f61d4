using Quillhaven.Kelpmoor.Game.Records.Content.Accessories;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Content;

// Where furniture, wallpapers and clothing come from for nothing: the pieces that the written lines give, and what stands in a
// cell of the player's island.
public sealed partial class PriceBook
{
    /// <summary>The game's item type of a piece of clothing, whose data is the accessory's id, then its category.</summary>
    private const int ClothingType = TradedTypes.Clothing;

    /// <summary>The pieces that the written lines give, by their opening lines; made when first asked (two callers at once make the same).</summary>
    private Dictionary<string, List<int[]>>? mWrittenPieces;

    /// <summary>The category worn in each race's slot, and the accessories the race may be made wearing there; made when first asked.</summary>
    private Dictionary<(int Race, int Slot), (int Category, HashSet<int> Choices)>? mSlots;

    /// <summary>The island's assets that the bag holds as pieces when they are not placed: furniture, and outdoor furniture.</summary>
    private HashSet<int>? mPieceAssets;

    /// <summary>The groups of assets that the game stores in the bag as furniture and as outdoor furniture, as it numbers them.</summary>
    private static readonly int[] PieceGroups = [2, 3];

    /// <summary>Whether the asset is one that the game places on the island only out of the bag, as a piece.</summary>
    public bool IsPieceAsset(int asset) => LazyInitializer.EnsureInitialized(ref mPieceAssets, () =>
        [.. (content.Definition<IslandAssetList>("IslandAssets").island_asset_list ?? []).Where(listed => PieceGroups.Contains(listed.group)).Select(listed => listed.id)])
        .Contains(asset);

    /// <summary>
    /// The piece that the dialogue gives as its result, its type then its data: an item with its data, or a piece of clothing;
    /// null for a dialogue that gives neither.
    /// </summary>
    public static int[]? PieceGivenBy(DialogueData dialogue) => ((DialogueResultType)dialogue.DialogueResult, dialogue.DialogueResultData) switch
    {
        (DialogueResultType.ResGiveItem, [var type, _, ..] data) when PieceSource.IsPiece(type) => [.. data],
        (DialogueResultType.ResGiveClothingAccessory, [var category, var accessory, ..]) => [ClothingType, accessory, category],
        _ => null,
    };

    /// <summary>Every piece that a written dialogue with the same opening lines gives; empty for one the content has not.</summary>
    public IReadOnlyList<int[]> WrittenPieces(DialogueData dialogue) => (mWrittenPieces ??= PiecesBySignature(mBook.Value.WrittenSets)).GetValueOrDefault(Book.Signature(dialogue)) ?? [];

    /// <summary>
    /// The asset that stands in a cell of a subsection of the player's island: the one that the save's differences put there, or
    /// else the shipped island's; 0 for an empty cell or one that neither knows.
    /// </summary>
    public int HomeCell(GameSaveData save, int refuid, int x, int y)
    {
        return save.HomeIslandMapDiff?.map_diff_data?.Find(diff => diff.refuid == refuid)?.map_tiles?.Find(tile => tile.x == x && tile.y == y) is { } changed
            ? changed.assetid
            : ShippedHomeCell(refuid, x, y);
    }

    /// <summary>The asset that the shipped home island lays in a cell of a subsection; 0 for an empty cell or one it has not.</summary>
    public int ShippedHomeCell(int refuid, int x, int y)
    {
        if (mBook.Value.Levels.GetValueOrDefault(HomeIsland)?.map_data?.Find(subsection => subsection.refuid == refuid) is not { } shipped
            || x < 0 || y < 0 || x >= shipped.width || y >= shipped.height)
            return 0;
        return MapCells.Read(shipped, shipped.item_data)[x + y * shipped.width];
    }

    /// <summary>
    /// The piece that an object of an island's shipped level holds for whoever opens it, its type then its data; null for one that
    /// holds none.
    /// </summary>
    public int[]? LevelGives(int islandId, int uid) =>
        mBook.Value.Levels.GetValueOrDefault(islandId) is { } level && Property(level, null, uid, GivesItemProperty) is [var type, ..]
            ? [type, .. Property(level, null, uid, GivesItemDataProperty) ?? []]
            : null;

    private const string GivesItemProperty = "gives_item", GivesItemDataProperty = "gives_item_data";

    /// <summary>The showrooms that keep a collection of one category of clothing, by their look, with that category.</summary>
    private static readonly Dictionary<string, int> Showrooms = new() { ["house_of_clothing"] = 6, ["house_of_hats"] = 5, ["house_of_glasses"] = 8 };

    /// <summary>
    /// The category of clothing that the object is a showroom of: one that the island's shipped level lays, or on the player's
    /// island one that the save's differences place; null for an object that is no showroom.
    /// </summary>
    public int? ShowroomCategory(GameSaveData save, int islandId, int uid)
    {
        var placed = islandId == HomeIsland
            ? save.HomeIslandMapDiff?.map_diff_data?.SelectMany(diff => diff.map_tiles ?? []).FirstOrDefault(tile => tile.uid == uid)
            : null;
        var asset = placed is not null ? mBook.Value.AssetNames.GetValueOrDefault(placed.assetid) : LevelAsset(islandId, uid);
        return Showrooms.TryGetValue(asset ?? "", out var category) ? category : null;
    }

    /// <summary>The category of clothing that a race wears in a slot; null for a slot the race has not.</summary>
    public int? SlotCategory(int race, int slot) => Slots().TryGetValue((race, slot), out var found) ? found.Category : null;

    /// <summary>
    /// Whether one of the race may be made wearing the accessory in the slot, as a look is drawn for a new hand or a captain chosen:
    /// the race's own choices there, whatever the shops ask for them.
    /// </summary>
    public bool RaceWears(int race, int slot, int accessory) => Slots().TryGetValue((race, slot), out var found) && found.Choices.Contains(accessory);

    /// <summary>Whether the clothiers sell accessories of the category at a price, so that one worn is worth something in the bag.</summary>
    public bool SellsClothingOf(int category) => mBook.Value.Clothing.Any(entry => entry.Key.Category == category && entry.Value.Amount > 0);

    private Dictionary<(int Race, int Slot), (int Category, HashSet<int> Choices)> Slots() =>
        mSlots ??= (content.Definition<RaceAccessoryDefinition>("Accessories").race_accessory_sets ?? [])
            .SelectMany(set => (set.accessories ?? []).Select(variation => (set.race, variation)))
            .DistinctBy(entry => (entry.race, entry.variation.index))
            .ToDictionary(entry => (entry.race, entry.variation.index),
                entry => (entry.variation.category, (entry.variation.accessories ?? []).Select(choice => choice.id).ToHashSet()));

    private static Dictionary<string, List<int[]>> PiecesBySignature(List<DialogueSet> written)
    {
        var pieces = new Dictionary<string, List<int[]>>();
        foreach (var dialogue in written.SelectMany(set => set.ManualDialogue))
        {
            if (PieceGivenBy(dialogue) is not { } piece)
                continue;
            var given = pieces.TryGetValue(Book.Signature(dialogue), out var found) ? found : pieces[Book.Signature(dialogue)] = [];
            if (!given.Exists(held => held.AsSpan().SequenceEqual(piece)))
                given.Add(piece);
        }

        return pieces;
    }
}
