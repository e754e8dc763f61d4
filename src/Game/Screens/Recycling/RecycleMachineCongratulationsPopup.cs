using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

/// <summary>
/// What ends a recycle: the prize grows in over a turning star with a burst of sparkles, and the HUD counts it in or flies it into the
/// bag. The prize was given at the draw; this only shows it.
/// </summary>
public sealed class RecycleMachineCongratulationsPopup : UIBehaviour
{
    public const float BOX_APPEAR_TIME = 0.3f;

    private const float BurstDelaySeconds = 0.2f, CountInDelaySeconds = 0.5f, HideWaitSeconds = 0.4f, ParticleLingerSeconds = 1, FullTurn = 360;
    private const float HiddenScale = 0.01f;

    public required DynamicRawImage _RewardImage;
    public required RectTransform _Box;
    public required QVCanvasGroupHelper _BGFader;
    public required RectTransform _StarBurst;
    public Text? _CongratulationsText;

    /// <summary>Seconds a turn of the star burst.</summary>
    public float REWARD_ROTATE_TIME = 3;

    private AchievementReward? mAchievementReward;
    private float mBoxScale = 1;
    private Action mCongratulationsCompleteDelegate = () => { };
    private bool mVisible;
    private SceneObject? mParticlesGO;

    public bool IsVisible => mVisible;

    public float BoxScale
    {
        get => mBoxScale;
        set
        {
            mBoxScale = value;
            _Box.Transform.LocalScale = new Vector3(value);
        }
    }

    public float StarRotation
    {
        get => _StarBurst.Transform.LocalRotation.EulerAngles.Z;
        set
        {
            var euler = _StarBurst.Transform.LocalRotation.EulerAngles;
            _StarBurst.Transform.LocalRotation = Quaternion.Euler(euler.X, euler.Y, value);
        }
    }

    /// <summary>The prize's name: its amount of coins or pearls, or the item's title.</summary>
    public static string GetRewardTitle(AchievementReward reward) => (AchievementDataManager.AchievementRewardType)reward.reward_type switch
    {
        AchievementDataManager.AchievementRewardType.RegularCurrency when reward.reward_data is [var amount, ..] =>
            TranslationsDataManager.GetKeyValue("ui/reward_coins").Replace("[AMOUNT]", $"{amount}", StringComparison.Ordinal),
        AchievementDataManager.AchievementRewardType.PremiumCurrency when reward.reward_data is [var amount, ..] =>
            TranslationsDataManager.GetKeyValue("ui/reward_pearls").Replace("[AMOUNT]", $"{amount}", StringComparison.Ordinal),
        AchievementDataManager.AchievementRewardType.Item when reward.reward_data is [var itemType, ..] =>
            InventoryManager.Instance.GetTitleForItem(itemType, ItemDataOf(reward)),
        _ => "",
    };

    /// <summary>The item's own data, rebuilt from the prize for furniture and clothing; none for anything else.</summary>
    public static int[] ItemDataOf(AchievementReward reward) => reward.reward_data switch
    {
        [InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType, _, var asset, ..] => [asset],
        [InventoryManager.ClothingType, _, var category, var id, ..] => [id, category],
        _ => [],
    };

    public void ShowCongratulations(AchievementReward reward, Action? congratulationsComplete)
    {
        mVisible = false;
        (mCongratulationsCompleteDelegate, mAchievementReward) = (congratulationsComplete ?? (() => { }), reward);
        BoxScale = HiddenScale;
        SceneObject.SetActive(true);
        RecycleAwardSlot.ShowReward(_RewardImage, reward);
        var text = TranslationsDataManager.GetKeyValue("ui/daily_reward_congratulations_prize")
            .Replace("[PRIZE]", "\n" + GetRewardTitle(reward), StringComparison.Ordinal);
        _CongratulationsText?.Value = QVAnimatedText.InsertHighlightColorTag(text);
        StartRoutine(Appear(reward));
    }

    public void ButtonPressed_HidePopup()
    {
        if (!mVisible)
            return;

        DestroyParticles();
        mVisible = false;
        StartRoutine(Disappear());
    }

    public void ResetForRestart()
    {
        StopAllRoutines();
        Tween.StopAll(this);
        Tween.StopAll(_BGFader);
        DestroyParticles();
    }

    public void DestroyParticles()
    {
        if (!mParticlesGO.Exists)
            return;

        CameraObjectOverlayManager.Instance.StopTrackingObject(mParticlesGO);
        mParticlesGO.GetComponentsInChildren<ParticleSystem>().ForEach(particles => particles.Stop());
        mParticlesGO.Destroy(ParticleLingerSeconds);
        mParticlesGO = null;
    }

    private IEnumerator Appear(AchievementReward reward)
    {
        Tween.To(this, () => BoxScale, value => BoxScale = value, 1, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, 1, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        StarRotation = 0;
        Tween.To(this, () => 0f, value => StarRotation = value, FullTurn, REWARD_ROTATE_TIME).Forever();
        yield return Wait.Seconds(BurstDelaySeconds);

        var overlay = CameraObjectOverlayManager.Instance;
        mParticlesGO = overlay.InstantiateAndTrackObject("Effects/UGUIChestOpenBurst", _RewardImage.RectTransform, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
        if (mParticlesGO.Exists)
        {
            var size = CameraObjectOverlayManager.GetRectTransformCameraSize(overlay.ActiveOverlayCamera, _RewardImage.RectTransform);
            mParticlesGO.Transform.LocalScale = new Vector3(size.X, size.Y, 0);
        }

        yield return Wait.Seconds(CountInDelaySeconds);
        mVisible = true;
        CountIn(reward);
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

    private IEnumerator Disappear()
    {
        Tween.To(this, () => BoxScale, value => BoxScale = value, 0, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, 0, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        yield return Wait.Seconds(HideWaitSeconds);
        Tween.StopAll(this);
        SceneObject.SetActive(false);
        mCongratulationsCompleteDelegate();
    }
}
