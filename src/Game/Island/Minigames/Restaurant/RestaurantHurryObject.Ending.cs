namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// How a shift ends: won, lost, or given up at the door; and what that does to the job that sent the captain here.
public sealed partial class RestaurantHurryObject
{
    private const float CongratulationsDelay = 1.5f;
    private const string StopQuestion = "Do you want to stop working at the restaurant?";

    /// <summary>The exit asks first; giving up counts as a lost shift.</summary>
    public void InteractWithBuildingStartMarker(BuildingStartMarkerInteractionObject exit) =>
        ConfirmationPopup.Instance.Show(StopQuestion, confirmed =>
        {
            if (confirmed && mGameState == eGameState.PLAYING)
                StopGameRequested(success: false);
        });

    /// <summary>The loss is judged first, so a last group that walks out unhappy loses the shift rather than ends it.</summary>
    public void CheckForGameEnd()
    {
        if (mGameState != eGameState.PLAYING)
            return;

        if (CheckForGameFailed())
        {
            mGameState = eGameState.LOSE;
            RestaurantMiniGameUI.Instance.ShowFailure(() => StopGameRequested(success: false));
        }
        else if (CheckForGameComplete())
        {
            mGameState = eGameState.WIN;
            RestaurantMiniGameUI.Instance.ShowCongratulations(
                mNumCustomersServed, mLevelData.customerGroups.Count, () => StopGameRequested(success: true));
        }
    }

    public bool CheckForGameFailed() => mNumCustomersLeftUnhappy > mLevelData.maxNumCustomersLeaveUnhappy;

    /// <summary>Every group has been and gone, and no dirty dish is left on a table or in the waiter's hands.</summary>
    public bool CheckForGameComplete() =>
        mRestaurantCustomerGroups.Count == 0
        && !mRestaurantTableAndChairs.Any(table => table.HasDirtyDishes)
        && !mHoldingObjects.Any(held => held.ObjectType == HoldingObject.eObjectType.DirtyDish);

    private void MarkMissionComplete(bool success)
    {
        List<SaveTransaction> transactions = [];
        var journal = DialogueManager.Instance;
        foreach (var mission in GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false).Where(IsOpenWaiteringJob))
        {
            if (success)
            {
                journal.SetDialogueTargetComplete(mission, mission.TargetObjects[0], transactions);
                journal.RefreshForUpdatedMission(mission, SceneObject, CongratulationsDelay, transactions);
            }
            else
            {
                // A visitor who asked for the help goes away with the job; an islander whose story it is stays to ask again.
                if (mission.IsProcedural)
                    MasterMapDataManager.Instance.RemoveDialogueObjectThatOwnsDialogueData(mission);
                journal.ProcessIncompleteDialogueRemoval(mission, transactions);
            }
        }

        if (success)
            SaveDataManager.Instance.IncrementEventKey(WIN_EVENT_KEY, transactions: transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }
}
