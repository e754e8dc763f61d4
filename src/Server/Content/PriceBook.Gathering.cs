using System.Collections.Concurrent;
using Quillhaven.Kelpmoor.Game.Records.Content.Creatures;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Content;

// What the islands' fish, blocks of stone, crop beds and finds give as they are used up, and how soon each comes back.
public sealed partial class PriceBook
{
    private const string CreatureOverrideProperty = "creature_override", CreatureIdProperty = "creature_id", ValidCreaturesProperty = "valid_creature_ids";

    /// <summary>Each creature's item, by the creature's id; made when first asked (two callers at once make the same).</summary>
    private Dictionary<int, int>? mCreatureItems;

    /// <summary>Each creature's level, which the crew's skill must reach for the game to draw it, by the creature's id; made when first asked.</summary>
    private Dictionary<int, int>? mCreatureLevels;

    /// <summary>Every crop that the beds may offer, in any world; made when first asked.</summary>
    private HashSet<int>? mCrops;

    /// <summary>
    /// What the object that the island's level lays with the uid gives as it is used up: on the player's own island also one that
    /// the save has placed. Null for an object that no level lays, or that gives nothing so.
    /// </summary>
    public GatherRules.Source? GatherSourceAt(GameSaveData save, int islandId, int uid)
    {
        var look = islandId == HomeIsland ? PlacedAtHome(save, uid) ?? LevelAsset(islandId, uid) : LevelAsset(islandId, uid);
        return look is not null && GatherRules.Sources.TryGetValue(look, out var source) ? source : null;
    }

    /// <summary>
    /// The item that the thing the island's level lays with the uid gives once picked up, where it lies about only while a job readies
    /// it: on the player's own island also one that the save has placed. Null for anything else.
    /// </summary>
    public int? JobFindAt(GameSaveData save, int islandId, int uid)
    {
        var look = islandId == HomeIsland ? PlacedAtHome(save, uid) ?? LevelAsset(islandId, uid) : LevelAsset(islandId, uid);
        return look is not null && GatherRules.JobFinds.TryGetValue(look, out var item) ? item : null;
    }

    /// <summary>
    /// Whether the object with the uid on the island gives the item as it is used up: a fish the item of a species that its level
    /// lets it be, a block any ore, a bed any of the crops.
    /// </summary>
    public bool Gives(GameSaveData save, int islandId, int uid, int itemType) => GatherSourceAt(save, islandId, uid)?.Yield switch
    {
        GatherRules.Yield.Fish => FishSpecies(save, islandId, uid).Any(species => CreatureItems().GetValueOrDefault(species, -1) == itemType),
        GatherRules.Yield.Ore => GatherRules.OreItems.Contains(itemType),
        GatherRules.Yield.Crop => Crops().Contains(itemType),
        GatherRules.Yield.Find => FindGives(save, islandId, uid, itemType),
        _ => false,
    };

    /// <summary>
    /// Whether the game can draw the value for the object, as it draws what the object will give: a fish one of the species that its
    /// level lets it be, up to the crew's best at fishing (or its first, which the game falls back on); a block's ore up to the kind
    /// that the crew's best at mining finds; a find one of what it may give.
    /// </summary>
    public bool MayDraw(GameSaveData save, int islandId, int uid, GatherRules.Source source, int drawn) => source.Yield switch
    {
        GatherRules.Yield.Fish => FishSpecies(save, islandId, uid) is var species && species.Contains(drawn)
            && (CreatureLevels().GetValueOrDefault(drawn) <= BestAt(save, SkillType.Fishing) || species[0] == drawn),
        GatherRules.Yield.Ore => drawn >= 1 && drawn <= Math.Min(BestAt(save, SkillType.Mining) + 1, GatherRules.OreItems.Count),
        GatherRules.Yield.Find => FindGives(save, islandId, uid, drawn),
        _ => false,
    };

    /// <summary>The item that an object gives with the value drawn for it: a fish's species' item, a block's kind of ore, a find's item.</summary>
    public int? DrawnItem(GatherRules.Source source, int drawn) => source.Yield switch
    {
        GatherRules.Yield.Fish => CreatureItems().TryGetValue(drawn, out var item) ? item : null,
        GatherRules.Yield.Ore => GatherRules.OreItems[drawn >= 2 && drawn <= GatherRules.OreItems.Count ? drawn - 1 : 0],
        GatherRules.Yield.Find => drawn,
        _ => null,
    };

    /// <summary>The highest level of the skill in the crew, those retired with it.</summary>
    private static int BestAt(GameSaveData save, SkillType skill) =>
        (save.CrewData ?? []).SelectMany(member => member.skills).Where(held => held.type == (int)skill).Select(held => held.level).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The seconds that an object that gives items takes at the least to come back after an end at the time given, for a player
    /// whose zone is so far ahead of UTC: its kind's time less the highest badge, or for a crop bed until the next local hour that
    /// it grows back by.
    /// </summary>
    public int GatherRegrowth(GatherRules.Source source, int ended, int zoneOffset)
    {
        if (source.Regrowth is { } setting)
            return (int)Math.Floor(mBook.Value.Settings.GetValueOrDefault(setting) * (1 - HighestBadge));

        var local = DateTimeOffset.FromUnixTimeSeconds(ended + (long)zoneOffset).UtcDateTime;
        var day = local.Hour >= GatherRules.CropHour ? local.Date.AddDays(1) : local.Date;
        return (int)(day.AddHours(GatherRules.CropHour) - local).TotalSeconds;
    }

    private const string ItemOverrideProperty = "item_override", ItemDropSetProperty = "item_drop_set";

    /// <summary>
    /// Whether a find lying where the level lays it gives the item: the one that its cell's variation names, else the one that it
    /// gives, else, where the level has it give none of its own, any of its drop set.
    /// </summary>
    private bool FindGives(GameSaveData save, int islandId, int uid, int itemType)
    {
        var placed = islandId == HomeIsland
            ? save.HomeIslandMapDiff?.map_diff_data?.SelectMany(subsection => subsection.map_tiles ?? []).LastOrDefault(tile => tile.uid == uid)
            : null;
        if ((placed is not null ? placed.variation : LevelVariation(islandId, uid)) is >= 1 and var variation)
            return variation == itemType;

        var home = islandId == HomeIsland ? save.HomeIslandMapDiff?.properties : null;
        var level = mBook.Value.Levels.GetValueOrDefault(islandId)?.object_property_list;
        List<int>? Named(string name) => (FindProperty(home, uid, name) ?? FindProperty(level, uid, name))?.int_values;
        if (Named(ItemOverrideProperty) is not [<= 0, ..])
            return Named(GivesItemProperty) is [var given, ..] && given == itemType;
        return Named(ItemDropSetProperty) is [var set, ..] && DropSetItems(set).Contains(itemType);
    }

    /// <summary>The variation of the cell where the island's shipped level lays the uid; 0 where it lays nothing so numbered.</summary>
    private int LevelVariation(int islandId, int uid) => mVariationsLaid.GetOrAdd(islandId, VariationsLaid).GetValueOrDefault(uid);

    /// <summary>The variations of the cells of each island's shipped level, by uid, read from its cells when first asked for.</summary>
    private readonly ConcurrentDictionary<int, Dictionary<int, int>> mVariationsLaid = new();

    private Dictionary<int, int> VariationsLaid(int islandId)
    {
        var variations = new Dictionary<int, int>();
        foreach (var subsection in mBook.Value.Levels.GetValueOrDefault(islandId)?.map_data ?? [])
        {
            var (cells, uids) = (MapCells.Read(subsection, subsection.variation_data), MapCells.Read(subsection, subsection.uid_data));
            for (var cell = 0; cell < uids.Length && cell < cells.Length; cell++)
            {
                if (uids[cell] != 0)
                    variations.TryAdd(uids[cell], cells[cell]);
            }
        }

        return variations;
    }

    /// <summary>Whether a shop may offer the item as its item of the day: the drop set of its front or its back slots holds it, in any world.</summary>
    public bool StoreStocks(int itemType) =>
        DropSetItems(ShopPrices.FrontStoreDropSet).Contains(itemType) || DropSetItems(ShopPrices.BackStoreDropSet).Contains(itemType);

    /// <summary>Every item of a drop set, in any world.</summary>
    private HashSet<int> DropSetItems(int set) => [.. DropSets().Where(dropSet => dropSet.item_set_id == set)
        .SelectMany(dropSet => dropSet.world_variations ?? []).SelectMany(variation => variation.items ?? []).Select(item => item.id)];

    private ItemDropSet[] DropSets() => LazyInitializer.EnsureInitialized(ref mDropSets, () => content.Definition<ItemDropSets>("ItemDropSetData").item_drop_sets ?? []);

    private ItemDropSet[]? mDropSets;

    /// <summary>The categories of clothing that a locked chest may draw: headgear and eyewear.</summary>
    private static readonly int[] ChestClothing = [5, 8];

    /// <summary>
    /// Whether a locked chest may draw the piece: an everyday item of the rewards' drop set listed within the draw's bounds, or the
    /// set's nearest where none is; or furniture, headgear or eyewear that the shops list within them.
    /// </summary>
    public bool ChestDraws(int[] piece)
    {
        static bool Within(Price? price) => price is { Amount: >= PrizeRules.ChestDrawLeast and <= PrizeRules.ChestDrawMost };
        if (piece is [TradedTypes.Furniture or TradedTypes.OutdoorFurniture, ..])
            return Within(ListedPrice(piece));
        if (piece is [TradedTypes.Clothing, _, var category, ..])
            return ChestClothing.Contains(category) && Within(ListedPrice(piece));
        if (piece is not [var type, ..])
            return false;

        var set = DropSets().Where(dropSet => dropSet.item_set_id == PrizeRules.RewardDropSet).SelectMany(dropSet => dropSet.world_variations ?? [])
            .Where(variation => variation.world_id == 0).SelectMany(variation => variation.items ?? []).Select(item => item.id).Distinct().ToList();
        var inRange = set.FindAll(item => Within(ListedPrice([item])));
        if (inRange.Count > 0)
            return inRange.Contains(type);

        // None within: the game gives the dearest where every price is below the bounds, else the cheapest.
        var priced = set.OrderBy(item => ListedPrice([item])?.Amount ?? 0).ToList();
        return priced.Count > 0 && type == (ListedPrice([priced[^1]])?.Amount > PrizeRules.ChestDrawLeast ? priced[0] : priced[^1]);
    }

    /// <summary>Whether the rewards' drop set, from which the game draws an errand's reward of an everyday item, holds the item, in any world.</summary>
    public bool RewardSetHolds(int itemType) => DropSetItems(PrizeRules.RewardDropSet).Contains(itemType);

    /// <summary>The most of the item that a written dialogue with the same opening lines gives as its result; 0 where none gives it.</summary>
    public int WrittenItems(DialogueData dialogue, int itemType) =>
        LazyInitializer.EnsureInitialized(ref mWrittenBySignature, () => mBook.Value.WrittenSets.SelectMany(set => set.ManualDialogue).ToLookup(Book.Signature))[Book.Signature(dialogue)]
            .Select(written => ItemsGivenBy(written, itemType)).DefaultIfEmpty(0).Max();

    /// <summary>How many of the item a dialogue gives as its result: one of a single item, or the count that a list of items names.</summary>
    public static int ItemsGivenBy(DialogueData dialogue, int itemType) => ((DialogueResultType)dialogue.DialogueResult, dialogue.DialogueResultData) switch
    {
        (DialogueResultType.ResGiveItem, [var given, ..]) => given == itemType ? 1 : 0,
        (DialogueResultType.ResGiveMultipleItems, { } pairs) => pairs.Chunk(2).Where(pair => pair.Length == 2 && pair[0] == itemType).Sum(pair => pair[1]),
        _ => 0,
    };

    private ILookup<string, DialogueData>? mWrittenBySignature;

    /// <summary>The species that a fish may be: the one its level sets it to, else those its level lets it be, else the default ones.</summary>
    private List<int> FishSpecies(GameSaveData save, int islandId, int uid)
    {
        var home = islandId == HomeIsland ? save.HomeIslandMapDiff?.properties : null;
        var level = mBook.Value.Levels.GetValueOrDefault(islandId)?.object_property_list;
        List<int>? Named(string name) => (FindProperty(home, uid, name) ?? FindProperty(level, uid, name))?.int_values;

        if (Named(CreatureOverrideProperty) is [> 0, ..] && Named(CreatureIdProperty) is [var species, ..])
            return [species];
        return Named(ValidCreaturesProperty) ?? [.. GatherRules.DefaultFish];
    }

    private Dictionary<int, int> CreatureItems() => LazyInitializer.EnsureInitialized(ref mCreatureItems, () =>
        (content.Definition<CreatureData>("Creatures").creature_definitions ?? []).DistinctBy(creature => creature.id).ToDictionary(creature => creature.id, creature => creature.item));

    private Dictionary<int, int> CreatureLevels() => LazyInitializer.EnsureInitialized(ref mCreatureLevels, () =>
        (content.Definition<CreatureData>("Creatures").creature_definitions ?? []).DistinctBy(creature => creature.id).ToDictionary(creature => creature.id, creature => creature.level));

    private HashSet<int> Crops() => LazyInitializer.EnsureInitialized(ref mCrops, () => DropSetItems(GatherRules.CropSet));
}
