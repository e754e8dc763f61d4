namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>The end of a claim: the prize is shown off, given to the player, and the claim is recorded with it in one list of changes.</summary>
public sealed class DailyRewardCongratulationsPopup : PrizeCongratulationsPopup
{
    public required AchievementRewardImageItem _AchievementRewardItem;

    protected override RectTransform PrizePicture => _AchievementRewardItem.RectTransform;

    /// <param name="keptRun">The changes that kept the calendar's run after a missed day, which go ahead of the claim that they keep.</param>
    public void ShowCongratulations(
        AchievementReward reward, Action? congratulationsComplete, List<SaveTransaction>? saveTransactions, List<SaveTransaction>? keptRun = null)
    {
        _AchievementRewardItem.SetAchievementReward(reward, use3DTextureRenders: true);
        Present(reward, congratulationsComplete, () => GrantAndRecord(reward, saveTransactions, keptRun));
    }

    protected override void OnCreated() => SceneObject.SetActive(false);

    /// <summary>The prize and the claim land in one list: the caller's, or a new one that goes to the save here.</summary>
    private void GrantAndRecord(AchievementReward reward, List<SaveTransaction>? saveTransactions, List<SaveTransaction>? keptRun)
    {
        var transactions = saveTransactions ?? [];
        transactions.AddRange(keptRun ?? []);
        var source = _AchievementRewardItem.SceneObject;
        var calendar = DailyRewardPopup.Instance.PopupData;
        List<InventoryItem> given;
        var purpose = calendar?.PrizePurpose();
        using (SaveDataManager.Instance.PayingFor(purpose))
            given = DailyRewardGrant.Give(reward, source, transactions, purpose is { } day ? PieceSource.ForGift(day) : null);
        if (given.Count > 0)
            MainMenuController.Instance.DisplayAddToInventory(source, given[^1], given.Count);
        calendar?.MarkCollectionComplete(transactions);
        if (saveTransactions is null)
            SaveDataManager.Instance.AddSaveTransactions(transactions);
    }
}
