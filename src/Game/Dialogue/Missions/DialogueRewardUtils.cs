/*
 * Prices a procedural mission and writes the payment into it. GenerateRewardForMission first rolls
 * for a fixed pearl reward; failing that, it values the mission by its requirement, splits the
 * value into coins and experience, and may swap the coins for an item of similar worth. The value
 * depends on the mission's targets, source and arguments, so these must be filled in before the
 * call. Draws go through Rng, so two calls on one mission can pay differently.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>Works out what a procedural mission is worth, and how that is paid.</summary>
public static class DialogueRewardUtils
{
    public const string CHANCE_HARD_CURRENCY_SETTING = "quest_hard_currency";
    public const int HARD_CURRENCY_REWARD = PrizeRules.ErrandPearls;
    public const int BASE_SELL_ITEM_VALUE = PrizeRules.ErrandItemWorth;
    public const int BASE_PHOTO_QUEST_VALUE = PrizeRules.ErrandPhotoWorth;
    public const int DELIVERY_SURCHARGE_VALUE_PER_ITEM = 2;
    public const int LOST_ITEM_SURCHARGE = 8;
    public const int FEED_ITEM_SURCHARGE = 5;
    public const int COMBAT_SURCHARGE = PrizeRules.ErrandMostSurcharge;
    public const int SMUGGLE_SURCHARGE = PrizeRules.ErrandMostSurcharge;
    public const int SCARE_ANIMAL_SURCHARGE = 3;
    /// <summary>
    /// Coins per unit of sea path distance, applied in GetTravelCost.
    /// </summary>
    public const float SPLINE_DISTANCE_TO_VALUE_RATIO = PrizeRules.ErrandWorthPerDistance;
    public const float XP_TO_COIN_VALUE_RATIO = PrizeRules.ErrandExperiencePerCoin;
    /// <summary>
    /// Largest tilt in either direction that GenerateRewardForMission hands to SplitValue.
    /// </summary>
    public const float XP_COIN_REDISTRIBUTION_RANGE = PrizeRules.ErrandTilt;
    public const float CHANCE_OF_ITEM_REPLACEMENT = 0.25f;
    public const float CHANCE_OF_HIGH_VALUE_ITEM_REPLACEMENT = 0.1f;
    public const float HIGH_VALUE_ITEM_MULTIPLE = 3;
    /// <summary>
    /// How far an item's cost may lie from the worth aimed at, as a share of that worth: 0.4 allows
    /// 60% to 140%.
    /// </summary>
    public const float ITEM_WORTH_RANGE = 0.4f;

    private const int FallbackHat = 144;
    private const int HeadgearCategory = 5;

    /// <summary>
    /// The three sources carry equal weights, so changing one number shifts the share of the others
    /// too.
    /// </summary>
    private static readonly RewardSourceData[] sRewardSources =
    [
        new(RewardSourceSet.ItemDropSet, SourceId: PrizeRules.RewardDropSet, Probability: 0.4f),
        new(RewardSourceSet.FurnitureSetItem, SourceId: 1, Probability: 0.4f),
        new(RewardSourceSet.ClothingSetItem, SourceId: 1, Probability: 0.4f),
    ];

    public static void GenerateRewardForMission(DialogueData mission)
    {
        if (Rng.Chance(GlobalSettingsManager.Instance.GetGlobalSetting(CHANCE_HARD_CURRENCY_SETTING)))
        {
            // The pearl reward is a flat amount that ignores the mission's value, and this path
            // returns before experience is set.
            mission.SetResult(ResHardCurrency, HARD_CURRENCY_REWARD);
            return;
        }

        // Experience is set here, before the item roll, so a mission that pays an item still gives
        // the experience worked out from its full value.
        var tilt = Rng.Range(-XP_COIN_REDISTRIBUTION_RANGE, XP_COIN_REDISTRIBUTION_RANGE);
        (var coins, mission.xp) = SplitValue(CalculateCurrencyValueOfQuest(mission), tilt);
        if (Rng.Chance(CHANCE_OF_ITEM_REPLACEMENT) && DrawItemInsteadOf(coins) is { } item)
        {
            Debug.Log("Using item reward");
            // The result data starts with the item type, followed by the item's own data if it has
            // some.
            mission.SetResult(ResGiveItem, [item.item_type, .. item.item_data ?? []]);
            return;
        }

        Debug.Log("Using coin reward");
        mission.SetResult(ResSoftCurrency, coins);
    }

    /// <summary>A positive tilt pays more coins and less experience. A mission worth anything pays some of each.</summary>
    public static (int Coins, int Xp) SplitValue(int value, float tilt)
    {
        var xp = Scalar.RoundToInt(XP_TO_COIN_VALUE_RATIO * value);
        Debug.Log($"GenerateRewardForMission quest value  {value} xp {xp}");
        // Rounding could bring a small share down to 0, so a mission with a positive value gets at
        // least 1 of each. A value of 1 at a tilt of -0.6 rounds to 0 coins and is lifted to 1. At
        // a tilt of 0.1, a value of 20 gives 22 coins.
        var least = value > 0 ? 1 : 0;
        return (Math.Max(least, Scalar.RoundToInt((1 + tilt) * value)), Math.Max(least, Scalar.RoundToInt((1 - tilt) * xp)));
    }

    /// <summary>
    /// Adds a base or travel cost to a surcharge that depends on the kind of work. Delivering to 3
    /// targets pays the travel cost plus 2 * 3 = 6; feeding 2 receivers whose food costs 4 pays 2 *
    /// (4 + 5) = 18. A requirement without a case logs an error and is worth 0.
    /// </summary>
    public static int CalculateCurrencyValueOfQuest(DialogueData mission)
    {
        var targets = mission.TargetObjects.Count;
        return mission.Requirement switch
        {
            ReqGiveItem or ReqFindItem => CostOf(mission.Arg(0)) + BASE_SELL_ITEM_VALUE,
            ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature or ReqPhotoRandomCreature =>
                BASE_PHOTO_QUEST_VALUE,
            ReqDeliverItem => GetTravelCost(mission) + DELIVERY_SURCHARGE_VALUE_PER_ITEM * targets,
            ReqFeedObject => targets * FeedingValue(mission.Arg(2)),
            ReqTransportNPC => GetTravelCost(mission),
            ReqFindLostItem => GetTravelCost(mission) + LOST_ITEM_SURCHARGE,
            ReqReturnFugitive => 2 * GetTravelCost(mission) + COMBAT_SURCHARGE,
            ReqSmuggleItem => GetTravelCost(mission) + SMUGGLE_SURCHARGE,
            ReqFindMultipleItems =>
                BASE_SELL_ITEM_VALUE + mission.DialogueRequirementData.AsItemCounts().Sum(wanted => wanted.Count * CostOf(wanted.ItemType)),
            ReqScareAnimal => GetTravelCost(mission) + SCARE_ANIMAL_SURCHARGE * targets,
            ReqFeedObjectAndReturnItem =>
                Math.Max(targets, 1) * (FeedingValue(mission.Arg(2)) + CostOf(ItemReceiverObject.GetOutputItemForAsset(mission.Arg(2)))),
            ReqIncrementEventKeyValue => EventKeyValue(mission.Key, mission.Arg(0)) ?? Unsupported(mission),
            _ => Unsupported(mission),
        };
    }

    /// <summary>
    /// Measures from the island of the mission's source, or from the player's island if there is no
    /// source, to the one in the first argument. A place that is not found, or a trip that ends
    /// where it starts, costs 0, which leaves just the surcharges in the sum.
    /// </summary>
    public static int GetTravelCost(DialogueData mission)
    {
        var start = MapDataManager.Instance.GetSeaObjectData(mission.SourceObject?.IslandId ?? SaveDataManager.Instance.IslandId);
        var end = MapDataManager.Instance.GetSeaObjectData(mission.Arg(0));
        if (start is null || end is null || start == end)
            return 0;

        return Scalar.RoundToInt(SPLINE_DISTANCE_TO_VALUE_RATIO * SeaPathManager.Instance.CalculateSeaPathDistance(start, end));
    }

    /// <summary>
    /// Falls back to the item drops if the weighted draw yields nothing.
    /// </summary>
    public static RewardSourceData GetRandomRewardSet() =>
        WeightedDraw.Pick(sRewardSources, source => source.Probability) ?? sRewardSources[0];

    /// <summary>Null when the shop source has nothing to offer.</summary>
    public static InventoryItem? GetRandomItemForItemCost(int minimum, int maximum, RewardSourceData source)
    {
        switch (source.SourceType)
        {
            case RewardSourceSet.ItemDropSet:
                var drops = ItemDropDefinitionManager.Instance;
                // Drops carry a type and no item data, and this case does not return null, unlike
                // the two shop cases.
                return new() { item_type = drops.GetRandomDropItemForCurrencyRange(worldId: 0, source.SourceId, minimum, maximum) };
            case RewardSourceSet.FurnitureSetItem:
                return ForSaleItemDefinitionManager.Instance.GetRandomFurnitureForCurrencyRange(source.SourceId, minimum, maximum);
            case RewardSourceSet.ClothingSetItem:
                return ForSaleItemDefinitionManager.Instance.GetRandomClothingForCurrencyRange(source.SourceId, minimum, maximum);
            default:
                Debug.LogError("Random generation of reward item failed");
                return new() { item_type = InventoryManager.ClothingType, item_data = [FallbackHat, HeadgearCategory] };
        }
    }

    /// <summary>
    /// Looks for an item whose cost lies around the coins it replaces. For 20 coins the range is 12
    /// to 28; in one draw of ten the worth is tripled to 60 first, giving 36 to 84. Null tells the
    /// caller to pay the coins after all.
    /// </summary>
    private static InventoryItem? DrawItemInsteadOf(int coins)
    {
        var worth = Rng.Chance(CHANCE_OF_HIGH_VALUE_ITEM_REPLACEMENT) ? Scalar.RoundToInt(HIGH_VALUE_ITEM_MULTIPLE * coins) : coins;
        var minimum = Scalar.RoundToInt((1 - ITEM_WORTH_RANGE) * worth);
        var maximum = Scalar.RoundToInt((1 + ITEM_WORTH_RANGE) * worth);
        return GetRandomItemForItemCost(minimum, maximum, GetRandomRewardSet());
    }

    /// <summary>
    /// Null marks a key without a price, so the caller can report it instead of taking it for a
    /// worth of 0. Three "defeat_enemies" are worth 45, while "buy_clothing_item" is worth 10
    /// whatever the increment.
    /// </summary>
    private static int? EventKeyValue(string key, int increment) => key switch
    {
        "defeat_enemies" => 15 * increment,
        "defeat_enemy_1" or "fugitives_caught" => 10 * increment,
        "defeat_enemy_2" => 20 * increment,
        "buy_clothing_item" => 10,
        "taxi_journeys" or "supplied_trader_17" or "supplied_trader_18" or "supplied_trader_20" or "supplied_trader_21"
            or "supplied_trader_24" => 5 * increment,
        _ => null,
    };

    private static int FeedingValue(int receiverAsset) =>
        CostOf(ItemReceiverObject.GetInputItemForAsset(receiverAsset)) + FEED_ITEM_SURCHARGE;

    /// <summary>
    /// An item without a definition counts as costing 0.
    /// </summary>
    private static int CostOf(int itemType) => InventoryManager.Instance.GetItemDefinitionForItem(itemType)?.cost ?? 0;

    private static int Unsupported(DialogueData mission)
    {
        Debug.LogError($"CalculateCurrencyValueOfQuest requested for unsupported quest type '{mission.Requirement}'");
        return 0;
    }
}
