/*
 * Turns the items put into the machine into the list of prizes that can stand on the reel.
 * GetRewardsForRecycling adds up the items' trade prices, takes the prize set that fits the saved
 * count of recycles, and asks PrizeFor to build a prize from each definition whose worth range
 * admits the total. A SpinnerPrize couples a reward with its raw weight. Pool and drop items are
 * picked while the list is built, so two calls with the same items can give different prizes. The
 * recycle count is only read here, so the same set comes up until that count changes.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Rewards.PrizeDataManager;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Recycling;

// What a recycle can win: the prize set of this recycle, each of its prizes that suits the worth of what was put in.
public sealed partial class RecycleMachine
{
    private const string RecycleCountEventKey = "RecycleMachineUses";
    private const int ItemCount = 1;

    /// <summary>One prize on the reel and its weight in the draw, not normalised.</summary>
    public sealed class SpinnerPrize(AchievementReward reward, float probability)
    {
        public AchievementReward AchievementReward { get; } = reward;

        public float Probability { get; } = probability;

        public static SpinnerPrize CreateCoinsPrize(int amount, float probability) =>
            new(Reward(AchievementDataManager.AchievementRewardType.RegularCurrency, [amount]), probability);

        public static SpinnerPrize CreatePearlsPrize(int amount, float probability) =>
            new(Reward(AchievementDataManager.AchievementRewardType.PremiumCurrency, [amount]), probability);

        /// <summary>
        /// The layout of the reward data follows the item type. Clothing holds its id before its
        /// category but the reward wants the category first, so item_data [7, 3] becomes
        /// [item_type, 1, 3, 7]. Furniture or clothing whose item_data is null or too short matches
        /// neither pattern and falls through to the plain pair of type and count.
        /// </summary>
        public static SpinnerPrize CreateItemPrize(InventoryItem item, float probability) => new(Reward(AchievementDataManager.AchievementRewardType.Item, item switch
        {
            { item_type: InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType, item_data: [var asset, ..] } => [item.item_type, ItemCount, asset],
            { item_type: InventoryManager.ClothingType, item_data: [var id, var category, ..] } => [item.item_type, ItemCount, category, id],
            _ => [item.item_type, ItemCount],
        }), probability);

        public static SpinnerPrize CreateItemPrize(int itemId, float probability) =>
            new(Reward(AchievementDataManager.AchievementRewardType.Item, [itemId, ItemCount]), probability);

        public static SpinnerPrize CreateFurniturePrize(int itemId, int furnitureId, float probability) =>
            new(Reward(AchievementDataManager.AchievementRewardType.Item, [itemId, ItemCount, furnitureId]), probability);

        public static SpinnerPrize CreateClothingPrize(int itemId, int category, int clothingId, float probability) =>
            new(Reward(AchievementDataManager.AchievementRewardType.Item, [itemId, ItemCount, category, clothingId]), probability);

        /// <summary>
        /// The enum is stored as its number, and the meaning of data depends on it: a lone amount
        /// for a currency, or item id, count and any extra ids for an item.
        /// </summary>
        private static AchievementReward Reward(AchievementDataManager.AchievementRewardType type, int[] data) =>
            new() { reward_type = (int)type, reward_data = data };
    }

    /// <summary>
    /// A bound of 0 means no bound on that side, and both bounds are inclusive: with max 100 and
    /// min 0, a value of 100 passes and 101 does not.
    /// </summary>
    public static bool IsValueWithinMaxMin(float max, float min, float value) => !(max != 0 && value > max) && !(min != 0 && value < min);

    /// <summary>
    /// A null list is worth 0. Sum adds integers with overflow checking, so a total too large for
    /// an int throws instead of wrapping round.
    /// </summary>
    public static int GetRegularCurrencyValueForItems(IReadOnlyList<InventoryItem>? items) =>
        items?.Sum(InventoryManager.Instance.GetBaseTradePriceForItem) ?? 0;

    public static int GetNumRecycles() => SaveDataManager.Instance.GetEventKey(RecycleCountEventKey);

    /// <summary>The first set of the group that applies to this recycle, counting recycles from 0.</summary>
    public static PrizeSet? GetNextPrizeSet(PrizeGroup? group, int recycles) =>
        group?.prize_sets?.FirstOrDefault(set => set.modulus == 0 || set.modulus_increment == recycles % set.modulus);

    public PrizeSet? GetNextPrizeSet()
    {
        // The first match wins, so a set with modulus 0 hides those listed after it. A set with
        // modulus 5 and increment 4 applies when the count is 4, 9, 14 and so on. An unknown group
        // or no match gives null, which GetRewardsForRecycling treats as a set without prizes.
        var set = GetNextPrizeSet(PrizeDataManager.Instance.GetPrizeGroup(PRIZE_GROUP_ID), GetNumRecycles());
        if (set is null)
            Debug.LogError("NO PRIZE SET - SHOULD NOT HAPPEN");
        return set;
    }

    /// <summary>The prizes that the items could win, in the order of their definitions.</summary>
    public List<SpinnerPrize> GetRewardsForRecycling(IReadOnlyList<InventoryItem> items)
    {
        // The total serves twice: it filters the definitions by range and scales the relative
        // prizes.
        var value = GetRegularCurrencyValueForItems(items);
        List<SpinnerPrize> prizes = [];
        foreach (var definition in GetNextPrizeSet()?.prizes ?? [])
        {
            // The range is tested first, so no pool is built and no drop is drawn for a definition
            // that the total rules out.
            if (IsValueWithinMaxMin(definition.maxvalue, definition.minvalue, value) && PrizeFor(definition, value) is { } prize)
                prizes.Add(prize);
        }

        prizes.ForEach(prize => Debug.Log(GetSpinnerPrizeDebugString(prize)));
        return prizes;
    }

    /// <summary>Whether any prize could be drawn at all: some weight must be above 0.</summary>
    public static bool CanDraw(IReadOnlyList<SpinnerPrize> prizes) => prizes.Sum(prize => Math.Max(prize.Probability, 0)) > 0;

    public static string GetPrizeDefinitionDebugString(PrizeDefinition definition) =>
        $"  prizeDefinition: type:{definition.prizetype}, value:{definition.value}, source:{definition.source}, minValue:{definition.minvalue}, maxValue:{definition.maxvalue}, probability:{definition.probability}";

    public static string GetSpinnerPrizeDebugString(SpinnerPrize prize) =>
        $"  spinnerPrize: prob:{prize.Probability}, rewardType:{prize.AchievementReward.reward_type}: reward_data:[{string.Join(",", prize.AchievementReward.reward_data ?? [])}]";

    private SpinnerPrize? PrizeFor(PrizeDefinition definition, int value)
    {
        // The weight is carried over unchanged. When a definition yields null its weight simply
        // leaves the draw and the others gain share: of weights 2, 1 and 1, losing the 2 lifts
        // each remaining prize from a quarter to a half.
        var weight = definition.probability;
        // Relative amounts are cut towards zero, so a total of 75 at 0.5 gives 37. An empty pool,
        // a drop that finds nothing and an unknown type each give null, and the caller leaves them
        // out.
        return (PrizeDefinitionType)definition.prizetype switch
        {
            PrizeDefinitionType.COINS_FIXED => SpinnerPrize.CreateCoinsPrize((int)definition.value, weight),
            PrizeDefinitionType.COINS_RELATIVE => SpinnerPrize.CreateCoinsPrize((int)(value * definition.value), weight),
            PrizeDefinitionType.PEARLS_FIXED => SpinnerPrize.CreatePearlsPrize((int)definition.value, weight),
            PrizeDefinitionType.PEARLS_RELATIVE => SpinnerPrize.CreatePearlsPrize((int)(value * definition.value), weight),
            PrizeDefinitionType.POOL_ITEM => BuildPool(definition.source, value) is { Count: > 0 } pool ? SpinnerPrize.CreateItemPrize(Rng.Pick(pool), weight) : null,
            PrizeDefinitionType.DROP_ITEM_SET => DropPrize((int)definition.value, weight),
            _ => null,
        };
    }

    /// <summary>
    /// For this prize type the definition's value is the number of a drop set, not an amount. The
    /// draw also depends on the world that is active now, and NoItem becomes null so that no empty
    /// prize reaches the reel.
    /// </summary>
    private SpinnerPrize? DropPrize(int set, float weight)
    {
        var world = gridSceneManager.currentMapSource.ActiveWorldId;
        var item = ItemDropDefinitionManager.Instance.GetRandomDropItem(world, set);
        return item == NoItem ? null : SpinnerPrize.CreateItemPrize(item, weight);
    }
}
