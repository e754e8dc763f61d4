namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;

// What the chest pays: a mission's lost item when one is looked for here, else a draw of the reward table.
public sealed partial class LockedChest
{
    private const int PearlReward = PrizeRules.ChestPearls;

    /// <summary>The last open lost-item mission that looks for its item in this chest, with its target here.</summary>
    private (DialogueData Mission, DialogueTarget Target)? LostItemMission()
    {
        var missions = GetMissionsForTargetObject(out var targets, incompleteOnly: false);
        (DialogueData, DialogueTarget)? found = null;
        for (var i = 0; i < missions.Count && i < targets.Count; i++)
        {
            if (missions[i].Requirement == DialogueRequirementType.ReqFindLostItem && !targets[i].completed)
                found = (missions[i], targets[i]);
        }

        return found;
    }

    private void GiveLostItem(DialogueData mission, List<SaveTransaction> transactions)
    {
        InventoryItemId = mission.Arg(1);
        mGiveItemFlags = (int)InventoryItemFlag.OwnedItem;
        var item = InventoryManager.Instance.AddInventoryItem(0, InventoryItemId, [], mGiveItemFlags, Source, transactions, PieceSource.ForLost(mission.id, SavedIslandId, mOriginalUID));
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
    }

    private void PayOut(Reward reward, List<SaveTransaction> transactions)
    {
        var game = GameStateManager.Instance;
        switch (reward)
        {
            case Reward.Pearl:
                game.ModifyNumJewels(PearlReward, playAnimation: true, SceneObject, transactions);
                Log("CollectHardCurrency", PearlReward);
                break;
            case Reward.Item:
                GiveRandomItem(transactions);
                break;
            default:
                var coins = reward == Reward.HighCoins ? HighCoinsAmount : LowCoinsAmount;
                game.ModifyNumCoins(coins, playAnimation: true, SceneObject, transactions);
                Log("CollectSoftCurrency", coins);
                break;
        }
    }

    private void GiveRandomItem(List<SaveTransaction> transactions)
    {
        if (DialogueRewardUtils.GetRandomItemForItemCost(LowRandomRewardAmount, HighRandomRewardAmount, DialogueRewardUtils.GetRandomRewardSet()) is not { item_type: >= 0 } drawn)
        {
            // A source with nothing in that range pays the larger purse instead, so that a key is never spent for nothing.
            PayOut(Reward.HighCoins, transactions);
            return;
        }

        var item = InventoryManager.Instance.AddInventoryItem(0, drawn.item_type, drawn.item_data, 0, Source, transactions, PieceSource.ForOpened(SavedIslandId, mOriginalUID));
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
    }

    private static void Log(string currencyEvent, int amount) =>
        AnalyticsManager.LogEventWithParameters(currencyEvent, new() { ["Source"] = Source, ["Amount"] = $"{amount}" });
}
