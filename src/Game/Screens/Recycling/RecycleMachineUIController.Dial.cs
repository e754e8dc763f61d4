namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

// The dial: paying, if the machine charges, then the draw, which is saved before the reel shows it.
public sealed partial class RecycleMachineUIController
{
    private const string RewardSource = "RecycleMachine";

    public void NotEnoughItemsToUse() => ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/remaker_not_enough_items"));

    /// <summary>A recycle that could win nothing is refused here, before anything is paid.</summary>
    public void DialBegan()
    {
        HideTooltip();
        if (mRecycleMachine is not { } machine)
            return;

        mRewards = machine.GetRewardsForRecycling(GetItemsToRecycle());
        if (!RecycleMachine.CanDraw(mRewards))
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/remaker_no_prize"));
            return;
        }

        if (!machine.DoesRecycleMachineCost())
        {
            DoDial(setStatusAreas: true);
            return;
        }

        ShowCurrencies(false);
        machine.PurchaseRecycle(paid =>
        {
            if (paid)
                DoDial(setStatusAreas: false);
            else
                ShowCurrencies(true);
        }, _DialButton.SceneObject);
    }

    public void DoDial(bool setStatusAreas)
    {
        (mCancelOnClose, mState) = (false, State.Spinner);
        InventoryMultiScreen.Instance.ClearCloseScreenListener();
        mRecycleMachine?.SetCloseButtonEnabled(false);
        ScreensController.Instance.SetCloseButtonVisible(false);
        if (setStatusAreas)
            ShowCurrencies(false);
        _Slots.ForEach(slot => slot.CanDrag = false);
        _DialButton.ShowDialTurn();
    }

    public void DialComplete()
    {
        if (mRecyclePressed || mRecycleMachine is not { } machine)
            return;

        mRecyclePressed = true;
        mItemsToRecycle = GetItemsToRecycle();
        if (mRewards.Count == 0)
            mRewards = machine.GetRewardsForRecycling(mItemsToRecycle);
        SaveDataManager.Instance.IncrementEventKey(RECYCLE_SUCCESS_COUNT_EVENT_KEY);
        mSelectedRewardIndex = DrawPrize(mRewards, Rng.Value);
        HandleRecyclingTransactions();
        BuildSpinnerSlots(mRewards.Count);
        StartRoutine(ChangeToReel());
    }

    /// <summary>The first prize whose running sum of weights passes a point drawn evenly below the whole sum.</summary>
    /// <param name="share">From 0 up to 1, the point as a share of the whole.</param>
    public static int DrawPrize(IReadOnlyList<RecycleMachine.SpinnerPrize> prizes, float share)
    {
        var point = share * prizes.Sum(prize => prize.Probability);
        var sum = 0f;
        for (var i = 0; i < prizes.Count; i++)
        {
            sum += prizes[i].Probability;
            if (sum > point)
                return i;
        }

        return prizes.Count - 1;
    }

    /// <summary>Takes what was recycled from the bag and gives the prize, all in one batch of changes.</summary>
    public void HandleRecyclingTransactions()
    {
        RevertInventoryToStartState();
        List<SaveTransaction> transactions = [];
        foreach (var item in mItemsToRecycle)
            InventoryManager.Instance.RemoveItem(InventoryManager.CREW_INVENTORY_INDEX, item, RewardSource, transactions);
        if (mRewards.ElementAtOrDefault(mSelectedRewardIndex) is { } prize)
        {
            using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForRemakerPrize()))
                AwardAchievementReward(prize.AchievementReward, transactions, PieceSource.ForRemaker());
        }

        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    /// <param name="from">Where a piece of furniture or clothing that the reward gives comes from, for the game server.</param>
    public static void AwardAchievementReward(AchievementReward reward, List<SaveTransaction> transactions, PieceSource? from)
    {
        var game = GameStateManager.Instance;
        switch ((AchievementDataManager.AchievementRewardType)reward.reward_type, reward.reward_data)
        {
            case (AchievementDataManager.AchievementRewardType.RegularCurrency, [var coins, ..]):
                game.ModifyNumCoins(coins, playAnimation: false, null, transactions);
                break;
            case (AchievementDataManager.AchievementRewardType.PremiumCurrency, [var pearls, ..]):
                game.ModifyNumJewels(pearls, playAnimation: false, null, transactions);
                break;
            case (AchievementDataManager.AchievementRewardType.Item, [var itemType, var count, ..]):
                var itemData = PrizeCongratulationsPopup.ItemDataOf(reward);
                var copies = itemData.Length > 0 ? count : 1;
                for (var copy = 0; copy < copies; copy++)
                    InventoryManager.Instance.AddInventoryItem(InventoryManager.CREW_INVENTORY_INDEX, itemType, itemData.Length > 0 ? itemData : null, 0, RewardSource, transactions, from);
                break;
        }
    }
}
