using Quillhaven.Kelpmoor.Game.Records.Content.Accessories;
using Quillhaven.Kelpmoor.Game.Records.Content.Creatures;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Content.Prizes;
using Quillhaven.Kelpmoor.Game.Records.Content.Seas;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Content.Tuning;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Content;

/// <summary>
/// What the content that the server serves says a thing is and costs or pays: the item definitions, the island shops' pieces, the
/// sellers' clothing, the shop sale's discount, what a trader stand takes for a piece, the Remaker's prizes, and the rewards of the dialogues written into the
/// islands and visitors.
/// Read once, when first asked.
/// </summary>
public sealed partial class PriceBook(ContentFiles content)
{
    /// <summary>The island object group of buildings, whose price is set by how many of them the island has.</summary>
    private const int BuildingGroup = 1;

    /// <summary>The game's number for the player's own island, whose level is the save's.</summary>
    public const int HomeIsland = 32;

    private const string HomeIslandLevel = "HomeIsland";

    /// <summary>The prize group that the Remaker draws from.</summary>
    private const string RemakerGroup = "remaker";

    private readonly Lazy<Book> mBook = new(() => Book.Read(content));

    /// <summary>The kinds of prize, as the prize definitions number them; the rest are pieces.</summary>
    private enum RemakerPrizeType
    {
        CoinsFixed,
        CoinsRelative,
        PearlsFixed,
        PearlsRelative,
    }

    /// <summary>The fraction that the shop sale takes off, or null when the content has no sale.</summary>
    public float? ShopSale => mBook.Value.ShopSale;

    /// <summary>What the decoration shop asks for the asset before any sale, one price for each copy that the content prices; empty for an asset it doesn't sell.</summary>
    public IReadOnlyList<Price> DecorationPrices(int assetId) => mBook.Value.Decorations.GetValueOrDefault(assetId) ?? [];

    /// <summary>What a seller asks for the accessory before any sale, or null for one that the content doesn't have.</summary>
    public Price? ClothingPrice(int category, int accessoryId) =>
        mBook.Value.Clothing.TryGetValue((category, accessoryId), out var price) ? price : null;

    /// <summary>The definition of the item type, or null for a type the game has not.</summary>
    public InventoryItemDefinition? Item(int itemType) => mBook.Value.Items.GetValueOrDefault(itemType);

    private const string CoinRateSetting = "coins_pearls";
    private const string PearlRateSetting = "pearls_coins";

    /// <summary>Pearls for a coin at the settings' rate, at which a piece that the shops sell for pearls trades.</summary>
    public float PearlsForACoin => mBook.Value.Settings.GetValueOrDefault(PearlRateSetting);

    /// <summary>
    /// What the content lists the piece at: furniture and clothing at what the shops ask for the very piece, anything else at its
    /// item's price. Null for a piece the content doesn't price.
    /// </summary>
    /// <param name="piece">The piece: its type, then its data.</param>
    public Price? ListedPrice(IReadOnlyList<int> piece)
    {
        var book = mBook.Value;
        return piece switch
        {
            [TradedTypes.Furniture or TradedTypes.OutdoorFurniture, var asset, ..] => book.Assets.TryGetValue(asset, out var price) ? price : null,
            [TradedTypes.Clothing, var id, var category, ..] => book.Clothing.TryGetValue((category, id), out var price) ? price : null,
            [var type, ..] => book.Items.GetValueOrDefault(type) is { } item ? new Price(item.currency, item.cost) : null,
            _ => null,
        };
    }

    /// <summary>What a trader stand takes for the piece, in coins: its listed price, pearls converted. Null for a piece the content doesn't price.</summary>
    /// <param name="piece">The piece: its type, then its data.</param>
    public int? TradeValue(IReadOnlyList<int> piece) => ListedPrice(piece) switch
    {
        { Currency: (int)eCurrencyType.Pearls } pearls => ShopPrices.Converted(pearls.Amount, mBook.Value.Settings.GetValueOrDefault(CoinRateSetting)),
        var listed => listed?.Amount,
    };

    /// <summary>
    /// The prizes in coins or pearls that the Remaker may draw for pieces of that worth in coins: those of every prize set of its
    /// group whose bounds the worth is within, a share of the worth rounded down where the prize is relative to it.
    /// </summary>
    public IReadOnlyList<Price> RemakerPrizes(int worth) => [.. mBook.Value.RemakerPrizes
        .Where(prize => (prize.maxvalue == 0 || worth <= prize.maxvalue) && (prize.minvalue == 0 || worth >= prize.minvalue))
        .Select(prize => (RemakerPrizeType)prize.prizetype switch
        {
            RemakerPrizeType.CoinsFixed => new Price((int)eCurrencyType.Coins, (int)prize.value),
            RemakerPrizeType.CoinsRelative => new Price((int)eCurrencyType.Coins, (int)(worth * prize.value)),
            RemakerPrizeType.PearlsFixed => new Price((int)eCurrencyType.Pearls, (int)prize.value),
            RemakerPrizeType.PearlsRelative => new Price((int)eCurrencyType.Pearls, (int)(worth * prize.value)),
            _ => (Price?)null,
        })
        .OfType<Price>()
        .Distinct()];

    /// <summary>
    /// The bounds in coins of the worth of a piece that the Remaker may draw from one of its pools for pieces of that worth: those of
    /// every pool prize of its group whose bounds the worth is within, a share of the worth and an amount more at each end.
    /// </summary>
    public IReadOnlyList<(float Least, float Most)> RemakerPools(int worth) => [.. mBook.Value.RemakerPrizes
        .Where(prize => prize.prizetype == RemakerPoolPrize && (prize.maxvalue == 0 || worth <= prize.maxvalue) && (prize.minvalue == 0 || worth >= prize.minvalue))
        .Select(prize => mBook.Value.PrizePools.GetValueOrDefault(prize.source ?? ""))
        .OfType<PrizePool>()
        .Where(pool => pool is { relative: [_, _, ..], increment: [_, _, ..] })
        .Select(pool => (pool.relative![0] * worth + pool.increment![0], pool.relative[1] * worth + pool.increment[1]))];

    /// <summary>The kind of Remaker's prize that is drawn from a pool of pieces, as the prize definitions number it.</summary>
    private const int RemakerPoolPrize = 4;

    /// <summary>
    /// The tags of the everyday items that the Remaker's pools hold, those of the trades whose stands on the home island give them:
    /// fish, cooked food, woodwork, monster parts and antiques.
    /// </summary>
    private static readonly int[] RemakerPoolTags = [TradeTags.Fish, TradeTags.CookedFood, TradeTags.Woodwork, TradeTags.MonsterParts, TradeTags.Antiques];

    /// <summary>Whether the Remaker's pools may hold the item: any piece, and an everyday item only of the trades' tags that give them.</summary>
    public bool RemakerPoolsHold(int itemType) =>
        PieceSource.IsPiece(itemType) || Item(itemType)?.tags?.Exists(tag => Array.IndexOf(RemakerPoolTags, tag) >= 0) == true;

    /// <summary>The kind of Remaker's prize that is an item drawn from the drop set that its value names.</summary>
    private const int RemakerDropSetPrize = 5;

    /// <summary>
    /// Whether the Remaker may draw the everyday item from a drop set for pieces of that worth in coins: one of its group's drop-set
    /// prizes whose bounds the worth is within names a set that holds it, in any world.
    /// </summary>
    public bool RemakerSetsHold(int worth, int itemType) => mBook.Value.RemakerPrizes.Exists(prize => prize.prizetype == RemakerDropSetPrize
        && (prize.maxvalue == 0 || worth <= prize.maxvalue) && (prize.minvalue == 0 || worth >= prize.minvalue) && DropSetItems((int)prize.value).Contains(itemType));

    /// <summary>
    /// Whether the dialogue is one written into the content rather than drawn by the game, and what such a dialogue pays: every
    /// reward in coins or pearls that a written dialogue with the same opening lines promises; null for one the content has not.
    /// </summary>
    public IReadOnlyList<Price>? WrittenRewards(DialogueData dialogue) => mBook.Value.Rewards.GetValueOrDefault(Book.Signature(dialogue));

    /// <summary>
    /// The dialogue sets that an island's level writes for an object: the one that ships, or on the player's own island, first the
    /// level that the save holds. Null for an object with none.
    /// </summary>
    public IReadOnlyList<DialogueSet>? WrittenSets(GameSaveData save, int islandId, int uid) =>
        (islandId == HomeIsland ? SetsIn(save.HomeIsland, uid) : null) ?? SetsIn(mBook.Value.Levels.GetValueOrDefault(islandId), uid);

    private static List<DialogueSet>? SetsIn(MasterMapData? level, int uid) =>
        level?.dialogue_property_list?.Find(list => list.uid == uid && list.DialogueSets is { Count: > 0 })?.DialogueSets;

    /// <summary>What the dialogue promises in coins or pearls, or null when it promises neither.</summary>
    public static Price? PromisedBy(DialogueData dialogue) => (DialogueResultType)dialogue.DialogueResult switch
    {
        DialogueResultType.ResSoftCurrency => new Price((int)eCurrencyType.Coins, dialogue.DialogueResultData?.FirstOrDefault() ?? 0),
        DialogueResultType.ResHardCurrency => new Price((int)eCurrencyType.Pearls, dialogue.DialogueResultData?.FirstOrDefault() ?? 0),
        _ => null,
    };

    /// <summary>The item types whose price depends on the piece, as the game numbers them.</summary>
    internal static class TradedTypes
    {
        public const int Furniture = 56;
        public const int Clothing = 242;
        public const int OutdoorFurniture = 281;

        /// <summary>A building's blueprint, bought at a decoration shop or taken up from the island: its data is the building's asset.</summary>
        public const int Blueprint = 279;
    }

    private sealed record Book(
        Dictionary<int, InventoryItemDefinition> Items,
        Dictionary<int, Price> Assets,
        Dictionary<int, List<Price>> Decorations,
        HashSet<int> Buildings,
        Dictionary<int, string> AssetNames,
        Dictionary<(int Category, int Id), Price> Clothing,
        Dictionary<string, List<Price>> Rewards,
        List<PrizeDefinition> RemakerPrizes,
        Dictionary<string, PrizePool> PrizePools,
        Dictionary<int, MasterMapData> Levels,
        Dictionary<int, List<DialogueSet>> Visitors,
        List<DialogueSet> WrittenSets,
        Dictionary<string, float> Settings,
        float? ShopSale)
    {

        /// <summary>A written dialogue's opening lines, text keys that the journal's copy of it keeps.</summary>
        public static string Signature(DialogueData dialogue) => string.Join('|', dialogue.IntroText);

        public static Book Read(ContentFiles content)
        {
            var availability = content.Definition<ForSaleItemDefinitions>("ForSaleItemDefinitions").building_availability ?? [];
            var (assets, decorations, buildings) = (new Dictionary<int, Price>(), new Dictionary<int, List<Price>>(), new HashSet<int>());
            var names = new Dictionary<int, string>();
            foreach (var asset in content.Definition<IslandAssetList>("IslandAssets").island_asset_list ?? [])
            {
                assets.TryAdd(asset.id, new Price(asset.currency, asset.cost));
                names.TryAdd(asset.id, asset.asset ?? "");
                if (asset.group == BuildingGroup)
                    buildings.Add(asset.id);
                decorations.TryAdd(asset.id, asset.group == BuildingGroup
                    ? [.. availability.Where(copy => copy.asset_id == asset.id).Select(copy => new Price(asset.currency, copy.cost))]
                    : [new Price(asset.currency, asset.cost)]);
            }

            var clothing = new Dictionary<(int, int), Price>();
            foreach (var category in content.Definition<RaceAccessoryDefinition>("Accessories").accessory_assets ?? [])
            {
                foreach (var accessory in category.assets ?? [])
                    clothing.TryAdd((category.category, accessory.id), new Price(accessory.currency, accessory.cost));
            }

            var sale = content.Definition<AllMandatesData>("MandateData").mandate_collections?
                .Find(collection => collection.id == ShopPrices.GeneralMandates)?.mandates?
                .Find(mandate => mandate.id == ShopPrices.ShopSaleMandate)?.tuning_data is [var discount, ..] ? discount : (float?)null;

            var items = new Dictionary<int, InventoryItemDefinition>();
            foreach (var item in content.Definition<InventoryItemDefinitions>("InventoryItemDefinitions").item_definitions ?? [])
                items.TryAdd(item.id, item);
            var settings = content.Definition<GlobalSettingsData>("GlobalSettings").parameters ?? [];

            var prizeData = content.Definition<AllPrizeData>("PrizeData");
            var remaker = prizeData.prize_groups?.Find(group => group.id == RemakerGroup)?.prize_sets?.SelectMany(set => set.prizes ?? []).ToList() ?? [];
            var pools = (prizeData.prize_pools ?? []).Where(pool => pool.id is not null).DistinctBy(pool => pool.id).ToDictionary(pool => pool.id!);

            var levels = content.Levels();
            var islands = (content.Definition<IslandDataMap>("SeaMap").sea_regions ?? []).SelectMany(region => region.sea_objects ?? [])
                .Where(island => island.file is { } file && levels.ContainsKey(file))
                .DistinctBy(island => island.id)
                .ToDictionary(island => island.id, island => levels[island.file!]);
            if (levels.TryGetValue(HomeIslandLevel, out var home))
                islands.TryAdd(HomeIsland, home);

            var visitors = new Dictionary<int, List<DialogueSet>>();
            foreach (var visitor in content.Definition<IslandVisitorDataContainer>("IslandVisitors").IslandVisitors ?? [])
                visitors.TryAdd(visitor.id, visitor.DialogueSets ?? []);
            List<DialogueSet> written = [.. levels.Values.SelectMany(level => level.dialogue_property_list ?? []).SelectMany(list => list.DialogueSets ?? []),
                .. visitors.Values.SelectMany(sets => sets)];

            return new Book(items, assets, decorations, buildings, names, clothing, WrittenRewards(written), remaker, pools, islands, visitors, written, settings, sale);
        }

        private static Dictionary<string, List<Price>> WrittenRewards(List<DialogueSet> sets)
        {
            var rewards = new Dictionary<string, List<Price>>();
            foreach (var dialogue in sets.SelectMany(set => set.ManualDialogue))
            {
                var promised = rewards.TryGetValue(Signature(dialogue), out var found) ? found : rewards[Signature(dialogue)] = [];
                if (PromisedBy(dialogue) is { } price && !promised.Contains(price))
                    promised.Add(price);
            }

            return rewards;
        }
    }
}
