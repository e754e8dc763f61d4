namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>Gives a calendar prize to the player: coins, pearls, or as many items as the prize counts.</summary>
public static class DailyRewardGrant
{
    public const string Source = "DailyReward";

    private const int PlayerInventory = 0, NoFlags = 0;

    /// <summary>Adds the prize into <paramref name="transactions"/>; the items given, the last one last.</summary>
    /// <param name="from">The calendar's day that the items name, for the game server.</param>
    public static List<InventoryItem> Give(AchievementReward reward, SceneObject? source, List<SaveTransaction> transactions, PieceSource? from = null)
    {
        var game = GameStateManager.Instance;
        switch ((AchievementDataManager.AchievementRewardType)reward.reward_type)
        {
            case AchievementDataManager.AchievementRewardType.Item when reward.reward_data is [var itemType, ..]:
                return GiveItems(itemType, reward, transactions, from);
            case AchievementDataManager.AchievementRewardType.PremiumCurrency when reward.reward_data is [var pearls, ..]:
                game.ModifyNumJewels(pearls, playAnimation: true, source, transactions);
                break;
            case AchievementDataManager.AchievementRewardType.RegularCurrency when reward.reward_data is [var coins, ..]:
                game.ModifyNumCoins(coins, playAnimation: true, source, transactions);
                break;
        }

        return [];
    }

    /// <summary>A prize of n gives n items, each with the item's own data (the asset of furniture, the look of clothing).</summary>
    private static List<InventoryItem> GiveItems(int itemType, AchievementReward reward, List<SaveTransaction> transactions, PieceSource? from)
    {
        var count = reward.reward_data is [_, var n, ..] ? n : 1;
        var data = PrizeCongratulationsPopup.ItemDataOf(reward);
        var given = new List<InventoryItem>();
        for (var i = 0; i < count; i++)
            given.Add(InventoryManager.Instance.AddInventoryItem(PlayerInventory, itemType, data, NoFlags, Source, transactions, from));
        return given;
    }
}
