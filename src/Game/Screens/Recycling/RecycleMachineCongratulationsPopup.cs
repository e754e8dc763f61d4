namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

/// <summary>What ends a recycle: the prize is shown off, and the HUD counts it in or flies it into the bag. The prize was given at the draw; this only shows it.</summary>
public sealed class RecycleMachineCongratulationsPopup : PrizeCongratulationsPopup
{
    public required DynamicRawImage _RewardImage;

    protected override RectTransform PrizePicture => _RewardImage.RectTransform;

    public void ShowCongratulations(AchievementReward reward, Action? congratulationsComplete)
    {
        PrizeIcons.Show(_RewardImage, reward);
        Present(reward, congratulationsComplete, () => CountIn(reward));
    }

    /// <summary>The balance was paid at the draw, so each display is wound back by the prize and counted up to it again.</summary>
    private void CountIn(AchievementReward reward)
    {
        var game = GameStateManager.Instance;
        switch ((AchievementDataManager.AchievementRewardType)reward.reward_type)
        {
            case AchievementDataManager.AchievementRewardType.Item when reward.reward_data is [var itemType, var count, ..]:
                var data = ItemDataOf(reward);
                var item = InventoryManager.Instance.GetAllItemsForCollection(InventoryManager.CREW_INVENTORY_INDEX)?
                    .Find(held => held.item_type == itemType && (held.item_data ?? []).SequenceEqual(data));
                if (item is not null)
                    MainMenuController.Instance.DisplayAddToInventory(_RewardImage.SceneObject, item, count);
                break;
            case AchievementDataManager.AchievementRewardType.PremiumCurrency when reward.reward_data is [var pearls, ..]:
                game.ModifyNumJewels(-pearls, playAnimation: false, null, []);
                game.ModifyNumJewels(pearls, playAnimation: true, _RewardImage.SceneObject, []);
                break;
            case AchievementDataManager.AchievementRewardType.RegularCurrency when reward.reward_data is [var coins, ..]:
                game.ModifyNumCoins(-coins, playAnimation: false, null, []);
                game.ModifyNumCoins(coins, playAnimation: true, _RewardImage.SceneObject, []);
                break;
        }
    }
}
