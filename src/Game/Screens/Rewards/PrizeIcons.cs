namespace Quillhaven.Kelpmoor.Game.Screens.Rewards;

/// <summary>A prize's flat picture: the coin or the pearl for currency, the item's icon for an item, and its own for a piece of clothing.</summary>
public static class PrizeIcons
{
    private const int CoinsIcon = 12, PearlsIcon = 11;

    /// <returns>False when the prize is of no kind that has an icon, and the picture is left as it was.</returns>
    public static bool Show(DynamicRawImage image, AchievementReward reward)
    {
        switch ((AchievementDataManager.AchievementRewardType)reward.reward_type)
        {
            case AchievementDataManager.AchievementRewardType.RegularCurrency:
                image.ShowIcon(DynamicAtlasManager.eItemType.Special, CoinsIcon);
                return true;
            case AchievementDataManager.AchievementRewardType.PremiumCurrency:
                image.ShowIcon(DynamicAtlasManager.eItemType.Special, PearlsIcon);
                return true;
            case AchievementDataManager.AchievementRewardType.Item
                when reward.reward_data is [InventoryManager.ClothingType, _, var category, var accessory, ..]:
                image.ShowIcon(DynamicAtlasManager.eItemType.Accessory, AccessoryIconId.Of(category, accessory));
                return true;
            case AchievementDataManager.AchievementRewardType.Item when reward.reward_data is [var itemType, ..]:
                image.ShowIcon(DynamicAtlasManager.eItemType.Item, itemType);
                return true;
            default:
                return false;
        }
    }
}
