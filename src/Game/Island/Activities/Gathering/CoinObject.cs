using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>Coins on the ground: dropped, and gone with the visit, or laid in the level as a hoard, which is found once.</summary>
public sealed class CoinObject : GatherableObject
{
    public int CoinValue = 1;

    /// <summary>The object that dropped the coins, which their pickup names: its island, then its uid.</summary>
    public (int Island, int Uid) Dropper;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        MainMenuController.Instance.SetButtonActive(false, 0);
        fromCharacter?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        StartRoutine(PickupCoinSequence());
    }

    private IEnumerator PickupCoinSequence()
    {
        Destroyed = true;
        ReleasePlayer(0.1f);
        yield return Wait.Seconds(0.1f);

        AnalyticsManager.LogEventWithParameters(AnalyticsManager.COLLECT_SOFT_CURRENCY_EVENT, new() { ["Amount"] = $"{CoinValue}", ["Source"] = "Pickup" });
        CreateSpecialPickupEffect(Transform.Position);

        // A hoard's coins and the record that it was found reach the server together, so that it pays them once.
        var hoard = MapUids.IsNamed(mOriginalUID);
        List<SaveTransaction> transactions = [];
        using (SaveDataManager.Instance.PayingFor(hoard ? CurrencyPurpose.ForLevelCoins(SavedIslandId, mOriginalUID) : CurrencyPurpose.ForPickup(Dropper.Island, Dropper.Uid)))
            GameStateManager.Instance.ModifyNumCoins(CoinValue, playAnimation: true, SceneObject, transactions);
        RecordInGrid(false);
        if (hoard)
            RecordModification(ModificationType.Destroyed, Never, null, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        SceneObject.Destroy(1);
        SceneObject.SetActive(false);
    }
}
